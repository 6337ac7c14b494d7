/*
 * Lets layout code read the four edges by axis number: 0 gives left and right, any other value top
 * and bottom.
 */
namespace Tolvane.Engine;

/// <summary>Space kept free inside a layout group's rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public float Before(int axis) => axis == 0 ? Left : Top;

    public float After(int axis) => axis == 0 ? Right : Bottom;

    public float Total(int axis) => Before(axis) + After(axis);
}
