namespace Tolvane.Game;

/// <summary>A unit building: level, units against the limit, the training cycle, and its unit's pulsing icon.</summary>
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
    public float gainWobbleSpeed = 2;

    private bool _locked;

    protected override void OnTargetChange()
    {
        var building = _target!;
        unlockButton.OnClick.RemoveAllListeners();
        unlockButton.OnClick.AddListener(() => _target?.LevelUp());
        titleText.SetKey(building.key);
        icon.Sprite = RebornKit.At(BuildingsSheet, building.index + 7 * building.castleIndex);
        gainIcon.Sprite = RebornKit.At(UnitsSheet, UnitPosition(building));
        _locked = building.level > 0;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var building = _target!;
        Node.SetActive(building.Visible);
        _locked = building.level == 0;
        levelText.SetValues(RebornKit.Plain(building.level));
        unitsText.SetValues(RebornKit.Plain(building.units), RebornKit.Plain(building.unitsCapacity));
        gainText.SetValues(RebornKit.Plain(building.gainTime));
        gainProgress.SetFill(RebornKit.Stepped(building.Progress));
        unitsProgress.SetFill(RebornKit.Stepped(building.FillAmount));
        gainIcon.Sprite = RebornKit.At(UnitsSheet, UnitPosition(building) + (building.castle?.level == 3 ? 1 : 0));
    }

    protected override void Update()
    {
        var building = _target;
        var scale = gainIcon.Node.GetComponent<UIScaledIcon>();
        if (building == null || scale == null) return;
        var training = building.units < building.unitsCapacity && building.level > 0;
        scale.SetScale(training ? 1 + (MathF.Sin((float)Time.TimeSinceStart * gainWobbleSpeed) + 1) / 5 : 1);
    }

    private static int UnitPosition(UnitBuilding building) => 16 * building.index + 2 * building.castleIndex;
}
