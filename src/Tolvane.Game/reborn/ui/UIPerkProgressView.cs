namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>A perk of the peasant panel: its icon with a ring of progress behind it; the game never changes it.</summary>
public sealed class UIPerkProgressView : Component
{
    /// <summary>The perk <paramref name="name"/> in <paramref name="parent"/>, its ring in <paramref name="color"/>.</summary>
    public static UIPerkProgressView Create(Node parent, string name, Sprite? sprite, Color color)
    {
        var node = new Node(name, parent);
        ViewKit.Height(node, 56, 56);
        return node.AddComponent<UIPerkProgressView>(v => v.Build(sprite, color));
    }

    private void Build(Sprite? sprite, Color color)
    {
        ViewKit.Panel(Node, "Back", RebornKit.Track, 28).Node.RectTransform.Stretch();
        var fill = ViewKit.Panel(Node, "Fill", color.WithAlpha(0.6f), 28);
        fill.Node.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0;
        var icon = ViewKit.Icon(Node, "Icon", sprite);
        icon.Node.RectTransform.Stretch(8, 8, 8, 8);
    }
}
