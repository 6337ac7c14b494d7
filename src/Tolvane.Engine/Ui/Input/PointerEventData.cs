using System.Numerics;

namespace Tolvane.Engine;

/// <summary>A pointer event in interface units.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement; positive y scrolls towards the top of the content.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
