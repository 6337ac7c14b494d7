namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The achievements tab: a header with how many are unlocked of all, a detail area for the selected
/// achievement and one slot per achievement, created once the achievement manager has built them.
/// </summary>
public sealed class UIAchievementsTab : Component
{
    private const float SlotSize = 96;

    private UILocalizedText _header = null!;
    private Node _layout = null!;
    private Image _detailIcon = null!;
    private UILocalization _detailText = null!;
    private Image _detailOwned = null!;

    private readonly List<AchievementSlot> _slots = [];
    private AchievementManager? _manager;

    /// <summary>Builds the tab into <paramref name="column"/>; the slots follow once the achievements exist.</summary>
    public static UIAchievementsTab Create(Node column) => column.AddComponent<UIAchievementsTab>(t => t.Build());

    public IReadOnlyList<AchievementSlot> Slots => _slots;

    public UILocalizedText AchievenemtHeader => _header;
    public Node AchievenemtsLayout => _layout;
    public Image AchievenemtViewIcon => _detailIcon;
    public UILocalization AchievenemtViewText => _detailText;
    public Image AchievenemtViewOwnedText => _detailOwned;

    /// <summary>The header with the count unlocked, the detail area of the selected achievement, and the grid of slots.</summary>
    private void Build()
    {
        _header = ViewKit.Formatted(Node, "Header", "{0}: {1} / {2}",
            [LocalizedTextArgument.Key("ui-achievements"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0")],
            ViewKit.Title, Alignment.MiddleLeft, ViewKit.Accent, FontStyle.Bold);
        ViewKit.Height(_header.Node, 52);

        var detail = ViewKit.CardIn(Node, "Detail", 150).Node;
        var iconTile = ViewKit.Panel(detail, "IconTile", ViewKit.CardDark, 18);
        iconTile.Node.RectTransform.Place(0, 0.5f, 112, 112, 18, 0);
        // Until a slot is tapped the tile shows the trophy, so the detail never opens on an empty square.
        _detailIcon = ViewKit.Icon(iconTile.Node, "Icon", ScreenKit.Picture("trophies"));
        _detailIcon.Node.RectTransform.Stretch(10, 10, 10, 10);
        if (_detailIcon.Sprite == null) _detailIcon.Color = UI.TrophyColor.Value.WithAlpha(0.3f);
        _detailText = ViewKit.Localized(detail, "Note", "ui-ach_select", ViewKit.Body, Alignment.MiddleLeft);
        ViewKit.Label(_detailText).Overflow = TextOverflow.Overflow;
        _detailText.Node.RectTransform.Stretch(146, 12, 18, 50);
        _detailOwned = ViewKit.Panel(detail, "Unlocked", UI.OkColor.Value, 14);
        _detailOwned.Node.RectTransform.SetAnchors(0, 1, 0, 1);
        _detailOwned.Node.RectTransform.OffsetMin = new System.Numerics.Vector2(146, -48);
        _detailOwned.Node.RectTransform.OffsetMax = new System.Numerics.Vector2(330, -10);
        var ownedLabel = ViewKit.Localized(_detailOwned.Node, "Label", "ui-ach_unlocked", ViewKit.Small, Alignment.MiddleCenter, style: FontStyle.Bold);
        ownedLabel.Node.RectTransform.Stretch();
        _detailOwned.Node.SetActive(false);

        _layout = new Node("Slots", Node);
        _layout.AddComponent<GridLayoutGroup>(g =>
        {
            // As many columns of square slots as the width holds: five in portrait, more in a wide window.
            g.Constraint = GridConstraint.Flexible;
            g.CellSize = new System.Numerics.Vector2(SlotSize, SlotSize);
            g.Spacing = new System.Numerics.Vector2(12, 12);
            g.ChildAlignment = Alignment.UpperCenter;
        });
    }

    /// <summary>The detail area shows <paramref name="achievement"/> with its slot's icon.</summary>
    internal void ShowDetail(Achievement achievement, Sprite? icon)
    {
        _detailText.SetKey(achievement.Note);
        _detailIcon.Sprite = icon;
        _detailIcon.Node.SetActive(true);
        ShowDetailState(achievement.Unlocked);
    }

    /// <summary>The detail area shows the selected achievement as its slot does: faded until it is unlocked.</summary>
    internal void ShowDetailState(bool unlocked)
    {
        _detailIcon.Color = unlocked ? Color.White : AchievementSlot.FadeIconColor;
        _detailOwned.Node.SetActive(unlocked);
    }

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
                var slot = AchievementSlot.Template.Create(_layout)!;
                slot.Node.Name = achievement.Id;
                slot.Init(achievement, this);
                _slots.Add(slot);
            }
        }
        _header.SetValues(manager.UnlockedCount, manager.AchievementsCount);
    }
}
