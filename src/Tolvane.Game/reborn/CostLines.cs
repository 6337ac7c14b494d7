namespace Tolvane.Game.Reborn;
/// <summary>
/// The price of the next level of a castle or unit building: gold, material, wood, stone and food lines
/// that all apply from level 0 and grow by one factor per level.
/// </summary>
public static class CostLines
{
    /// <summary>The lines with a positive amount, in the order gold, material, wood, stone, food.</summary>
    public static ResourceRequirement[] Build(double gold, double mat, double wood, double stone, double food, float scale)
    {
        var lines = new List<ResourceRequirement>();
        if (gold > 0) lines.Add(new ResourceRequirement(0, ReqType.Gold, gold, scale));
        if (mat > 0) lines.Add(new ResourceRequirement(0, ReqType.Material, mat, scale));
        if (wood > 0) lines.Add(new ResourceRequirement(0, WarehouseItem.Wood, wood, scale));
        if (stone > 0) lines.Add(new ResourceRequirement(0, WarehouseItem.Stone, stone, scale));
        if (food > 0) lines.Add(new ResourceRequirement(0, WarehouseItem.Food, food, scale));
        return lines.ToArray();
    }

    /// <summary>The first line not met at <paramref name="level"/>, or none.</summary>
    public static ResourceRequirement? Missing(ResourceRequirement[] lines, int level) =>
        Array.Find(lines, line => !line.IsComplete(level));

    /// <summary>Pays every line (after a complete test).</summary>
    public static void Pay(ResourceRequirement[] lines, int level)
    {
        foreach (var line in lines) line.Consume(level);
    }

    public static void Scale(ResourceRequirement[] lines, int level)
    {
        foreach (var line in lines) line.Scale(level);
    }

    public static ResourceRequirement[] Copy(ResourceRequirement[] lines) => Array.ConvertAll(lines, line => line.Clone());
}
