using Tolvane.Game;

namespace Tolvane.Desktop;

/// <summary>
/// Opens the tab named on the command line (a main tab, or "reborn/SUB" for a chapter-two sub-tab) once
/// the scene has started, by tapping the same buttons a player taps.
/// </summary>
internal sealed class TabOpener : Component
{
    /// <summary>Main tab names of the flag and their buttons in the tab bar.</summary>
    public static readonly IReadOnlyDictionary<string, string> MainTabs = new Dictionary<string, string>
    {
        ["producers"] = "TabProducers",
        ["upgrades"] = "TabUpgrades",
        ["reborn"] = "TabReborn",
        ["achievements"] = "TabAchievements",
        ["stats"] = "TabStats",
        ["settings"] = "TabSettings",
    };

    public string Tab = "";

    private int _frames;

    /// <summary>The flag's value is a main tab, optionally followed by "/" and a chapter-two sub-tab.</summary>
    public static bool IsValid(string tab)
    {
        var parts = tab.Split('/');
        if (!MainTabs.ContainsKey(parts[0])) return false;
        return parts.Length == 1 || parts.Length == 2 && parts[0] == "reborn" && RebornPanelBuilder.Names.Contains(parts[1]);
    }

    protected override void Update()
    {
        // The views bind in their first frames; tap after that, as a player would.
        if (++_frames < 3) return;
        Enabled = false;
        var parts = Tab.Split('/');
        var screen = Scene.FindComponent<UI>()?.Node;
        screen?.FindDeep(MainTabs[parts[0]])?.GetComponent<Button>()?.Click();
        if (parts.Length == 2) screen?.FindDeep("Sub_" + parts[1])?.GetComponent<Button>()?.Click();
    }
}
