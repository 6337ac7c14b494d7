/*
 * Binds one UnitBuilding to a card and keeps its numbers, bars, icons and cost badges current.
 * Create runs Build once to make the controls; OnTargetChange then sets what depends on which
 * building is bound, and UpdateView what changes while it stays bound. ShowCosts has a second
 * caller, the currency follower started in OnEnable and stopped in OnDisable, so the badges also
 * react to money changing. Update only animates the unit icon, and LevelUp passes the button's
 * click to the model.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A unit building: level against the castle's cap, units against the limit, the training cycle (or
/// "full") and its unit's pulsing icon, the units' strength and power, and the next level's cost (green
/// when met, red when not) with the level-up button; a building at its cap says the castle must rise
/// first instead.
/// </summary>
public sealed class UIUnitBuildingView : UIViewComponent<UnitBuilding>
{
    /// <summary>The template at its resource path: a fresh, unbound UIUnitBuildingView.</summary>
    public static readonly Template<UIUnitBuildingView> Template = new("Prefabs/Reborn/Army/UIUnitBuildingView", Create);

    public const string BuildingsSheet = "Vyx/Reborn/civ_buildings";
    public const string UnitsSheet = "Vyx/Reborn/units";

    public const float Height = 342;
    private const int CostBadges = 5;
    private const int CostsPerRow = 3;
    /// <summary>
    /// Left edge of the column beside the icon tile: the tile starts at 14 and is 84 wide, so it
    /// ends at 98, and 14 more gives 112.
    /// </summary>
    private const float Left = 112;
    private const float GainWobbleSpeed = 2;

    private Button _unlockButton = null!;
    private Image _icon = null!;
    private UILocalization _titleText = null!;
    private UILocalizedText _levelText = null!;
    private UIProgress _unitsProgress = null!;
    private UILocalizedText _unitsText = null!;
    private UIProgress _gainProgress = null!;
    private UILocalizedText _gainText = null!;
    private Image _gainIcon = null!;
    private UIScaledIcon _gainScale = null!;
    private UILocalizedText _strengthText = null!;
    private UIResourceRequirementView[] _reqViews = [];
    private Node _requirementLayout = null!;
    private Text _noteText = null!;

    /// <summary>
    /// The state ShowTraining last wrote the key for; null means none yet for this target, so the
    /// next call writes it whichever state it finds.
    /// </summary>
    private bool? _full;
    private readonly CurrencyFollower _currencies = new();

    /// <summary>A unit-building panel, unbound.</summary>
    public static UIUnitBuildingView Create()
    {
        var card = RebornKit.TemplateCard("UnitBuilding", Height);
        return card.AddComponent<UIUnitBuildingView>(v => v.Build());
    }

    private void Build()
    {
        var root = new Node("Root", Node);
        _icon = RebornKit.IconTile(root, "IconTile", 84, 14, 14, inset: 4);
        _titleText = RebornKit.Title(root, Left);
        // One key and two plain arguments: SetValues takes the level and the cap, in that order,
        // and leaves the caption alone.
        _levelText = RebornKit.Format(root, "Level", "{0} {1} / {2}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"),
            LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0"));
        _levelText.Node.RectTransform.Place(0, 0, 190, 36, Left, 56);
        _unitsProgress = RebornKit.Bar(root, "Units", ViewKit.Calm);
        ViewKit.Span(_unitsProgress, Left, 104, 14, 32);
        _unitsText = RebornKit.Format(_unitsProgress.Node, "UnitsText", "{0} {1} / {2}", ViewKit.Small, LocalizedTextArgument.Key("rb_units"),
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(_unitsText).Alignment = Alignment.MiddleCenter;
        _unitsText.Node.RectTransform.Stretch();
        var sub = new Node("Sub", Node);
        _gainIcon = ViewKit.Icon(sub, "GainIcon");
        // Centred under the building's tile: 32 plus half of 48 is 56, as is 14 plus half of 84.
        _gainIcon.Node.RectTransform.Place(0, 0, 48, 48, 32, 146);
        _gainScale = UIScaledIcon.Add(_gainIcon, 48);
        _gainProgress = RebornKit.Bar(sub, "Gain", RebornKit.GainColor);
        ViewKit.Span(_gainProgress, Left, 152, 14, 32);
        _gainText = RebornKit.Format(_gainProgress.Node, "GainText", "{0}{1}", ViewKit.Small, LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("label_sec"));
        ViewKit.Label(_gainText).Alignment = Alignment.MiddleCenter;
        _gainText.Node.RectTransform.Stretch();
        _strengthText = RebornKit.Format(sub, "Strength", "{0}: {1}   {2}: {3}", ViewKit.Small, LocalizedTextArgument.Key("rb_unit_strength"),
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("rb_army_power"), LocalizedTextArgument.Plain());
        ViewKit.Span(_strengthText, 14, 198, 14, 30);
        new Node("Perks", sub);
        (_requirementLayout, _reqViews) = RequirementBadgeBuilder.TwoRows(root, "Requirements", CostBadges, CostsPerRow, 234, 0);
        _noteText = RebornKit.Fitted(root, "Note", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        // Shares the top at 234 with the cost badges, which works because ShowCosts shows either
        // the note or the badges, never both.
        ViewKit.Span(_noteText, 14, 234, 14, RequirementBadgeBuilder.Height);
        _unlockButton = ViewKit.CaptionButton(root, "Unlock", "rb_level_up", ViewKit.Buy);
        _unlockButton.Node.RectTransform.Place(1, 0, 180, 48, -14, 52);
    }

    protected override void OnTargetChange()
    {
        var building = _target!;
        // Cleared before adding, so binding the view again doesn't leave two listeners and level
        // up twice on one click.
        _unlockButton.OnClick.RemoveAllListeners();
        _unlockButton.OnClick.AddListener(LevelUp);
        _titleText.SetKey(building.key);
        // The sheet holds seven buildings per castle: index 2 of castle 1 is sprite 2 + 7 * 1 = 9.
        _icon.Sprite = RebornKit.At(BuildingsSheet, building.index + 7 * building.castleIndex);
        _gainIcon.Sprite = RebornKit.At(UnitsSheet, UnitPosition(building));
        _full = null;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var building = _target!;
        Node.SetActive(building.Visible);
        _levelText.SetValues(RebornKit.Plain(building.level), RebornKit.Plain(building.LevelCap));
        _unitsText.SetValues(RebornKit.Plain(building.units), RebornKit.Plain(building.unitsCapacity));
        // Full means built but not training. A building at level 0 doesn't train either, yet it
        // shows the seconds per unit instead of "full".
        ShowTraining(building.level > 0 && !building.Training);
        _gainProgress.SetFill(RebornKit.Stepped(building.Progress));
        _unitsProgress.SetFill(RebornKit.Stepped(building.FillAmount));
        // Set again on each update because the castle's level can change under the same target: at
        // level 3 the unit takes the next sprite, otherwise, or without a castle, the first of its
        // pair.
        _gainIcon.Sprite = RebornKit.At(UnitsSheet, UnitPosition(building) + (building.castle?.level == 3 ? 1 : 0));
        // Without a castle the multiplier counts as 0, so the strength reads 0 instead of failing.
        _strengthText.SetValues(RebornKit.Plain(building.strength * (building.castle?.PowerMultiplier ?? 0)), Misc.F(building.Power));
        ShowCosts();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Affordability changes with the currencies even when the building doesn't, so the badges
        // are redrawn here as well. The view can be enabled before it has a target, hence the null
        // check.
        _currencies.Follow((_, _) => { if (_target != null) ShowCosts(); });
    }

    protected override void OnDisable() => _currencies.Stop();

    protected override void Update()
    {
        var building = _target;
        if (building == null) return;
        // The sine runs from -1 to 1, so (sin + 1) / 5 runs from 0 to 0.4 and the icon swells
        // between 1 and 1.4 times its size. When training stops it returns to 1.
        _gainScale.SetScale(building.Training ? 1 + (MathF.Sin((float)Time.TimeSinceStart * GainWobbleSpeed) + 1) / 5 : 1);
    }

    /// <summary>The seconds a unit takes, or "full" once the room is: the key changes only when that does.</summary>
    private void ShowTraining(bool full)
    {
        // The space belongs to the value, not the format "{0}{1}", so "full" stands alone without
        // a leading blank.
        _gainText.SetValues(full ? "" : RebornKit.Plain(_target!.gainTime) + " ");
        if (_full == full) return;
        _full = full;
        _gainText.SetKeys(full ? "rb_units_full" : "label_sec");
    }

    /// <summary>The next level's cost with the level-up button, or the note that the castle must rise first.</summary>
    private void ShowCosts()
    {
        var building = _target!;
        // The cap itself counts as capped: with a cap of 5, level 4 still shows its costs and
        // level 5 shows the note.
        var capped = building.level >= building.LevelCap;
        _requirementLayout.SetActive(!capped);
        _unlockButton.Node.SetActive(!capped);
        _noteText.Node.SetActive(capped);
        if (capped) _noteText.Content = Localization.Get("rb_building_cap");
        if (!capped) RequirementBadgeBuilder.ShowCosts(_reqViews, building.requirements, building.level);
    }

    private void LevelUp()
    {
        var building = _target;
        if (building == null) return;
        // Read before the attempt, so the message names what was missing when the player clicked.
        // If LevelUp fails with nothing missing, the click gives no sound or message.
        var missing = building.MissingLine;
        if (building.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(RequirementBadgeBuilder.MissingText(missing), localize: false);
    }

    /// <summary>
    /// Each building has 16 sprites, two per castle: index 2 of castle 1 starts at 16 * 2 + 2 * 1 =
    /// 34, and UpdateView uses 35 once the castle is at level 3.
    /// </summary>
    private static int UnitPosition(UnitBuilding building) => 16 * building.index + 2 * building.castleIndex;
}
