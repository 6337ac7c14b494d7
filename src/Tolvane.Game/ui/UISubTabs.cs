namespace Tolvane.Game.Ui;
/// <summary>
/// A row of sub-tab icons inside a tab (the chapter-two tab: builder, the four skills, warehouse, space,
/// army, colonization, as <see cref="ScreenRegistry.RebornTabs"/> declares them), the name of the one
/// shown, and a scrolling panel for each with the sub-tab's widget on it: one panel is shown at a time.
/// It keeps each widget with its declaration, so that the screen inits them all once the game state is ready.
/// </summary>
public sealed class UISubTabs : Component
{
    private const float RowHeight = 76;

    private readonly List<(SubTabScreen Screen, Component Widget, Image Highlight, Node Panel)> _tabs = [];
    private UILocalization? _title;

    public int Selected { get; private set; } = -1;

    /// <summary>Builds <paramref name="subTabs"/> into <paramref name="panel"/>.</summary>
    public static UISubTabs Create(Node panel, IReadOnlyList<SubTabScreen> subTabs)
    {
        var tabs = panel.AddComponent<UISubTabs>();
        var row = new Node("SubTabs", panel);
        row.RectTransform.Band(0, RowHeight, 8, 8, 8);
        ScreenKit.Row(row, 4);
        tabs._title = ViewKit.Localized(panel, "SubTabTitle", subTabs[0].TitleKey, ViewKit.Title, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        tabs._title.Node.RectTransform.Band(0, 46, RowHeight + 12, 16, 16);
        foreach (var subTab in subTabs) tabs.Add(row, subTab);
        return tabs;
    }

    /// <summary>The widget of the first sub-tab that is a <typeparamref name="T"/> and <paramref name="match"/>es, or none.</summary>
    public T? Widget<T>(Func<T, bool> match) where T : Component => _tabs.Select(t => t.Widget).OfType<T>().FirstOrDefault(match);

    /// <summary>Runs every sub-tab's init, in the row's order.</summary>
    public void InitTabs()
    {
        foreach (var tab in _tabs) tab.Screen.Init(tab.Widget);
    }

    public void Show(int index)
    {
        if (index == Selected || index < 0 || index >= _tabs.Count) return;
        if (Selected >= 0)
        {
            _tabs[Selected].Panel.SetActive(false);
            _tabs[Selected].Highlight.Node.SetActive(false);
        }
        Selected = index;
        var tab = _tabs[index];
        tab.Panel.SetActive(true);
        tab.Highlight.Node.SetActive(true);
        _title?.SetKey(tab.Screen.TitleKey);
    }

    protected override void Start() => Show(Math.Max(Selected, 0));

    // The sub-tab's icon button in the row, and its panel under the row with the widget on it.
    private void Add(Node row, SubTabScreen subTab)
    {
        var button = ViewKit.Button(row, subTab.Button, ViewKit.CardDark, 16);
        ScreenKit.Flexible(button.Node);
        UITooltip.Create(button.Node, subTab.TitleKey);
        var highlight = ViewKit.Panel(button.Node, "Selected", ScreenKit.Highlight, 16);
        highlight.Node.RectTransform.Stretch();
        var icon = ViewKit.Icon(button.Node, "Icon", ScreenKit.Picture(subTab.Icon));
        icon.Node.RectTransform.Stretch(6, 6, 6, 6);
        var panel = new Node(subTab.Panel, Node);
        panel.RectTransform.Stretch(0, RowHeight + 64, 0, 0);
        var widget = subTab.Attach(panel, PanelBuilder.Scrolling(panel));
        var index = _tabs.Count;
        _tabs.Add((subTab, widget, highlight, panel));
        highlight.Node.SetActive(false);
        panel.SetActive(false);
        button.OnClick.AddListener(() => Show(index));
    }
}
