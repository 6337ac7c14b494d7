/*
 * Runs the main screen headless at various window sizes and interface scales and checks where its
 * widgets end up. The layout tests set the scale if they need one, resize the canvas, step the
 * host twice and only then read node bounds. Bounds are in canvas units; multiplying by
 * Canvas.Scale gives window pixels. One theory needs no scene and checks the scale arithmetic
 * directly.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class ScreenLayoutTests
{
    /// <summary>
    /// Counts the active rows whose top and bottom both lie inside the list's viewport, so a row
    /// cut off at an edge does not count. Half a unit of slack absorbs rounding in the layout.
    /// </summary>
    private static int WholeRowsInView(MainScreenScene scene)
    {
        var view = scene.Host.FindNode("ProducerList")!.Bounds;
        return scene.Host.FindNode("ProducerList")!.Find("Content")!.Children
            .Count(r => r.ActiveSelf && r.Bounds.Y >= view.Y - 0.5f && r.Bounds.Bottom <= view.Bottom + 0.5f);
    }

    [Theory]
    [InlineData(540, 960, false, 4)]
    [InlineData(480, 600, false, 2)]
    [InlineData(800, 600, true, 5)]
    [InlineData(1280, 720, true, 6)]
    [InlineData(1920, 1080, true, 6)]
    public void Each_window_gets_its_layout_with_the_producer_rows_in_view_and_little_margin(int width, int height, bool wide, int rows)
    {
        using var scene = new MainScreenScene();
        scene.Host.Canvas.Resize(width, height);
        scene.Host.Step(2);
        var layout = scene.Host.FindNode("SafeArea")!.GetComponent<UIScreenLayout>()!;
        Assert.Equal(wide, layout.Wide);
        Assert.True(WholeRowsInView(scene) >= rows, $"{WholeRowsInView(scene)} rows in view");
        var canvas = scene.Host.Canvas;
        // Size is in units and Scale in pixels per unit, so the product is the canvas width in
        // pixels; a window 1280 wide needs at least 960.
        Assert.True(canvas.Size.X * canvas.Scale >= 0.75f * width, "more than a quarter of the window is margin");
        if (wide)
        {
            // The click zone sits left of the panels, both the window's whole height.
            var zone = scene.Host.FindNode("ClickZone")!.Bounds;
            var panels = scene.Host.FindNode("Panels")!.Bounds;
            Assert.True(zone.Right <= panels.X + ScreenKit.Margin && panels.Height > canvas.Size.Y * 0.8f, $"{zone} {panels}");
        }
    }

    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1920, 1080, 100)]
    [InlineData(1280, 720, 150)]
    [InlineData(800, 600, 150)]
    public void The_wide_left_column_keeps_the_button_and_every_chip_inside_the_window(int width, int height, int percent)
    {
        using var scene = new MainScreenScene();
        // The scale is stored before the resize, so the two steps below lay the screen out with
        // both in force.
        PlayerPrefManager.InterfaceScale.Value = percent;
        scene.Host.Canvas.Resize(width, height);
        scene.Host.Step(2);
        var bottom = scene.Host.Canvas.Size.Y;
        foreach (var name in new[] { "ButtonPlace", "TrophyChip", "TickChip" })
            Assert.True(scene.Host.FindNode(name)!.Bounds.Bottom <= bottom, $"{name} at {scene.Host.FindNode(name)!.Bounds} of {bottom}");
        Assert.True(scene.Host.FindNode("ButtonPlace")!.Bounds.Bottom <= scene.Host.FindNode("MatChip")!.Bounds.Y);
        // At 150 percent only the bounds and the order above are required; the position at the
        // foot is checked at normal scale alone.
        if (percent == 100)
        {
            // With room to spare the chips stand at the column's foot, level with the tab bar, not high
            // up with the room left empty under them.
            var bar = scene.Host.FindNode("TabBar")!.Bounds.Bottom;
            foreach (var name in new[] { "TrophyChip", "TickChip" })
                Assert.True(Math.Abs(scene.Host.FindNode(name)!.Bounds.Bottom - bar) < 2, $"{name} at {scene.Host.FindNode(name)!.Bounds}, the tab bar ends at {bar}");
        }
    }

    [Fact]
    public void Resizing_switches_the_layout_live_and_back()
    {
        using var scene = new MainScreenScene();
        var layout = scene.Host.FindNode("SafeArea")!.GetComponent<UIScreenLayout>()!;
        Assert.False(layout.Wide);
        // Kept to measure both changes: the wide list must be over 1.5 times this width, and the
        // portrait one must return to it.
        var portraitList = scene.Host.FindNode("ProducerList")!.Bounds.Width;

        scene.Host.Canvas.Resize(1280, 720);
        scene.Host.Step(2);
        Assert.True(layout.Wide);
        Assert.True(scene.Host.FindNode("ProducerList")!.Bounds.Width > portraitList * 1.5f);
        // The privacy text stays a readable column, centred, as tall as before.
        var card = scene.Host.FindNode("PrivacyPolicy")!.Find("Panel/Card")!.Bounds;
        Assert.True(card.Width <= UIDialogWidth.MaxWidth + 0.5f, $"{card}");
        Assert.Equal(scene.Host.Canvas.Size.X / 2, card.CenterX, 1);
        Assert.True(card.Height > scene.Host.Canvas.Size.Y * 0.8f, $"{card}");
        // Taps still reach the moved widgets.
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        // Gold comes first because the tap on Buy below must end in one owned producer.
        scene.Game.AddGold(100);
        Assert.True(scene.Tap("ProducerRow0", "Buy"));
        Assert.Equal(1, scene.Game.Producers[0].OwnedTotal);

        scene.Host.Canvas.Resize(540, 960);
        scene.Host.Step(2);
        Assert.False(layout.Wide);
        Assert.Equal(portraitList, scene.Host.FindNode("ProducerList")!.Bounds.Width, 1);
    }

    [Fact]
    public void At_the_smallest_window_no_text_is_below_fourteen_pixels()
    {
        using var scene = new MainScreenScene();
        // The smallest window the desktop allows, and the largest interface scale.
        PlayerPrefManager.InterfaceScale.Value = 150;
        scene.Host.Canvas.Resize(480, 600);
        scene.Host.Step(2);
        var scale = scene.Host.Canvas.Scale;
        var texts = scene.Host.Root.GetComponentsInChildren<Text>(includeInactive: true);
        Assert.NotEmpty(texts);
        // An auto-sized text may shrink to its minimum, so the smaller of the two sizes counts;
        // other texts keep FontSize. At a scale of 14/24, for example, a text needs 24 units to
        // reach 14 pixels.
        Assert.All(texts, t => Assert.True((t.AutoSize ? Math.Min(t.MinFontSize, t.FontSize) : t.FontSize) * scale >= 14 - 0.01f,
            $"{t.Node.Name} at {t.FontSize} (min {t.MinFontSize}) units"));
    }

    [Theory]
    [InlineData(540, 960, 100, 960 / 1080f)]
    [InlineData(1280, 720, 150, 1f)]
    [InlineData(540, 960, 150, 0.9f)]
    [InlineData(480, 600, 100, 14 / 24f)]
    [InlineData(1080, 2340, 150, 2340 / 1080f)]
    public void The_interface_scale_grows_the_interface_as_far_as_the_width_allows(int width, int height, int percent, float expected)
    {
        // The plain scale is height / 1080 times the percentage: 720 / 1080 * 1.5 = 1. At 540x960
        // that would be 1.33, but the width holds it to 0.9, which leaves 600 units across. At
        // 480x600 the plain 0.56 is raised to 14/24. At 1080x2340 the result stays at 2340 / 1080,
        // the value for 100 percent, although 600 units across would give only 1.8.
        Assert.Equal(expected, UISafeArea.PixelsPerUnit(new(width, height), 1080, percent), 4);
    }

    [Fact]
    public void Another_producer_group_starts_at_the_top_of_its_list()
    {
        using var scene = new MainScreenScene();
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        var list = scene.Host.FindNode("ProducerList")!;
        var scroll = list.GetComponent<ScrollRect>()!;
        scene.Host.Send(PointerAction.Scroll, new(list.Bounds.CenterX, list.Bounds.CenterY), -5);
        scene.Host.Step(10);
        // Proves that the list really moved; otherwise the zero expected at the end would hold
        // without any reset.
        Assert.True(scroll.Offset.Y > 0);

        Assert.True(scene.Tap("Group2"));
        scene.Host.Step(10);
        Assert.Equal(0, scroll.Offset.Y);
    }
}
