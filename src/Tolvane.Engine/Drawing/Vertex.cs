using System.Numerics;

namespace Tolvane.Engine;

/// <summary>A corner of a drawn polygon: a position in interface units and a texture coordinate in texture pixels.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 TexturePixel);
