namespace Tolvane.Game.Ui;
/// <summary>One statistics row: a label and a value over a fill whose shade alternates with the row's position.</summary>
public sealed class UIStatsRow : Component
{
    /// <summary>The row template at "Prefabs/StatsRow": a rounded band, its shade, the label and the value.</summary>
    public static readonly Template<UIStatsRow> Template = new("Prefabs/StatsRow",
        () => new Node("StatsRow").AddComponent<UIStatsRow>(r => r.Build()));

    public Image Background { get; private set; } = null!;

    public Image Fill { get; private set; } = null!;

    public UILocalization LabelText { get; private set; } = null!;

    public Text ValueText { get; private set; } = null!;

    private void Build()
    {
        ViewKit.Height(Node, 58);
        Background = ViewKit.Panel(Node, "Background", ViewKit.CardDark, 14);
        Background.Node.RectTransform.Stretch();
        Fill = ViewKit.Panel(Node, "Fill", ViewKit.Card, 14);
        Fill.Node.RectTransform.Stretch(2, 2, 2, 2);
        LabelText = ViewKit.Localized(Node, "Label", "", ViewKit.Small, color: ViewKit.Muted);
        LabelText.Node.RectTransform.Stretch(18, 0, 220, 0);
        ValueText = ViewKit.Text(Node, "Value", ViewKit.Body, Alignment.MiddleRight, style: FontStyle.Bold);
        ValueText.Node.RectTransform.SetAnchors(1, 0, 1, 1);
        ValueText.Node.RectTransform.OffsetMin = new System.Numerics.Vector2(-214, 0);
        ValueText.Node.RectTransform.OffsetMax = new System.Numerics.Vector2(-18, 0);
    }

    protected override void Start()
    {
        Fill.Color = Fill.Color with { A = Node.SiblingIndex % 2 == 1 ? 1f : 0.65f };
    }
}
