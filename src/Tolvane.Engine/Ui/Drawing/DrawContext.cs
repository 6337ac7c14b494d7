namespace Tolvane.Engine;

/// <summary>What a graphic needs while drawing: the renderer, text metrics, the group opacity and the clip.</summary>
public sealed class DrawContext(IRenderer renderer, ITextMetrics metrics)
{
    public IRenderer Renderer { get; } = renderer;
    public ITextMetrics Metrics { get; } = metrics;

    /// <summary>The product of the opacities of the groups above the node being drawn.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>The current clip rectangle; graphics entirely outside it are not drawn.</summary>
    public Rect Clip { get; internal set; }
}
