namespace Tolvane.Game.Ui;
/// <summary>
/// A row of sub-tab buttons inside a tab: one panel of the group is shown at a time. It keeps each
/// sub-tab's widget with its declaration, so that the screen inits them all once the game state is ready.
/// </summary>
public sealed class UISubTabs : Component
{
    private readonly List<(SubTabScreen Screen, Component Widget, Button Button, Image Highlight, Node Panel)> _tabs = [];

    public UILocalization? Title;

    public int Selected { get; private set; } = -1;

    public void Add(SubTabScreen screen, Component widget, Button button, Image highlight, Node panel)
    {
        var index = _tabs.Count;
        _tabs.Add((screen, widget, button, highlight, panel));
        highlight.Node.SetActive(false);
        panel.SetActive(false);
        button.OnClick.AddListener(() => Show(index));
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
        Title?.SetKey(tab.Screen.TitleKey);
    }

    protected override void Start() => Show(Math.Max(Selected, 0));
}
