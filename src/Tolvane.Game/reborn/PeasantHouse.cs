/*
 * Ties a house's level to the population limit: each raise adds the house's income to the shared
 * producer's capacity. LevelUp tests and pays the cost lines, raises the level, then reprices the
 * lines for the next one. Reborn.Init must have set peasantsProducer before LevelUp runs. Since
 * the producer saves its own capacity, loading restores only content values and prices and adds no
 * capacity again.
 */
namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>A house: every level, paid in gold, wood and stone, adds its fixed peasant capacity.</summary>
public class PeasantHouse : IViewTarget
{
    [Saved] public string key = "";
    [Saved] public int level;

    public int index;
    public int income;
    public ResourceRequirement[] requirements = [];
    public PeasantsProducer? peasantsProducer;

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader.</summary>
    public PeasantHouse() { }

    public PeasantHouse(int index, int income, int zl, double zp, int gl, double gp, float gs,
        int wl, double wp, float ws, int sl, double sp, float ss)
    {
        key = $"rb_civ_h{index}";
        this.index = index;
        this.income = income;
        var lines = new List<ResourceRequirement>();
        // A price of zero or less leaves its line out, so that resource is never asked for.
        if (zp > 0) lines.Add(new ResourceRequirement(zl, ReqType.Zone, zp, 1));
        if (gp > 0) lines.Add(new ResourceRequirement(gl, ReqType.Gold, gp, gs));
        if (wp > 0) lines.Add(new ResourceRequirement(wl, WarehouseItem.Wood, wp, ws));
        if (sp > 0) lines.Add(new ResourceRequirement(sl, WarehouseItem.Stone, sp, ss));
        requirements = lines.ToArray();
    }

    public bool LevelUp()
    {
        if (!IsRequirementsComplete()) return false;
        // Paid before the level rises, so the lines charged are the ones just tested: going from 2
        // to 3, a line with level 3 is neither tested nor charged.
        ConsumeRequirements();
        level += 1;
        AnalyticsWrapper.LogEventLevelUp(level, key);
        var producer = peasantsProducer!;
        producer.capacity += income;
        producer.StateChanged?.Invoke();
        Rescale();
        StateChanged?.Invoke();
        return true;
    }

    /// <summary>True when every line that applies at the current level is met.</summary>
    public bool IsRequirementsComplete()
    {
        foreach (var line in requirements)
            if (line.level <= level && !line.TestComplete()) return false;
        return true;
    }

    /// <summary>
    /// Leaves the producer's capacity alone; Reborn.PrestigeReset clears that through the
    /// producer's own reset.
    /// </summary>
    public void PrestigeReset()
    {
        level = 0;
        Rescale();
        StateChanged?.Invoke();
    }

    /// <summary>
    /// The producer link is not copied; Reborn.Init sets it.
    /// </summary>
    public PeasantHouse DeepClone() => new()
    {
        key = key,
        level = level,
        index = index,
        income = income,
        requirements = CopyLines(requirements),
    };

    /// <summary>Takes the content values and the base's cost lines (as copies, so play never changes the base).</summary>
    public void InitFromBase(PeasantHouse phBase)
    {
        index = phBase.index;
        income = phBase.income;
        if (string.IsNullOrEmpty(key)) key = phBase.key;
        requirements = CopyLines(phBase.requirements);
        // Needs the saved level, which the base's prices don't reflect.
        Rescale();
    }

    private void ConsumeRequirements()
    {
        foreach (var line in requirements)
            if (line.level <= level) line.OnConsume();
    }

    private void Rescale()
    {
        foreach (var line in requirements) line.Scale(level);
    }

    private static ResourceRequirement[] CopyLines(ResourceRequirement[] lines) =>
        Array.ConvertAll(lines, line => line.Clone());
}
