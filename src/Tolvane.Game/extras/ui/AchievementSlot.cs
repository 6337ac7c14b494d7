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
    /// <summary>The template at its resource path: a fresh, unbound AchievementSlot.</summary>
    public static readonly Template<AchievementSlot> Template = new("Prefabs/UI/AchievementSlot", Create);

    private Image _outline = null!;
    private Image _background = null!;
    private Image _icon = null!;
    private Button _button = null!;
    private UIAchievementsTab? _tab;

    /// <summary>The slot of the run's screen selected now, or none.</summary>
    public static AchievementSlot? Selected
    {
        get => GameRun.Current.Get<Selection>().Slot;
        private set => GameRun.Current.Get<Selection>().Slot = value;
    }
    private static readonly Color _inactiveOutlineColor = new(0.85882354f, 0.6431373f, 0.3882353f, 1);
    private static readonly Color _activeOutlineColor = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Color FadeIconColor = new(1, 1, 1, 0.33f);
    private static readonly Color _backColor = new(0.14117648f, 0.13333334f, 0.20392157f, 1);
    private static readonly Color _fadeBackColor = _backColor with { A = 0.33f };

    private Achievement? _achievement;

    public Achievement? Achievement => _achievement;

    /// <summary>An empty slot: an outline, a base, a background and the icon; the whole slot is the button.</summary>
    public static AchievementSlot Create() => new Node("AchievementSlot").AddComponent<AchievementSlot>(s => s.Build());

    private void Build()
    {
        _outline = Node.AddComponent<Image>();
        _outline.CornerRadius = 20;
        // An opaque base under the background, so a faded (locked) slot reads dark rather than outline-tinted.
        ViewKit.Panel(Node, "Base", ViewKit.Card, 17).Node.RectTransform.Stretch(4, 4, 4, 4);
        _background = ViewKit.Panel(Node, "Background", ViewKit.CardDark, 17);
        _background.Node.RectTransform.Stretch(4, 4, 4, 4);
        _icon = ViewKit.Icon(Node, "Icon");
        _icon.Node.RectTransform.Stretch(14, 14, 14, 14);
        _button = Node.AddComponent<Button>();
        _button.TargetGraphic = _background;
    }

    /// <summary>Shows <paramref name="achievement"/>; selecting it details it on <paramref name="tab"/>.</summary>
    public void Init(Achievement achievement, UIAchievementsTab tab)
    {
        _achievement = achievement;
        _tab = tab;
        achievement.StateChanged += Paint;
        _icon.Sprite = ResourcesManager.GetAchievementIcon(achievement.Sprite);
        _button.OnClick.AddListener(Select);
        _outline.Color = _inactiveOutlineColor;
        Paint();
    }

    public void Select()
    {
        if (Selected == this || _achievement == null) return;
        Selected?.Deselect();
        Selected = this;
        _outline.Color = _activeOutlineColor;
        _tab?.ShowDetail(_achievement, _icon.Sprite);
    }

    public void Deselect()
    {
        if (Selected == this) Selected = null;
        _outline.Color = _inactiveOutlineColor;
    }

    protected override void OnDestroy()
    {
        if (_achievement != null) _achievement.StateChanged -= Paint;
        if (Selected == this) Selected = null;
    }

    private void Paint()
    {
        var unlocked = _achievement?.Unlocked ?? false;
        _icon.Color = unlocked ? Color.White : FadeIconColor;
        _background.Color = unlocked ? _backColor : _fadeBackColor;
        if (Selected == this) _tab?.ShowDetailState(unlocked);
    }

    private sealed class Selection
    {
        public AchievementSlot? Slot;
    }
}
