namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A castle: its picture for its level, name, level, the strength its level gives its units, the power
/// they make, and the next level's cost (green when met, red when not) with the upgrade button. At the
/// top level, and while it waits for the castle before it, a note says so instead of cost and button.
/// </summary>
public sealed class UICastleView : UIViewComponent<Castle>
{
    /// <summary>The template at its resource path: a fresh, unbound UICastleView.</summary>
    public static readonly Template<UICastleView> Template = new("Prefabs/Reborn/Army/UICastleView", Create);

    public const string Sheet = "Vyx/Reborn/civ_castles";

    public const float Height = 300;
    private const int CostBadges = 5;

    /// <summary>Cost badges in the first row; the rest go to the second.</summary>
    private const int CostsPerRow = 3;

    private Image _icon = null!;
    private Button _upgradeButton = null!;
    private UILocalization _titleText = null!;
    private UILocalizedText _levelText = null!;
    private UILocalizedText _bonusText = null!;
    private UILocalizedText _powerText = null!;
    private UIResourceRequirementView[] _reqViews = [];
    private Node _requirementLayout = null!;
    private Text _noteText = null!;

    private Sprite?[] _sprites = new Sprite?[4];
    private readonly CurrencyFollower _currencies = new();

    /// <summary>A castle panel, unbound.</summary>
    public static UICastleView Create()
    {
        var card = RebornKit.TemplateCard("CastlePanel", Height);
        return card.AddComponent<UICastleView>(v => v.Build());
    }

    /// <summary>The castle's picture, name, level, bonus and power, its costs in two rows, a note and the upgrade button.</summary>
    private void Build()
    {
        var card = Node;
        _icon = RebornKit.IconTile(card, "IconTile", 150, 14, 14);
        const float left = 180;
        _titleText = RebornKit.Title(card, left);
        _levelText = RebornKit.Format(card, "Level", "{0} {1} / {2}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"),
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Span(_levelText, left, 58, 14, 36);
        _bonusText = RebornKit.Format(card, "Bonus", "{0}: {1}", ViewKit.Small, LocalizedTextArgument.Key("rb_castle_bonus"), LocalizedTextArgument.Plain());
        ViewKit.Span(_bonusText, left, 98, 14, 30);
        _powerText = RebornKit.Format(card, "Power", "{0}: {1}", ViewKit.Small, LocalizedTextArgument.Key("rb_army_power"), LocalizedTextArgument.Plain());
        ViewKit.Span(_powerText, left, 130, 14, 30);

        const float buttonWidth = 220;
        (_requirementLayout, _reqViews) = RequirementBadgeBuilder.TwoRows(card, "Requirements", CostBadges, CostsPerRow, 176, buttonWidth + 8);
        _noteText = ViewKit.Text(card, "Note", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        _noteText.Wrap = true;
        ViewKit.Span(_noteText, 14, 176, 14, Height - 190);
        _upgradeButton = RebornKit.IconButton(card, "Upgrade", "rb_level_up", ScreenKit.Picture("tab_builder"), ViewKit.Buy);
        _upgradeButton.Node.RectTransform.Place(1, 1, buttonWidth, 60, -14, -14);
    }

    protected override void OnTargetChange()
    {
        _upgradeButton.OnClick.RemoveAllListeners();
        _upgradeButton.OnClick.AddListener(LevelUp);
        var first = 4 * _target!.index;
        _sprites = [.. Enumerable.Range(first, 4).Select(p => RebornKit.At(Sheet, p))];
        _titleText.SetKey(_target.key);
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var castle = _target!;
        _upgradeButton.Node.SetActive(castle.level < Castle.LevelMax && castle.PreviousReady);
        _icon.Sprite = _sprites[Math.Clamp(castle.level, 0, _sprites.Length - 1)];
        _levelText.SetValues(RebornKit.Plain(castle.level), RebornKit.Plain(Castle.LevelMax));
        _bonusText.SetValues("×" + RebornKit.Plain(castle.PowerMultiplier));
        _powerText.SetValues(Misc.F(castle.Power));
        ShowCosts();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _currencies.Follow((_, _) => { if (_target != null) ShowCosts(); });
    }

    protected override void OnDisable() => _currencies.Stop();

    /// <summary>The next level's cost, or why there is none to pay.</summary>
    private void ShowCosts()
    {
        var castle = _target!;
        var note = castle.level >= Castle.LevelMax ? "rb_castle_top" : !castle.PreviousReady ? "rb_castle_wait" : null;
        _requirementLayout.SetActive(note == null);
        _noteText.Node.SetActive(note != null);
        if (note != null) _noteText.Content = Localization.GetFormat(note, Localization.Get(castle.previous?.key ?? ""));
        if (note == null) RequirementBadgeBuilder.ShowCosts(_reqViews, castle.requirements, castle.level);
    }

    private void LevelUp()
    {
        var castle = _target;
        if (castle == null) return;
        var missing = castle.MissingLine;
        if (castle.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(RequirementBadgeBuilder.MissingText(missing), localize: false);
    }
}
