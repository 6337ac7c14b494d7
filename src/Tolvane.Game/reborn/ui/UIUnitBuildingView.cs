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
    public const string BuildingsSheet = "Vyx/Reborn/civ_buildings";
    public const string UnitsSheet = "Vyx/Reborn/units";

    public Node root = null!;
    public Button unlockButton = null!;
    public Image icon = null!;
    public Node iconWrapper = null!;
    public UILocalization titleText = null!;
    public UILocalizedText levelText = null!;
    public UIProgress unitsProgress = null!;
    public UILocalizedText unitsText = null!;
    public UIProgress gainProgress = null!;
    public UILocalizedText gainText = null!;
    public Image gainIcon = null!;
    public Node sub = null!;
    public Node perksLayout = null!;
    public UILocalizedText? strengthText;
    public UIResourceRequirementView[] reqViews = [];
    public Node? requirementLayout;
    public Text? noteText;
    public float gainWobbleSpeed = 2;

    private bool? _full;
    private readonly CurrencyFollower _currencies = new();

    protected override void OnTargetChange()
    {
        var building = _target!;
        unlockButton.OnClick.RemoveAllListeners();
        unlockButton.OnClick.AddListener(LevelUp);
        titleText.SetKey(building.key);
        icon.Sprite = RebornKit.At(BuildingsSheet, building.index + 7 * building.castleIndex);
        gainIcon.Sprite = RebornKit.At(UnitsSheet, UnitPosition(building));
        _full = null;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var building = _target!;
        Node.SetActive(building.Visible);
        levelText.SetValues(RebornKit.Plain(building.level), RebornKit.Plain(building.LevelCap));
        unitsText.SetValues(RebornKit.Plain(building.units), RebornKit.Plain(building.unitsCapacity));
        ShowTraining(building.level > 0 && !building.Training);
        gainProgress.SetFill(RebornKit.Stepped(building.Progress));
        unitsProgress.SetFill(RebornKit.Stepped(building.FillAmount));
        gainIcon.Sprite = RebornKit.At(UnitsSheet, UnitPosition(building) + (building.castle?.level == 3 ? 1 : 0));
        strengthText?.SetValues(RebornKit.Plain(building.strength * (building.castle?.PowerMultiplier ?? 0)), Misc.F(building.Power));
        ShowCosts();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _currencies.Follow((_, _) => { if (_target != null) ShowCosts(); });
    }

    protected override void OnDisable() => _currencies.Stop();

    protected override void Update()
    {
        var building = _target;
        var scale = gainIcon.Node.GetComponent<UIScaledIcon>();
        if (building == null || scale == null) return;
        scale.SetScale(building.Training ? 1 + (MathF.Sin((float)Time.TimeSinceStart * gainWobbleSpeed) + 1) / 5 : 1);
    }

    /// <summary>The seconds a unit takes, or "full" once the room is: the key changes only when that does.</summary>
    private void ShowTraining(bool full)
    {
        gainText.SetValues(full ? "" : RebornKit.Plain(_target!.gainTime) + " ");
        if (_full == full) return;
        _full = full;
        gainText.SetKeys(full ? "rb_units_full" : "label_sec");
    }

    /// <summary>The next level's cost with the level-up button, or the note that the castle must rise first.</summary>
    private void ShowCosts()
    {
        var building = _target!;
        var capped = building.level >= building.LevelCap;
        requirementLayout?.SetActive(!capped);
        unlockButton.Node.SetActive(!capped);
        if (noteText != null)
        {
            noteText.Node.SetActive(capped);
            if (capped) noteText.Content = Localization.Get("rb_building_cap");
        }
        if (!capped) RequirementBadgeBuilder.ShowCosts(reqViews, building.requirements, building.level);
    }

    private void LevelUp()
    {
        var building = _target;
        if (building == null) return;
        var missing = building.MissingLine;
        if (building.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(RequirementBadgeBuilder.MissingText(missing), localize: false);
    }

    private static int UnitPosition(UnitBuilding building) => 16 * building.index + 2 * building.castleIndex;
}
