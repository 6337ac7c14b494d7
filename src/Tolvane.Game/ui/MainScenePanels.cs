namespace Tolvane.Game.Ui;
/// <summary>The columns of the main screen's tab panels, into which the views are built.</summary>
public sealed record MainScenePanels(
    Node Producers,
    Node Upgrades,
    IReadOnlyDictionary<string, Node> Reborn,
    Node Achievements,
    Node Stats,
    Node Settings);
