namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The achievements tab: a header with how many are unlocked of all, a detail area for the selected
/// achievement and one slot per achievement, created once the achievement manager has built them.
/// </summary>
public sealed class UIAchievementsTab : Component
{
    public const string SlotTemplatePath = "Prefabs/UI/AchievementSlot";

    public UILocalizedText AchievenemtHeader = null!;
    public Node AchievenemtsLayout = null!;
    public Image AchievenemtViewIcon = null!;
    public UILocalization AchievenemtViewText = null!;
    public Image AchievenemtViewOwnedText = null!;

    private readonly List<AchievementSlot> _slots = [];
    private AchievementManager? _manager;

    public IReadOnlyList<AchievementSlot> Slots => _slots;

    protected override void Start()
    {
        _manager = AchievementManager.Instance;
        if (_manager == null) return;
        _manager.StateChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_manager != null) _manager.StateChanged -= Refresh;
    }

    private void Refresh()
    {
        var manager = _manager!;
        if (_slots.Count == 0 && manager.AchievementsCount > 0)
        {
            foreach (var achievement in manager.Achievements)
            {
                var slot = Resources.Instantiate(SlotTemplatePath, AchievenemtsLayout)!.GetComponent<AchievementSlot>()!;
                slot.Tab = this;
                slot.Node.Name = achievement.Id;
                slot.Init(achievement);
                _slots.Add(slot);
            }
        }
        AchievenemtHeader.SetValues(manager.UnlockedCount, manager.AchievementsCount);
    }
}
