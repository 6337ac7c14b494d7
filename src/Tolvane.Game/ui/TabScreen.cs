namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond;

/// <summary>
/// A tab of the main screen's bar, declared in <see cref="ScreenRegistry"/>. Its id names its icon
/// ("tab_ID"), its caption ("ui-tab_ID") and its button ("TabId"); its name is the caption in English,
/// which the desktop's --tab flag takes (with the id, the flag's older name). Its number key is its
/// place in the bar.
/// </summary>
/// <param name="Panel">The node name of its panel, as the screen's fields name them ("CategoryTab").</param>
/// <param name="Fill">Builds the panel's contents; the parts collect what the screen's <see cref="UI"/> holds.</param>
/// <param name="Aside">
/// Shown beside the game tabs rather than as one (the settings): never remembered as the last game tab,
/// so that its button again, or Esc, returns to the tab shown before it.
/// </param>
public sealed record TabScreen(string Id, string Name, string Panel, Hotkey Key, Action<Node, MainSceneParts> Fill, bool Aside = false)
{
    public string Icon => "tab_" + Id;

    public string CaptionKey => "ui-tab_" + Id;

    public string Button => "Tab" + char.ToUpperInvariant(Id[0]) + Id[1..];
}
