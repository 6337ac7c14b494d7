using System.Numerics;

namespace Tolvane.Engine;

/// <summary>One queued pointer event from a host, in interface units.</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position, float Scroll = 0);
