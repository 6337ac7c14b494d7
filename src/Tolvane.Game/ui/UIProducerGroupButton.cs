namespace Tolvane.Game.Ui;
/// <summary>Shows one producer group; its label is the Roman numeral of its place in the row.</summary>
public sealed class UIProducerGroupButton : Component
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    private Image _background = null!;
    private Button _button = null!;
    private Text _label = null!;
    private int _group;

    /// <summary>The one selected group button, or none.</summary>
    public static UIProducerGroupButton? Selected { get; private set; }

    public int Group => _group;

    /// <summary>The button of <paramref name="group"/> in the row of groups: its numeral over its highlight.</summary>
    public static UIProducerGroupButton Create(Node row, int group)
    {
        var button = ViewKit.Button(row, "Group" + (group + 1), ViewKit.Tile, 20);
        ScreenKit.Flexible(button.Node);
        var highlight = ViewKit.Panel(button.Node, "Selected", ScreenKit.Selected, 20);
        highlight.Node.RectTransform.Stretch();
        var label = ViewKit.Text(button.Node, "Label", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Node.RectTransform.Stretch();
        return button.Node.AddComponent<UIProducerGroupButton>(b => (b._background, b._button, b._label, b._group) = (highlight, button, label, group));
    }

    public void Select()
    {
        if (Selected == this) return;
        Selected?._background.Node.SetActive(false);
        Selected = this;
        _background.Node.SetActive(true);
        UI.Instance?.ShowProducerGroup(_group);
    }

    protected override void Awake()
    {
        var position = Node.SiblingIndex;
        if (position < Numerals.Length) _label.Content = Numerals[position];
        _background.Node.SetActive(false);
        _button.OnClick.AddListener(Select);
    }

    protected override void OnDestroy()
    {
        if (Selected == this) Selected = null;
    }
}
