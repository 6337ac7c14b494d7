/*
 * Checks what the UI canvas hands to its renderer: each test builds a small node tree under a
 * headless host's root, steps the host and reads the recorded calls. The full-frame tests read the
 * host's own renderer, which after a Step holds that frame's calls alone. The partial-drawing
 * tests step once so that nothing is pending, then draw the same canvas into a RecordingRenderer
 * of their own and compare the returned rectangle or the erased areas. Moved nodes go through
 * UpdateLayout before such a draw. Ring is a graphic with a hole, used to test areas that a
 * repaint may leave out.
 */
namespace Tolvane.Engine.Tests;

public class DrawTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_invisible_groups_draw_nothing()
    {
        var outer = new Node("Outer", _host.Root);
        outer.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = new Node("Inner", outer);
        var innerGroup = inner.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        Widgets.Image(inner, "Img", Color.White.WithAlpha(0.8f));
        _host.Step();
        // The outer group's 0.5 times the inner group's 0.5 times the image's own 0.8 gives 0.2,
        // compared to four decimals because the factors are floats.
        Assert.Equal(0.2f, _host.Renderer.Calls.Single(c => c.Kind == "rect").Color.A, 4);

        innerGroup.Alpha = 0;
        _host.Step();
        Assert.DoesNotContain(_host.Renderer.Calls, c => c.Kind == "rect");
    }

    [Fact]
    public void Rich_text_draws_coloured_bold_runs_and_placeholder_for_missing_sprites()
    {
        var tex = new Texture(7, "atlas.png", 64, 64);
        var wood = new Sprite("Wood", tex, new Rect(0, 0, 32, 32));
        // Index 0 and the name Wood both find the one listed sprite, giving two texture calls;
        // index 3 is past the end of the list and draws a rounded placeholder.
        var label = Widgets.Label(_host.Root, "L", "<b>Gold</b> <color=#FF0000>+5</color> <sprite=0><sprite=3><sprite name=Wood> <u>x</u>", 20);
        label.Wrap = false;
        label.InlineSprites = [wood];
        _host.Step();

        var texts = _host.Renderer.Texts.Select(t => (t.Text, t.Color)).ToList();
        Assert.Equal(("Gold", Color.White), texts[0]);
        // The lone space between the two styled runs is not recorded as a text, so the second
        // entry is already the red run.
        Assert.Equal(("+5", new Color(1, 0, 0)), texts[1]);
        Assert.Equal(" <u>x</u>", texts[^1].Text);  // unknown tags stay as written
        Assert.Equal(2, _host.Renderer.Calls.Count(c => c.Kind == "texture" && c.TextureId == 7));
        Assert.Single(_host.Renderer.Calls, c => c.Kind == "rounded");
        // The tags overlap instead of nesting: closing b ends only the bold, so c stays italic
        // until its own closing tag.
        var spans = RichText.Parse("<b>a<i>b</b>c</i>", new SpanStyle(Color.White, FontStyle.Regular));
        Assert.Equal([FontStyle.Bold, FontStyle.Bold | FontStyle.Italic, FontStyle.Italic], spans.Select(s => s.Style.FontStyle));
        // A colour that cannot be read leaves its opening tag in the text, while the closing tag
        // is still removed.
        Assert.Equal("<color=nope>x", RichText.StripTags("<color=nope>x</color>"));
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, "aaaa|bbbb|cccc")]
    [InlineData(TextOverflow.Truncate, "aaaa|bbbb")]
    [InlineData(TextOverflow.Ellipsis, "aaaa|bbb\u2026")]
    public void Text_that_does_not_fit_is_cut_as_asked(TextOverflow overflow, string lines)
    {
        var label = Widgets.Label(_host.Root, "L", "aaaa bbbb cccc", 20, alignment: Alignment.UpperLeft);
        label.Node.RectTransform.Place(0, 0, 45, 50);
        label.Overflow = overflow;
        _host.Step();
        Assert.Equal(lines, string.Join('|', _host.Renderer.Texts.Select(t => t.Text)));
    }

    /// <summary>
    /// Four characters fit in 45 units. A slash stays on the line it ends, and a piece without one
    /// is split by width: cdefghij becomes cdef and ghij. In the second case "go ab/" would need
    /// six characters, so the line breaks at the space first.
    /// </summary>
    [Theory]
    [InlineData("ab/cdefghij", "ab/|cdef|ghij")]
    [InlineData("go ab/cd/efghi", "go|ab/|cd/|efgh|i")]
    public void A_word_longer_than_the_line_breaks_after_a_slash_or_between_letters(string text, string lines)
    {
        var label = Widgets.Label(_host.Root, "L", text, 20, alignment: Alignment.UpperLeft);
        // A height of 200 has room for eight lines of 25, so only the width shapes the result.
        label.Node.RectTransform.Place(0, 0, 45, 200);
        label.Overflow = TextOverflow.Overflow;
        _host.Step();
        Assert.Equal(lines, string.Join('|', _host.Renderer.Texts.Select(t => t.Text)));
    }

    [Fact]
    public void Auto_size_shrinks_until_the_text_fits()
    {
        var label = Widgets.Label(_host.Root, "L", "abcdefghij", 40);
        label.Node.RectTransform.Place(0, 0, 150, 40);
        label.AutoSize = true;
        label.Wrap = false;
        _host.Step();
        // At size 40 the ten characters take 200 units; 150 allow 15 each, which is size 30. Its
        // line height of 37.5 also fits in 40, so the width decides.
        Assert.Equal(30, label.ShownFontSize);
    }

    /// <summary>
    /// Horizontal fills start at the left for origin 0 and at the right for origin 1; the vertical
    /// one starts at the bottom, so half covers y 50 to 100. Radial fills run clockwise, from the
    /// bottom for origin 0 and from the top for origin 2: a quarter from the bottom is the lower
    /// left square, a half from the top is the right side.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, "0,0,25,100")]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, "75,0,25,100")]
    [InlineData(FillMethod.Vertical, 0, 0.5f, "0,50,100,50")]
    [InlineData(FillMethod.Radial360, 0, 0.25f, "0,50,50,50")]
    [InlineData(FillMethod.Radial360, 2, 0.5f, "50,0,50,100")]
    public void Filled_images_cover_the_expected_part(FillMethod method, int origin, float amount, string rect)
    {
        var image = Widgets.Image(_host.Root, "I", Color.White);
        image.Node.RectTransform.Place(0, 0, 100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        _host.Step();
        var r = _host.Renderer.Calls.Single(c => c.Kind is "rect" or "polygon").Rect;
        // Adding 0f turns a rounded negative zero into plain zero, which would otherwise print as
        // "-0" and fail the text comparison.
        Assert.Equal(rect, string.Join(",", new[] { r.X, r.Y, r.Width, r.Height }.Select(v => MathF.Round(v) + 0f)));
    }

    [Fact]
    public void Partial_drawing_repaints_only_where_graphics_changed_were_and_moved()
    {
        // Back gets no placement and so fills the root, which puts it beneath every area repainted
        // here.
        var back = Widgets.Image(_host.Root, "Back", Color.Black);
        var a = Widgets.Image(_host.Root, "A", Color.White);
        a.Node.RectTransform.Place(0, 0, 100, 100, 10, 10);
        var b = Widgets.Image(_host.Root, "B", Color.White);
        b.Node.RectTransform.Place(0, 0, 100, 100, 400, 800);
        _host.Step();
        var renderer = new RecordingRenderer();
        Assert.Equal(0, _host.Canvas.Draw(renderer, partial: true)!.Value.Width);  // the host drew it all already

        a.Color = new Color(1, 0, 0);
        renderer.Clear();
        Assert.Equal(new Rect(10, 10, 100, 100), _host.Canvas.Draw(renderer, partial: true));
        Assert.Equal(["clip", "rect", "rect", "unclip"], renderer.Calls.Select(c => c.Kind));   // the back and A, not B

        // A covered x 10 to 110 and now covers 60 to 160. Both places need paint, the old one to
        // remove A and the new one to show it, so the area is 150 wide.
        a.Node.RectTransform.Place(0, 0, 100, 100, 60, 10);
        _host.Canvas.UpdateLayout();
        Assert.Equal(new Rect(10, 10, 150, 100), _host.Canvas.Draw(renderer, partial: true));

        _host.Canvas.UpdateLayout();
        Assert.Equal(0, _host.Canvas.Draw(renderer, partial: true)!.Value.Width);  // nothing changed

        // A disabled graphic no longer draws, but the place it was last seen in must still be
        // repainted.
        b.Node.GetComponent<Image>()!.Enabled = false;
        Assert.Equal(new Rect(400, 800, 100, 100), _host.Canvas.Draw(renderer, partial: true));
        // The group changes Back, which covers the whole root, and the result is null rather than
        // a rectangle.
        back.Node.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        Assert.Null(_host.Canvas.Draw(renderer, partial: true));

        // A group's fade repaints its subtree's area only.
        var fade = a.Node.AddComponent<CanvasGroup>();
        // This draw uses up the changes made by adding the groups, so that the next rectangle
        // comes from the fade alone.
        _host.Canvas.Draw(renderer, partial: true);
        fade.Alpha = 0.5f;
        Assert.Equal(new Rect(60, 10, 100, 100), _host.Canvas.Draw(renderer, partial: true));
        fade.Alpha = 0;
        Assert.Equal(new Rect(60, 10, 100, 100), _host.Canvas.Draw(renderer, partial: true));
    }

    [Fact]
    public void Changes_far_apart_repaint_as_separate_areas_and_many_as_at_most_four()
    {
        Widgets.Image(_host.Root, "Back", Color.Black);
        var cells = new List<Image>();
        for (var i = 0; i < 8; i++)
        {
            var cell = Widgets.Image(_host.Root, "Cell" + i, Color.White);
            // Two columns at x 20 and 420, four rows at y 20, 270, 520 and 770; i / 2 is an
            // integer division, so cell 7 lands at 420, 770.
            cell.Node.RectTransform.Place(0, 0, 40, 40, 20 + i % 2 * 400, 20 + i / 2 * 250);
            cells.Add(cell);
        }
        _host.Step();
        var renderer = new RecordingRenderer();

        // Top left and bottom right: two small areas, each with the back and its own cell drawn in it.
        cells[0].Color = new Color(1, 0, 0);
        cells[7].Color = new Color(1, 0, 0);
        // The returned rectangle only bounds the separate areas: x 20 to 460 and y 20 to 810.
        // Erased lists what was really repainted.
        Assert.Equal(new Rect(20, 20, 440, 790), _host.Canvas.Draw(renderer, partial: true));
        Assert.Equal([new Rect(20, 20, 40, 40), new Rect(420, 770, 40, 40)], renderer.Erased);
        Assert.Equal(["clip", "rect", "rect", "unclip", "clip", "rect", "rect", "unclip"], renderer.Calls.Select(c => c.Kind));

        // A move to a near place repaints one area around both places.
        cells[0].Node.RectTransform.Place(0, 0, 40, 40, 70, 20);
        _host.Canvas.UpdateLayout();
        _host.Canvas.Draw(renderer, partial: true);
        // The old place ends at x 60 and the new one runs from 70 to 110, so the joined area is 90
        // wide. Erased holds the last draw's areas only, without a Clear in between.
        Assert.Equal([new Rect(20, 20, 90, 40)], renderer.Erased);

        // Eight changes: at most four areas, together covering every change.
        foreach (var cell in cells) cell.Color = new Color(0, 1, 0);
        _host.Canvas.Draw(renderer, partial: true);
        Assert.InRange(renderer.Erased.Count, 2, 4);
        foreach (var cell in cells)
        {
            var b = cell.Node.Bounds;
            // An intersection equal to the cell itself means that one area contains the whole
            // cell.
            Assert.Contains(renderer.Erased, r => r.Intersect(b) == b);
        }
    }

    [Fact]
    public void A_change_of_a_ring_repaints_the_bands_around_its_untouched_middle_when_that_is_large()
    {
        Widgets.Image(_host.Root, "Back", Color.Black);
        var large = new Node("Large", _host.Root).AddComponent<Ring>();
        large.Node.RectTransform.Place(0, 0, 400, 400, 50, 50);
        var small = new Node("Small", _host.Root).AddComponent<Ring>();
        small.Node.RectTransform.Place(0, 0, 100, 100, 50, 600);
        _host.Step();
        var renderer = new RecordingRenderer();

        // The large ring: its 200 x 200 middle is left out, and the four bands around it stay apart.
        large.Color = new Color(1, 0, 0);
        _host.Canvas.Draw(renderer, partial: true);
        Assert.Equal(4, renderer.Erased.Count);
        var middle = new Rect(150, 150, 200, 200);
        Assert.All(renderer.Erased, r => Assert.Equal(0, r.Intersect(middle).Width * r.Intersect(middle).Height));
        // Together with the check above, the area sum of 120000 shows that the bands cover the
        // frame without overlapping each other.
        Assert.Equal(400 * 400 - 200 * 200, renderer.Erased.Sum(r => r.Width * r.Height), 1);

        // A small one's middle is not worth three more passes: it repaints whole.
        small.Color = new Color(1, 0, 0);
        _host.Canvas.Draw(renderer, partial: true);
        Assert.Equal([new Rect(50, 600, 100, 100)], renderer.Erased);
    }

    // A square frame around a middle half of its size, which it never paints.
    private sealed class Ring : Graphic
    {
        /// <summary>
        /// Partial drawing may leave this rectangle out of a repaint, so Draw must never paint
        /// inside it or stale pixels would remain.
        /// </summary>
        protected override Rect Untouched
        {
            get
            {
                var b = Node.Bounds;
                return new Rect(b.X + b.Width / 4, b.Y + b.Height / 4, b.Width / 2, b.Height / 2);
            }
        }

        protected override void Draw(DrawContext context)
        {
            // The top and bottom bands take the full width and the side bands only the middle's
            // height, so no corner is painted twice, which would show with a translucent colour.
            var (b, m, c) = (Node.Bounds, Untouched, DrawColor(context));
            context.Renderer.DrawRect(b with { Height = m.Y - b.Y }, c);
            context.Renderer.DrawRect(b with { Y = m.Bottom, Height = b.Bottom - m.Bottom }, c);
            context.Renderer.DrawRect(new Rect(b.X, m.Y, m.X - b.X, m.Height), c);
            context.Renderer.DrawRect(new Rect(m.Right, m.Y, b.Right - m.Right, m.Height), c);
        }
    }

    /// <summary>
    /// With borders of 10 on each side, 100 by 60 leaves a middle of 80 by 40. A width of 10 cannot
    /// hold 20 of border, so the borders are halved on both axes: corners become 5 by 5 and the
    /// middle column has no width left.
    /// </summary>
    [Theory]
    [InlineData(100, 60, "0,0,10,10|10,10,80,40|90,50,10,10")]
    [InlineData(10, 60, "0,0,5,5|5,5,0,50|5,55,5,5")]
    public void Sliced_image_keeps_its_corners_and_stretches_the_rest(float width, float height, string pieces)
    {
        var sprite = new Sprite("panel", new Texture(3, "atlas.png", 64, 64), new Rect(0, 0, 30, 30)) { Border = Padding.All(10) };
        var image = Widgets.Image(_host.Root, "P", Color.White, sprite: sprite);
        image.Type = ImageType.Sliced;
        image.Node.RectTransform.Place(0, 0, width, height);
        _host.Step();
        var drawn = _host.Renderer.Calls.Where(c => c.Kind == "texture").Select(c => c.Rect).ToList();
        string F(Rect r) => $"{r.X},{r.Y},{r.Width},{r.Height}";
        var expected = pieces.Split('|');
        Assert.Equal(expected[0], F(drawn[0]));
        // The pieces come row by row, so index 4 is the centre only when all nine are drawn.
        // Without the middle column three rows of two remain, which is six.
        if (drawn.Count == 9) Assert.Equal(expected[1], F(drawn[4]));
        Assert.Equal(expected[2], F(drawn[^1]));
        Assert.Equal(width > 20 ? 9 : 6, drawn.Count);
    }
}
