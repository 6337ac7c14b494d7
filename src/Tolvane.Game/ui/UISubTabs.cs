namespace Tolvane.Game.Ui;
/// <summary>A row of sub-tab buttons inside a tab: one panel of the group is shown at a time.</summary>
public sealed class UISubTabs : Component
{
    private readonly List<(Button Button, Image Highlight, Node Panel, string TitleKey)> _tabs = [];

    public UILocalization? Title;

    public int Selected { get; private set; } = -1;

    public void Add(Button button, Image highlight, Node panel, string titleKey)
    {
        var index = _tabs.Count;
        _tabs.Add((button, highlight, panel, titleKey));
        highlight.Node.SetActive(false);
        panel.SetActive(false);
        button.OnClick.AddListener(() => Show(index));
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
        Title?.SetKey(tab.TitleKey);
    }

    protected override void Start() => Show(Math.Max(Selected, 0));
}
