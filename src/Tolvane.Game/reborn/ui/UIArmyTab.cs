namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The army tab pages through castles, showing one castle and its unit buildings at a time, under the
/// name of the castle shown and the power of the whole army.
/// </summary>
public sealed class UIArmyTab : Component
{
    private Node _layout = null!;
    private Button _prevButton = null!;
    private Button _nextButton = null!;
    private UILocalization _castleName = null!;
    private Text _pageText = null!;
    private UILocalizedText _powerText = null!;

    private readonly List<UIUnitBuildingView> _bViews = [];
    private readonly List<UICastleView> _cViews = [];
    private int _castleIndex;
    private int _castleCount;
    private readonly ArmyPowerFollower _power = new();

    /// <summary>Puts the tab on <paramref name="panel"/> with its paging row and power card at the top of <paramref name="layout"/>.</summary>
    public static UIArmyTab Add(Node panel, Node layout) => panel.AddComponent<UIArmyTab>(t => t.Build(layout));

    public int CastleIndex => _castleIndex;

    private void Build(Node column)
    {
        _layout = column;
        var row = new Node("Paging", column);
        ViewKit.Height(row, 72);
        _prevButton = PageButton(row, "Prev", 0, "arrow_left", "ui-tip_castle_previous");
        _castleName = ViewKit.Localized(row, "CastleName", "", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        RebornKit.Shrinking(ViewKit.Label(_castleName));
        _castleName.Node.RectTransform.Stretch(108, 0, 108, 30);
        _pageText = ViewKit.Text(row, "Page", ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted);
        _pageText.Node.RectTransform.Stretch(108, 42, 108, 0);
        _nextButton = PageButton(row, "Next", 1, "arrow_right", "ui-tip_castle_next");

        var card = RebornKit.Card(column, "ArmyPower", 64, ViewKit.CardDark);
        var swords = ViewKit.Icon(card, "Icon", ScreenKit.Picture("tab_army"));
        swords.Node.RectTransform.Place(0, 0.5f, 44, 44, 16, 0);
        _powerText = RebornKit.Format(card, "Power", "{0}: {1}", ViewKit.Title, LocalizedTextArgument.Key("rb_army_power"), LocalizedTextArgument.Plain());
        ViewKit.Label(_powerText).FontStyle = FontStyle.Bold;
        _powerText.Node.RectTransform.Stretch(72, 0, 16, 0);
    }

    /// <summary>A paging arrow at one end of the row, naming itself on hover.</summary>
    private static Button PageButton(Node row, string name, float side, string picture, string tip)
    {
        var button = ViewKit.Button(row, name, ViewKit.Tile);
        button.Node.RectTransform.Place(side, 0.5f, 96, 68);
        ViewKit.Icon(button.Node, "Icon", ScreenKit.Picture(picture)).Node.RectTransform.Stretch(18, 8, 18, 8);
        UITooltip.Create(button.Node, tip);
        return button;
    }

    protected override void Awake()
    {
        _prevButton.OnClick.AddListener(Prev);
        _nextButton.OnClick.AddListener(Next);
    }

    /// <summary>Creates a panel for every castle, then for every unit building, and shows the first castle.</summary>
    public void Init()
    {
        var reborn = Game.Instance.reborn;
        foreach (var castle in reborn.castles)
            if (RebornKit.Bound(UICastleView.Template, _layout, castle.key, castle) is { } view) _cViews.Add(view);
        foreach (var building in reborn.unitBuildings)
        {
            var view = RebornKit.Bound(UIUnitBuildingView.Template, _layout, building.key, building);
            if (view == null) continue;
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
        _castleName.SetKey(shown?.key ?? "");
        _pageText.Content = _castleCount > 0 ? $"{index + 1} / {_castleCount}" : "";
        Canvas.Current?.UpdateLayout();
    }

    public void UpdateViews()
    {
        foreach (var view in _bViews)
            if (view.Target != null) view.Node.SetActive(view.Target.Visible);
    }

    // The power card follows the army while the tab shows.
    protected override void OnEnable() => _power.Follow(power => _powerText.SetValues(Misc.F(power)));

    protected override void OnDisable() => _power.Stop();
}
