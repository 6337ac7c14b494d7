/*
 * Checks how pointer input reaches widgets: which one takes a tap, what blocks it, and how
 * buttons, scroll views, toggles and sliders react. Tests either use the host's Tap, TapAt and
 * Drag helpers or Send single pointer actions and Step the host so that they take effect. Buttons
 * made by the local helper write their name to _taps when clicked, so that list shows the order of
 * clicks that really fired, apart from which node was hit.
 */
using System.Numerics;

namespace Tolvane.Engine.Tests;

public class InputTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _taps = [];

    /// <summary>
    /// Each button takes the same 200 by 100 place at the upper left, so later ones cover earlier
    /// ones unless a test moves them.
    /// </summary>
    private Button Button(Node parent, string name)
    {
        var b = Widgets.Button(parent, name, name, () => _taps.Add(name));
        b.Node.RectTransform.Place(0, 0, 200, 100);
        return b;
    }

    [Fact]
    public void Tap_goes_to_the_topmost_widget_and_a_group_that_does_not_block_lets_it_through()
    {
        Button(_host.Root, "Below");
        var overlay = new Node("Overlay", _host.Root);
        var cover = Button(overlay, "Cover");
        var group = overlay.AddComponent<CanvasGroup>();

        // The name only picks the point to tap; the result is the node that caught it, here the
        // cover lying over Below.
        Assert.Same(cover.Node, _host.Tap("Below"));
        group.BlocksRaycasts = false;
        Assert.Equal("Below", _host.Tap("Below")?.Name);
        group.BlocksRaycasts = true;
        group.Interactable = false;
        Assert.Same(cover.Node, _host.Tap("Below"));   // the cover catches the tap but takes no input
        Assert.Equal(["Cover", "Below"], _taps);
    }

    [Fact]
    public void Plain_panel_on_top_swallows_taps_and_labels_do_not()
    {
        Button(_host.Root, "B");
        Widgets.Label(_host.Root, "Caption", "over the button");
        Assert.NotNull(_host.Tap("B"));
        Widgets.Image(_host.Root, "Shade", Color.Black.WithAlpha(0.5f));
        // The image stops the tap but does not handle it, so the result is null and Below's button
        // hears nothing.
        Assert.Null(_host.Tap("B"));
        Assert.Single(_taps);
    }

    [Fact]
    public void Press_and_release_on_different_widgets_is_no_tap_but_both_hear_down_and_up()
    {
        var a = Button(_host.Root, "A");
        var b = Button(_host.Root, "B");
        b.Node.RectTransform.Place(0, 0, 200, 100, y: 300);
        _host.Step();
        _host.Send(PointerAction.Down, new Vector2(100, 50));
        _host.Step();
        Assert.True(a.IsPressed);
        // The point lies in B, which spans y 300 to 400. A must still drop its pressed state
        // although the release is not over it.
        _host.Send(PointerAction.Up, new Vector2(100, 350));
        _host.Step();
        Assert.False(a.IsPressed);
        Assert.Empty(_taps);
    }

    [Fact]
    public void Hidden_disabled_or_clipped_widgets_take_no_tap_and_click_fires_as_tapped()
    {
        var view = Widgets.ScrollView(_host.Root, "View", out var content);
        view.Node.RectTransform.Place(0, 0, 300, 200);
        for (var i = 0; i < 5; i++) Button(content, "Row" + i).Node.Sized(100);
        _host.Step();
        Assert.NotNull(_host.Tap("Row1"));
        Assert.Null(_host.Tap("Row3"));            // below the viewport's clip
        var row0 = _host.FindNode("Row0")!;
        row0.SetActive(false);
        Assert.Null(_host.Tap("Row0"));
        var row1 = row0.Parent!.Find("Row1")!.GetComponent<Button>()!;
        row1.Interactable = false;
        // Click needs no pointer and returns whether the click fired, so it must respect
        // Interactable just as a tap does.
        Assert.False(row1.Click());
        row1.Interactable = true;
        Assert.True(row1.Click());
        Assert.Equal(["Row1", "Row1"], _taps);
    }

    [Fact]
    public void Scroll_view_scrolls_by_wheel_and_drag_within_its_content_and_a_drag_is_no_tap()
    {
        var view = Widgets.ScrollView(_host.Root, "View", out var content, spacing: 0);
        view.Node.RectTransform.Place(0, 0, 300, 200);
        for (var i = 0; i < 5; i++) Button(content, "Row" + i).Node.Sized(100);
        _host.Step();

        _host.Send(PointerAction.Scroll, new Vector2(150, 100), -1);
        _host.Step();
        // One wheel step of -1 moves the offset by 80, and the content rises by the same amount.
        Assert.Equal(80, view.Offset.Y);
        Assert.Equal(-80, content.Bounds.Y);

        // The drag asks for 690 units more, but the offset stops at content height less view
        // height, 500 - 200.
        _host.Drag(new Vector2(150, 190), new Vector2(150, -500));
        Assert.Equal(300, view.Offset.Y);          // 500 of content in a 200 view
        Assert.Empty(_taps);
        // Row4 spans 400 to 500 in the content, so at offset 300 it fills the lower half of the
        // view.
        Assert.NotNull(_host.Tap("Row4"));
    }

    [Fact]
    public void Toggle_and_slider_notify_only_when_asked()
    {
        var toggle = Widgets.Toggle(_host.Root, "T", "Sound");
        toggle.Node.RectTransform.Place(0, 0, 300, 60);
        var slider = Widgets.Slider(_host.Root, "S", 0, 10, 5);
        slider.Node.RectTransform.Place(0, 0, 200, 50, y: 200);
        slider.WholeNumbers = true;
        var changes = new List<string>();
        toggle.OnValueChanged.AddListener(v => changes.Add("t" + v));
        slider.OnValueChanged.AddListener(v => changes.Add("s" + v));

        // No event fires, yet the checkmark must follow the value.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.Checkmark!.ActiveSelf);
        _host.Tap("T");
        Assert.False(toggle.IsOn);
        // 150 of 200 units is 7.5 on the 0 to 10 scale, which whole numbers turn into 8.
        _host.TapAt(new Vector2(150, 225));
        slider.SetValueWithoutNotify(2);
        // 99 is held to the maximum of 10 before listeners hear it, so the fill ends at anchor 1.
        slider.Value = 99;
        Assert.Equal(["tFalse", "s8", "s10"], changes);
        Assert.Equal(1, slider.FillRect!.RectTransform.AnchorMax.X);
    }

    [Fact]
    public void Pointer_over_a_button_highlights_it_until_it_leaves_or_presses()
    {
        var b = Button(_host.Root, "B");
        Color Drawn() => _host.Renderer.Calls.First(c => c.Kind == "rounded").Color;
        _host.Send(PointerAction.Move, new Vector2(100, 50));
        _host.Step();
        // The state colour multiplies the button's own colour, so dividing the drawn colour by the
        // base gives the state colour back.
        Assert.Equal(b.HighlightedColor.R, Drawn().R / Widgets.ButtonColor.R, 3);
        _host.Send(PointerAction.Down, new Vector2(100, 50));
        _host.Step();
        Assert.Equal(b.PressedColor.R, Drawn().R / Widgets.ButtonColor.R, 3);
        _host.Send(PointerAction.Up, new Vector2(100, 50));
        _host.Send(PointerAction.Move, new Vector2(500, 500));
        _host.Step();
        Assert.Equal(Widgets.ButtonColor, Drawn());
    }
}
