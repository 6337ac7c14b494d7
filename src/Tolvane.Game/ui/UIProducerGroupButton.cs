namespace Tolvane.Game.Ui;

using Tolvane.Game.Session;

/// <summary>Shows one producer group; its label is the Roman numeral of its place in the row.</summary>
public sealed class UIProducerGroupButton : Component
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    public Image? _background;
    public Button _button = null!;
    public Text? _label;
    public int _group;

    /// <summary>The one selected group button, or none.</summary>
    public static UIProducerGroupButton? Selected
    {
        get => GameRun.Current.Get<Selection>().Button;
        private set => GameRun.Current.Get<Selection>().Button = value;
    }

    public int Group => _group;

    public void Select()
    {
        if (Selected == this) return;
        Selected?._background?.Node.SetActive(false);
        Selected = this;
        _background?.Node.SetActive(true);
        UI.Instance?.ShowProducerGroup(_group);
    }

    protected override void Awake()
    {
        _button ??= Node.GetComponent<Button>()!;
        var position = Node.SiblingIndex;
        if (_label != null && position < Numerals.Length) _label.Content = Numerals[position];
        _background?.Node.SetActive(false);
        _button.OnClick.AddListener(Select);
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
