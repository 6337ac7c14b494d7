namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// One achievement on the achievements tab: its icon, bright once unlocked and faded before; tapping
/// it selects it and shows its description in the tab's detail area.
/// </summary>
public sealed class AchievementSlot : Component
{
    public Image _outline = null!;
    public Image _background = null!;
    public Image _icon = null!;
    public Button _button = null!;
    public UIAchievementsTab Tab = null!;

    private static AchievementSlot? _selected;
    private static readonly Color _inactiveOutlineColor = new(0.85882354f, 0.6431373f, 0.3882353f, 1);
    private static readonly Color _activeOutlineColor = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color _fadeIconColor = new(1, 1, 1, 0.33f);
    private static readonly Color _backColor = new(0.14117648f, 0.13333334f, 0.20392157f, 1);
    private static readonly Color _fadeBackColor = _backColor with { A = 0.33f };

    private Achievement? _achievement;

    /// <summary>The slot selected now, or none.</summary>
    static AchievementSlot() => StaticState.Register(ResetSelection);

    public static AchievementSlot? Selected => _selected;

    public Achievement? Achievement => _achievement;

    public void Init(Achievement achievement)
    {
        _achievement = achievement;
        achievement.StateChanged += Paint;
        _icon.Sprite = ResourcesManager.GetAchievementIcon(achievement.Sprite);
        _button.OnClick.AddListener(Select);
        _outline.Color = _inactiveOutlineColor;
        Paint();
    }

    public void Select()
    {
        if (_selected == this || _achievement == null) return;
        _selected?.Deselect();
        _selected = this;
        _outline.Color = _activeOutlineColor;
        Tab.AchievenemtViewText.SetKey(_achievement.Note);
        Tab.AchievenemtViewIcon.Sprite = _icon.Sprite;
        Tab.AchievenemtViewIcon.Node.SetActive(true);
        ShowDetailState(_achievement.Unlocked);
    }

    public void Deselect()
    {
        if (_selected == this) _selected = null;
        _outline.Color = _inactiveOutlineColor;
    }

    /// <summary>Forgets the selection (a new screen, or tests).</summary>
    public static void ResetSelection() => _selected = null;

    protected override void OnDestroy()
    {
        if (_achievement != null) _achievement.StateChanged -= Paint;
        if (_selected == this) _selected = null;
    }

    private void Paint()
    {
        var unlocked = _achievement?.Unlocked ?? false;
        _icon.Color = unlocked ? Color.White : _fadeIconColor;
        _background.Color = unlocked ? _backColor : _fadeBackColor;
        if (_selected == this) ShowDetailState(unlocked);
    }

    // The detail area shows the selected achievement as its slot does: faded until it is unlocked.
    private void ShowDetailState(bool unlocked)
    {
        Tab.AchievenemtViewIcon.Color = unlocked ? Color.White : _fadeIconColor;
        Tab.AchievenemtViewOwnedText.Node.SetActive(unlocked);
    }
}
