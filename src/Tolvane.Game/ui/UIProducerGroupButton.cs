namespace Tolvane.Game.Ui;

using Tolvane.Game.Session;

/// <summary>Shows one producer group; its label is the Roman numeral of its place in the row.</summary>
public sealed class UIProducerGroupButton : Component
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    private Image _background = null!;
    private Button _button = null!;
    private Text _label = null!;
    private int _group;

    /// <summary>The one selected group button, or none.</summary>
    public static UIProducerGroupButton? Selected
    {
        get => GameRun.Current.Get<Selection>().Button;
        private set => GameRun.Current.Get<Selection>().Button = value;
    }

    public int Group => _group;

    /// <summary>The button "Group<paramref name="group"/>+1" in the row of groups: its numeral over the highlight of the group shown.</summary>
    public static UIProducerGroupButton Create(Node row, int group)
    {
        var button = ViewKit.Button(row, "Group" + (group + 1), ViewKit.Tile, 20);
        ScreenKit.Flexible(button.Node);
        return button.Node.AddComponent<UIProducerGroupButton>(b => b.Build(button, group));
    }

    private void Build(Button button, int group)
    {
        (_button, _group) = (button, group);
        _background = ViewKit.Panel(Node, "Selected", ScreenKit.Selected, 20);
        _background.Node.RectTransform.Stretch();
        _label = ViewKit.Text(Node, "Label", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        _label.Node.RectTransform.Stretch();
        _button.OnClick.AddListener(Select);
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
    }

    protected override void OnDestroy()
    {
        if (Selected == this) Selected = null;
    }

    private sealed class Selection
    {
        public UIProducerGroupButton? Button;
    }
}
