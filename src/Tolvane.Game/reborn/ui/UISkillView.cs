/*
 * Builds the skill panel and mirrors a Skill in it. Create runs Build, which lays out the card and
 * sets the fields; Awake then needs those fields to collect the portrait seats and wire the two
 * buttons. UpdateView writes the bound skill's level, experience and workers, and ends in
 * ShowPortraits. The buttons go the other way, calling the skill directly and leaving the display
 * to the next UpdateView. The portrait count is kept between updates, so faces already drawn stay
 * while the number of workers grows.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// The skill panel: the skill's icon, name and level, its experience bar, the worker count with a row
/// of portrait seats, and the buttons that speed the skill's sources up and assign a free peasant to it.
/// </summary>
public sealed class UISkillView : UIViewComponent<Skill>
{
    public const string PeasantsSheet = "Vyx/Reborn/peasants";
    public const float Height = 288;
    /// <summary>
    /// Seats in the row, one more than the portraits it can hold, because ShowPortraits leaves the
    /// last image out.
    /// </summary>
    private const int Seats = 8;

    private Button _mainButton = null!;
    private Button _assignButton = null!;
    private UILocalizedText _levelText = null!;
    private UILocalizedText _expText = null!;
    private UILocalizedText _workersText = null!;
    private UIProgress _expProgress = null!;
    private Node _peasantLayout = null!;
    private Sprite? _defaultIcon;

    private List<Image> _workerIcons = [];
    /// <summary>
    /// The number of portraits after capping, which can be lower than the skill's workers; the next
    /// ShowPortraits call starts filling from it.
    /// </summary>
    private int _currentWorkersCount;

    /// <summary>The panel of <paramref name="screen"/>'s skill, unbound.</summary>
    public static UISkillView Create(SkillScreen screen)
    {
        var card = RebornKit.TemplateCard("SkillPanel", Height);
        return card.AddComponent<UISkillView>(v => v.Build(screen.Name));
    }

    /// <summary>Portraits shown now.</summary>
    public int ShownPortraits => _currentWorkersCount;

    /// <summary>
    /// Includes the last image, which never receives a worker's portrait, and stays empty until
    /// Awake has run.
    /// </summary>
    public IReadOnlyList<Image> WorkerIcons => _workerIcons;

    private void Build(string tabName)
    {
        var card = Node;
        var icon = RebornKit.IconTile(card, "IconTile", 84, 14, 14);
        // The icon and title come from the tab's name, not from the bound skill, so binding
        // another skill to this panel does not change them.
        icon.Sprite = ScreenKit.Picture(SubTabScreen.IconOf(tabName));
        var title = ViewKit.Localized(card, "Title", SubTabScreen.TitleKeyOf(tabName), ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, 112, 12, 200, 42);
        // The level word is a localization key, so UpdateView passes the number alone; the "1"
        // stands until the first update.
        _levelText = RebornKit.Format(card, "Level", "{0} {1}", ViewKit.Body,
            LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("1"));
        ViewKit.Label(_levelText).Alignment = Alignment.MiddleRight;
        ViewKit.Label(_levelText).FontStyle = FontStyle.Bold;
        _levelText.Node.RectTransform.Place(1, 0, 190, 42, -14, 12);

        _expProgress = RebornKit.Bar(card, "ExpBar", RebornKit.ExpColor, 14);
        ViewKit.Span(_expProgress, 112, 60, 14, 36);
        _expText = RebornKit.Format(_expProgress.Node, "ExpText", "{0} / {1}", ViewKit.Small,
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(_expText).Alignment = Alignment.MiddleCenter;
        _expText.Node.RectTransform.Stretch(8, 0, 8, 0);

        _workersText = RebornKit.Format(card, "Workers", "{0}: {1}", ViewKit.Body,
            LocalizedTextArgument.Key("rb_workers"), LocalizedTextArgument.Plain("0"));
        ViewKit.Span(_workersText, 18, 110, 14, 36);

        var peasantRoot = new Node("PeasantRoot", card);
        ViewKit.Span(peasantRoot.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 16; }), 14, 150, 14, 60);
        _peasantLayout = new Node("Portraits", peasantRoot);
        _peasantLayout.RectTransform.Stretch(8, 4, 8, 4);
        _defaultIcon = ScreenKit.Picture("peasants");
        Portraits.Seats(_peasantLayout, Seats, 52, _defaultIcon);

        var buttons = new Node("Buttons", card);
        ViewKit.Span(ScreenKit.Row(buttons, 12), 14, 216, 14, 60);
        _mainButton = RebornKit.IconButton(buttons, "SpeedUp", "rb_speed_up", ScreenKit.Picture("speed_up"), ViewKit.Buy, ViewKit.Title);
        // The weights 3 and 2 give the speed-up button the larger share of the row.
        ScreenKit.Flexible(_mainButton.Node, 3);
        _assignButton = RebornKit.IconButton(buttons, "Assign", "rb_assign", ScreenKit.Picture("plus"), ViewKit.Calm);
        ScreenKit.Flexible(_assignButton.Node, 2);
    }

    protected override void Awake()
    {
        // Keeps direct children of the layout only, so images nested inside a seat do not add to
        // the count that ShowPortraits works from.
        _workerIcons = [.. _peasantLayout.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Node.Parent == _peasantLayout)];
        // Both handlers read _target at the moment of the tap, so they follow a change of skill
        // without being attached again, and a tap with no skill bound does nothing.
        _mainButton.OnClick.AddListener(() => _target?.SpeedUp());
        _assignButton.OnClick.AddListener(() => _target?.AssignWorker(1));
    }

    /// <summary>
    /// Nothing to do on binding, as the texts, bar and portraits are all written by UpdateView.
    /// </summary>
    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var skill = _target!;
        _levelText.SetValues(RebornKit.Plain(skill.level));
        _expText.SetValues(Misc.F(skill.exp), Misc.F(skill.expRequired));
        _expProgress.SetFill(RebornKit.Stepped(skill.LevelProgress));
        _workersText.SetValues(RebornKit.Plain(skill.workers));
        ShowPortraits(skill.workers);
    }

    /// <summary>The row fills from its end, one random portrait per worker; its last image is never a worker's.</summary>
    private void ShowPortraits(int workers)
    {
        var count = _workerIcons.Count;
        // The inner limit leaves out the last image, and the outer one turns the -1 of an empty
        // row into 0. With eight images, 3 workers show 3 portraits and 12 workers show 7.
        var shown = Math.Max(0, Math.Min(count - 1, workers));
        if (shown < _currentWorkersCount)
            for (var i = 0; i < count - 1; i++) Portraits.SetDefault(_workerIcons[i], _defaultIcon);
        var sheet = Resources.LoadSprites(PeasantsSheet);
        // Starts at the earlier count, so new workers get a random face without redrawing those
        // already seated.
        for (var k = _currentWorkersCount; k < shown; k++)
            Portraits.Set(_workerIcons[count - 2 - k], sheet.Count > 0 ? sheet[Random.Shared.Next(sheet.Count)] : null);
        _currentWorkersCount = shown;
    }
}
