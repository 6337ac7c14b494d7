using System.Numerics;

namespace Tolvane.Engine;

/// <summary>A corner of a shaded triangle: a position in interface units and its own colour.</summary>
public readonly record struct ShadedVertex(Vector2 Position, Color Color);
