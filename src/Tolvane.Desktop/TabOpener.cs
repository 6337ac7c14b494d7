
namespace Tolvane.Desktop;

using Tolvane.Game.Ui;

/// <summary>
/// Opens the tab named on the command line once the scene has started, by tapping the same buttons a
/// player taps. A tab is named as the screen names it in English ("awards", "stars"); a chapter-two tab
/// stands alone or as "reborn/NAME". The ids of the tabs, which the flag took in earlier versions, are
/// still understood. The tabs are those of <see cref="ScreenRegistry"/>.
/// </summary>
internal sealed class TabOpener : Component
{
    /// <summary>A tab of the flag: its name, its older name, the button that opens it and the key of its caption on screen.</summary>
    public sealed record TabName(string Name, string Id, string Button, string CaptionKey);

    public static readonly IReadOnlyList<TabName> MainTabs =
        [.. ScreenRegistry.Tabs.Select(t => new TabName(t.Name, t.Id, t.Button, t.CaptionKey))];

    /// <summary>The chapter-two tabs, in the order of the screen's sub-tab bar.</summary>
    public static readonly IReadOnlyList<TabName> RebornTabs =
        [.. ScreenRegistry.RebornTabs.Select(t => new TabName(t.Name, t.Id, t.Button, t.TitleKey))];

    public string Tab = "";

    private int _frames;

    /// <summary>The buttons to tap for a flag value, main tab first; null when the value names no tab.</summary>
    public static string[]? Buttons(string tab)
    {
        var parts = tab.Split('/');
        var reborn = ScreenRegistry.Reborn.Button;
        if (parts.Length == 2)
            return Find(MainTabs, parts[0])?.Button == reborn && Find(RebornTabs, parts[1]) is { } sub ? [reborn, sub.Button] : null;
        if (parts.Length != 1) return null;
        if (Find(MainTabs, parts[0]) is { } main) return [main.Button];
        return Find(RebornTabs, parts[0]) is { } alone ? [reborn, alone.Button] : null;
    }

    /// <summary>The tab names for the help text and error messages.</summary>
    public static string MainNames => string.Join(", ", MainTabs.Select(t => t.Name));

    public static string RebornNames => string.Join(", ", RebornTabs.Select(t => t.Name));

    private static TabName? Find(IReadOnlyList<TabName> tabs, string name) => tabs.FirstOrDefault(t => t.Name == name || t.Id == name);

    protected override void Update()
    {
        // The views bind in their first frames; tap after that, as a player would.
        if (++_frames < 3) return;
        Enabled = false;
        var screen = Scene.FindComponent<UI>()?.Node;
        foreach (var button in Buttons(Tab) ?? [])
            screen?.FindDeep(button)?.GetComponent<Button>()?.Click();
    }
}
