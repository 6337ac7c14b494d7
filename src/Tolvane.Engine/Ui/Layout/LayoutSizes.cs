namespace Tolvane.Engine;

/// <summary>Minimum, preferred and flexible size of a node on one axis.</summary>
public struct LayoutSizes
{
    public float Min;
    public float Preferred;
    public float Flexible;
}
