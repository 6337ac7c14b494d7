/*
 * Moves a simulated pointer over the main screen and checks when a tooltip appears, what it says
 * and when it goes. Time matters: a Step handles the pointer event, and RunFor lets the resting
 * delay pass. A second test checks the words themselves in both languages, without any pointer.
 */
using System.Numerics;

namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class TooltipTests
{
    private static Vector2 Centre(Node node) => new(node.Bounds.CenterX, node.Bounds.CenterY);

    [Fact]
    public void Resting_the_mouse_on_an_icon_only_control_names_it_in_the_current_language_and_the_cursor_shows_a_clickable()
    {
        using var scene = new MainScreenScene();
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        var layer = scene.Host.Root.GetComponentInChildren<UITooltipLayer>()!;
        var input = scene.Host.Canvas.Input;

        scene.Host.Send(PointerAction.Move, Centre(scene.Host.FindNode("TabStats")!));
        scene.Host.Step();
        Assert.True(input.PointsAtClickable);
        // Right after the move nothing shows yet; the pointer has to rest first, and 0.6 seconds
        // is enough.
        Assert.Null(layer.Shown);
        scene.Host.RunFor(0.6);
        Assert.Equal("Stats (5)", layer.Shown?.Text);
        var box = scene.Host.FindNode("Tooltip")!;
        // One more step lets the box be laid out before its bounds are read.
        scene.Host.Step();
        Assert.True(box.ActiveSelf);
        Assert.True(box.Bounds.X >= 0 && box.Bounds.Right <= scene.Host.Canvas.Size.X, $"{box.Bounds}");

        // A chip beside the button is no button, but it has words too, and they follow the language.
        Localization.SetLanguage("ru");
        scene.Host.Send(PointerAction.Move, Centre(scene.Host.FindNode("GemsChip")!));
        scene.Host.Step();
        Assert.False(input.PointsAtClickable);
        // Moving to another control hides the old tooltip at once, and the new one waits its own
        // delay.
        Assert.False(box.ActiveSelf);
        scene.Host.RunFor(0.6);
        Assert.Equal("Самоцветы", layer.Shown?.Text);

        // A press hides it.
        scene.Host.Send(PointerAction.Down, Centre(scene.Host.FindNode("GemsChip")!));
        scene.Host.Step();
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void Every_icon_only_control_of_the_header_and_the_tab_bar_has_words_in_both_languages()
    {
        using var scene = new MainScreenScene();
        var tips = new[] { "MatChip", "GemsChip", "TrophyChip", "StarsChip", "PeasantsChip", "TickChip" }
            .Concat(ScreenRegistry.Tabs.Select(t => t.Button))
            .Concat(ScreenRegistry.RebornTabs.Select(t => t.Button))
            .Select(n => scene.Host.FindNode(n)!.GetComponent<UITooltip>()!).ToList();
        // The settings' arrows and module "?" buttons, and the army's castle paging.
        var arrows = scene.Host.Root.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.Node.Name is "ModuleInfo" or "Prev" or "Next" || b.Node.Find("Arrow") != null).ToList();
        // Guards the search above: if it matched too few buttons, the checks below would pass with
        // little or nothing tested.
        Assert.True(arrows.Count >= 7, $"{arrows.Count} arrow and info buttons");
        // Must come before the tooltips are collected, since a button without one would put a null
        // in the list.
        Assert.All(arrows, b => Assert.NotNull(b.Node.GetComponent<UITooltip>()));
        tips.AddRange(arrows.Select(b => b.Node.GetComponent<UITooltip>()!));
        foreach (var code in new[] { "en", "ru" })
        {
            Localization.SetLanguage(code);
            // A text that begins with its own key counts as missing a translation, just like a
            // blank one.
            Assert.All(tips, t => Assert.False(string.IsNullOrWhiteSpace(t.Text) || t.Text.StartsWith(t.Key, StringComparison.Ordinal), t.Key));
        }
    }
}
