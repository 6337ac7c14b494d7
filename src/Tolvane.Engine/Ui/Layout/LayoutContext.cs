namespace Tolvane.Engine;

/// <summary>What measuring needs from outside the tree.</summary>
public sealed class LayoutContext(ITextMetrics metrics)
{
    public ITextMetrics Metrics { get; } = metrics;
}
