namespace Tolvane.Game;

/// <summary>
/// The army tab pages through castles, showing one castle and its unit buildings at a time. The army
/// has no content yet, so no castle panel exists and paging only moves the index.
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

    private readonly List<UIUnitBuildingView> _bViews = [];
    private readonly List<UICastleView> _cViews = [];
    private int _castleIndex;
    private int _castleCount;

    public int CastleIndex => _castleIndex;

    protected override void Awake()
    {
        prevButton.OnClick.AddListener(Prev);
        nextButton.OnClick.AddListener(Next);
    }

    /// <summary>Whether the castle and building templates were found by <see cref="Init"/>.</summary>
    public bool TemplatesReady { get; private set; }

    /// <summary>Checks the templates for when castles are defined; the army has none, so no panel is created.</summary>
    public void Init()
    {
        TemplatesReady = Resources.HasTemplate(UnitBuildingTemplate) && Resources.HasTemplate(CastleTemplate);
        _castleCount = _cViews.Count;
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
        foreach (var view in _cViews) view.Node.SetActive(view.Target?.index == index);
        Canvas.Current?.UpdateLayout();
    }

    public void UpdateViews()
    {
        foreach (var view in _bViews)
            if (view.Target != null) view.Node.SetActive(view.Target.Visible);
    }
}
