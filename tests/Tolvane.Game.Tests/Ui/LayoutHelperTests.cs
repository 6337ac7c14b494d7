/*
 * Checks the layout and display helpers on a UiFixture host: safe area, smart grid, animated
 * image, progress bar and icon button. These components do their work as frames pass, so the tests
 * change something, step the host and then read the result. Several also step further to prove
 * that nothing is applied a second time.
 */
using System.Numerics;

namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Ui;

public class LayoutHelperTests
{
    [Fact]
    public void Safe_area_scales_to_the_height_and_anchors_the_content_inside_it()
    {
        using var fx = new UiFixture();
        // The source is static and would leak into other tests, so the finally block clears it
        // even when an assertion fails.
        UISafeArea.SafeAreaSource = pixels => new Rect(0, 0, pixels.X, pixels.Y - 80);
        try
        {
            fx.Host.Canvas.Resize(1080, 2340);
            var area = new Node("Safe", fx.Host.Root).AddComponent<UISafeArea>();
            fx.Host.Step();
            // The scale comes from the height alone: 2340 / 1080 is about 2.1667, although the
            // width of 1080 would give 1.
            Assert.Equal(2340f / 1080f, fx.Host.Canvas.Scale, 4);
            // Anchors count from the top: the upper edge sits 80 of 2340 pixels down (2260 / 2340 from the bottom).
            Assert.Equal(80f / 2340f, area.Node.RectTransform.AnchorMin.Y, 5);
            Assert.Equal(1f, area.Node.RectTransform.AnchorMax.Y, 5);
            Assert.Equal(1, area.Applications);

            fx.Host.Step(3);
            // More frames at the same size must not apply the area again; only the resize below
            // raises the count, and only by one.
            Assert.Equal(1, area.Applications);
            fx.Host.Canvas.Resize(2340, 1080);
            fx.Host.Step();
            Assert.Equal(2, area.Applications);
            fx.Host.Step();
            Assert.Equal(2, area.Applications);
        }
        finally
        {
            UISafeArea.SafeAreaSource = null;
        }
    }

    [Fact]
    public void Smart_grid_fills_the_width_with_its_columns_once()
    {
        using var fx = new UiFixture();
        var node = new Node("Grid", fx.Host.Root);
        node.RectTransform.Place(0, 0, 1000, 400);
        var grid = node.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            g.Spacing = new Vector2(20, 20);
            g.Padding = Padding.All(10);
            g.CellSize = new Vector2(100, 80);
        });
        node.AddComponent<UISmartGrid>();
        fx.Host.Step(3);
        // Padding takes 2 x 10 and the two gaps between three columns take 2 x 20, so 940 of the
        // 1000 units remain and a cell is about 313.33 wide. The height of 80 stays as set.
        Assert.Equal((1000f - (40 + 20)) / 3, grid.CellSize.X, 3);
        Assert.Equal(80, grid.CellSize.Y);

        // At this width a new calculation would give (500 - 60) / 3, about 146.67. The old width
        // must stay, as the grid is fitted only once.
        node.RectTransform.Place(0, 0, 500, 400);
        fx.Host.Step(3);
        Assert.Equal((1000f - (40 + 20)) / 3, grid.CellSize.X, 3);
    }

    [Fact]
    public void Animated_image_plays_a_block_the_given_number_of_times()
    {
        using var fx = new UiFixture();
        var node = new Node("Anim", fx.Host.Root);
        var image = node.AddComponent<Image>();
        var frames = Enumerable.Range(0, 12).Select(i => new Sprite("f" + i, new Texture(1, "", 1, 1), new Rect(0, 0, 1, 1))).ToArray();
        var anim = AnimatedImage.Create(image, frames);
        int loops = 0, done = 0;
        var shown = new List<int>();
        anim.LoopCompleted += () => loops++;
        anim.AnimationCompleted += () => done++;
        // With these arguments frames 5 to 8 play twice.
        anim.Play(1, 4, 2);
        shown.Add(anim.ShownFrame);
        // One entry is taken right after Play and one after each step of 0.1 seconds, 13 in all.
        // The two passes fill the first eight, and the last frame then stays for the other five.
        for (var i = 0; i < 12; i++)
        {
            fx.Host.Step(0.1f);
            shown.Add(anim.ShownFrame);
        }
        Assert.Equal([5, 6, 7, 8, 5, 6, 7, 8, 8, 8, 8, 8, 8], shown);
        // The final pass counts as a loop too, so two loops are reported beside a single
        // completion.
        Assert.Equal(2, loops);
        Assert.Equal(1, done);
        Assert.Same(frames[8], image.Sprite);
    }

    [Fact]
    public void Progress_bar_and_icon_button_show_their_state()
    {
        using var fx = new UiFixture();
        var bar = UIProgress.Create(fx.Host.Root, "Bar", Color.Black, Color.White, 12);
        Assert.Equal(0f, bar.foreground.FillAmount);
        bar.SetFill(0.4f);
        Assert.Equal(0.4f, bar.foreground.FillAmount);

        var node = new Node("IconButton", fx.Host.Root);
        var button = node.AddComponent<Button>();
        var icon = new Node("Icon", node).AddComponent<Image>(i => i.Color = new Color(1, 0, 0));
        UIIconButton.Create(button, icon);
        // The icon takes up the button's state when a frame runs, hence the step before each
        // check. Only its alpha changes, to 0.3 and back to 1, while its red stays.
        button.Interactable = false;
        fx.Host.Step();
        Assert.Equal(new Color(1, 0, 0, 0.3f), icon.Color);
        button.Interactable = true;
        fx.Host.Step();
        Assert.Equal(new Color(1, 0, 0, 1f), icon.Color);
    }
}
