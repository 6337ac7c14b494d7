namespace Tolvane.Game.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Reborn.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>
/// Composes the main scene: the screen (header, click zone, the tab panels and the tab bar of
/// <see cref="ScreenRegistry"/>), the floating layers, the managers, the registry's panels over it
/// all, and last the <see cref="UI"/> component, which binds the views it finds below it.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>
    /// Builds the main scene under the root of the active scene and returns its root. The tree grows in
    /// place, so that the managers and views find each other in the scene while they come up.
    /// </summary>
    public static Node Build()
    {
        if (!ArtLibrary.Loaded) ArtLibrary.Load();
        SaveSwapper.Rebuild = Build;
        var screen = new Node("Screen");
        var root = Scene.Active?.Add(screen) ?? screen;
        root.RectTransform.Stretch();
        root.AddComponent<Image>().Color = ScreenKit.Backdrop;

        var content = new Node("SafeArea", root);
        var header = UIHeader.Create(content);
        var zone = UIClickZone.Create(content);
        var parts = new MainSceneParts();
        var area = PanelBuilder.Area(content);
        var bar = TabBarBuilder.Build(content);
        UIScreenLayout.Create(content, header, zone, area, bar).Apply(wide: false);
        content.AddComponent<UISafeArea>();

        var managers = new Node("Managers", root);
        parts.Modules = managers.AddComponent<ModuleManager>();
        for (var i = 0; i < ScreenRegistry.Tabs.Count; i++)
        {
            var tab = ScreenRegistry.Tabs[i];
            var panel = PanelBuilder.Panel(area, tab.Panel);
            UITabButton.Create(bar, tab, i + 1, panel);
            tab.Fill(panel, parts);
        }

        var notices = ScreenKit.NoticeStack(content, "Notices", UIScreenLayout.HeaderHeight + 40);
        var icons = ScreenKit.Layer(root, "FloatingIcons");
        var globalNotices = ScreenKit.NoticeStack(root, "GlobalNotices", 60);
        // The modules with their widgets; the panels over everything follow.
        ExtrasSceneBuilder.Build(root, managers);
        foreach (var panel in ScreenRegistry.Panels)
            if (panel.Build(root) is UIMessageBox box) parts.MessageBox = box;
        var popup = UIPopupWidget.Create(managers, globalNotices, notices);
        EffectsManager.Create(managers, popup, icons, header.GoldIcon);

        root.AddComponent<UI>(parts.Apply);
        managers.AddComponent<GameTicker>();
        return root;
    }
}
