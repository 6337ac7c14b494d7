namespace Tolvane.Game.Reborn.Ui;
/// <summary>
/// Puts the chapter-two tab widgets on the sub-tab panels of the main screen, each building what it
/// holds into its panel's column; the main screen's start-up then builds their panels (each tab's Init).
/// </summary>
public static class RebornTabsBuilder
{
    /// <summary>Each sub-tab's widget by sub-tab name: it is put on the panel (first node) and fills the column (second).</summary>
    public static IEnumerable<(string Name, Action<Node, Node> Add)> Tabs =>
    [
        ("builder", (panel, column) => UIBuilderTab.Add(panel, column)),
        .. SkillScreen.All.Select(s => (s.Name, (Action<Node, Node>)((panel, column) => UISkillTab.Add(panel, column, s)))),
        ("warehouse", (panel, column) => UIWarehouseTab.Add(panel, column)),
        ("space", (panel, column) => UISpaceTab.Add(panel, column)),
        ("army", (panel, column) => UIArmyTab.Add(panel, column)),
        ("colonization", (panel, column) => UIColonizationTab.Add(panel, column)),
    ];

    /// <summary><paramref name="columns"/>: each sub-tab's scrolled column by sub-tab name.</summary>
    public static void Build(IReadOnlyDictionary<string, Node> columns)
    {
        foreach (var (name, add) in Tabs)
            if (columns.TryGetValue(name, out var column)) add(column.Parent?.Parent ?? column, column);
    }
}
