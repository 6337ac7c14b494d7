namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The army tab pages through castles, showing one castle and its unit buildings at a time, under the
/// name of the castle shown and the power of the whole army.
/// </summary>
public sealed class UIArmyTab : Component
{
    public const string UnitBuildingTemplate = "Prefabs/Reborn/Army/UIUnitBuildingView";
    public const string CastleTemplate = "Prefabs/Reborn/Army/UICastleView";

    public Node layout = null!;
    public ScrollRect? scrollRect;
    public Slider? scrollbar;
    public Button prevButton = null!;
    public Button nextButton = null!;
    public UILocalization? castleName;
    public Text? pageText;
    public UILocalizedText? powerText;

    private readonly List<UIUnitBuildingView> _bViews = [];
    private readonly List<UICastleView> _cViews = [];
    private int _castleIndex;
    private int _castleCount;
    private readonly ArmyPowerFollower _power = new();

    public int CastleIndex => _castleIndex;

    protected override void Awake()
    {
        prevButton.OnClick.AddListener(Prev);
        nextButton.OnClick.AddListener(Next);
    }

    /// <summary>Creates a panel for every castle, then for every unit building, and shows the first castle.</summary>
    public void Init()
    {
        var reborn = Game.Instance.reborn;
        foreach (var castle in reborn.castles)
        {
            var view = Resources.Instantiate(CastleTemplate, layout)?.GetComponent<UICastleView>();
            if (view == null) continue;
            view.Node.Name = castle.key;
            view.SetTarget(castle);
            _cViews.Add(view);
        }
        foreach (var building in reborn.unitBuildings)
        {
            var view = Resources.Instantiate(UnitBuildingTemplate, layout)?.GetComponent<UIUnitBuildingView>();
            if (view == null) continue;
            view.Node.Name = building.key;
            view.SetTarget(building);
            _bViews.Add(view);
            // A hidden panel does not redraw, so the tab shows it when its building becomes visible.
            building.StateChanged += () => view.Node.SetActive(building.Visible);
        }
        _castleCount = _cViews.Count;
        SetCastleIndex(0);
    }

    // Without castles the modulo has no divisor: the index then just steps by one.
    public void Next() => SetCastleIndex(_castleCount > 0 ? (_castleIndex + 1) % _castleCount : _castleIndex + 1);

    public void Prev() => SetCastleIndex(_castleCount > 0 ? (_castleIndex + _castleCount - 1) % _castleCount : _castleIndex - 1);

    public void SetCastleIndex(int index)
    {
        _castleIndex = index;
        foreach (var view in _bViews)
        {
            var building = view.Target;
            if (building == null) continue;
            building._selected = building.castleIndex == index;
            building.StateChanged?.Invoke();
        }
        UpdateViews();
        foreach (var view in _cViews) view.Node.SetActive(view.Target?.index == index);
        var shown = _cViews.Find(v => v.Target?.index == index)?.Target;
        castleName?.SetKey(shown?.key ?? "");
        if (pageText != null) pageText.Content = _castleCount > 0 ? $"{index + 1} / {_castleCount}" : "";
        Canvas.Current?.UpdateLayout();
    }

    public void UpdateViews()
    {
        foreach (var view in _bViews)
            if (view.Target != null) view.Node.SetActive(view.Target.Visible);
    }

    // The power card follows the army while the tab shows.
    protected override void OnEnable() => _power.Follow(power => powerText?.SetValues(Misc.F(power)));

    protected override void OnDisable() => _power.Stop();
}
