namespace Tolvane.Game.Ui;
/// <summary>Builds a card's payback line: one small line of text that shrinks to fit its width.</summary>
public static class PaybackLineBuilder
{
    public const float Height = 32;

    public static UIPaybackLine Build(Node card, float left, float top, float right, float height = Height)
    {
        var node = new Node("PaybackLine", card);
        var line = ViewKit.Text(node, "Line", ViewKit.Small - 2, color: ViewKit.Muted);
        line.MinFontSize = ViewKit.Small - 8;
        line.AutoSize = true;
        line.Node.RectTransform.Stretch();
        return ViewKit.Span(node.AddComponent<UIPaybackLine>(l => l.Line = line), left, top, right, height);
    }
}
