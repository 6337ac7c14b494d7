/*
 * Builds the whole node tree in one pass and returns its root. Each node hangs under the parent
 * passed to it: layout groups arrange the column, the split and the grid, while the parts inside a
 * row are placed or stretched by hand. After the build the tree is driven by closures: the
 * button's handler keeps the tap count, and three listeners carry the slider's value to a label, a
 * ring and a bar.
 */
using System.Numerics;

namespace Tolvane.Desktop;
/// <summary>
/// A small scene that shows the widgets at work until the game's screens take over: labels in English
/// and Russian, a button that counts taps, a toggle, a slider, a scrolling list of 50 rows and a grid.
/// </summary>
internal static class DemoScene
{
    private static readonly Color Panel = Color.FromHex(0x243047);
    private static readonly Color Row = Color.FromHex(0x2F3D59);
    private static readonly Color Gold = Color.FromHex(0xF2C14E);

    public static Node Build()
    {
        var root = new Node("Demo");
        var column = new Node("Column", root);
        column.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = new Padding(24, 24, 24, 24);
            g.Spacing = 16;
        });

        // The match is exact, and only the title depends on it; the other labels are the same in
        // either case.
        var russian = Application.SystemLanguage == "ru";
        Widgets.Label(column, "Title", russian ? "<b>Королевство Толвейн</b>" : "<b>Tolvane Kingdom</b>", 52, Gold).Node.Sized(70);
        Widgets.Label(column, "English", "Gold <color=#F2C14E>1,250</color> · <i>engine demonstration</i>", 30).Node.Sized(44);
        Widgets.Label(column, "Russian", "Золото <color=#7FD1FF>1 250</color> · ещё щи, съешь же этих мягких булок", 30).Node.Sized(84);

        var counter = Widgets.Label(column, "Count", "Taps: 0", 32, alignment: Alignment.MiddleLeft);
        counter.Node.Sized(44);
        // Captured by the handler below, so the count lives as long as the button does, and each
        // build starts again from 0.
        var taps = 0;
        // A short falling blip, made in code.
        var click = AudioClip.Synthesize("click", 0.08, t => Math.Sin(2 * Math.PI * (900 - 3000 * t) * t) * (1 - t / 0.08));
        Widgets.Button(column, "Tap", "Tap me / Нажми", () =>
        {
            counter.Content = $"Taps: {++taps}";
            Audio.PlayOneShot(click, 0.6f);
        }, fontSize: 36).Node.Sized(96);

        var toggle = Widgets.Toggle(column, "Sound", "Sound / Звук", isOn: true);
        toggle.Node.Sized(64);

        var sliderRow = new Node("Volume", column).Sized(56);
        var sliderLabel = Widgets.Label(sliderRow, "Value", "70%", 30, alignment: Alignment.MiddleRight);
        sliderLabel.Node.RectTransform.Place(1, 0.5f, 110, 50);
        // The start value 70 is written again in the label's "70%" and in both fills of 0.7,
        // because the listeners are added only after it is set. Change all four together.
        var slider = Widgets.Slider(sliderRow, "Slider", 0, 100, 70);
        slider.WholeNumbers = true;
        // Keeps 130 units free on the right: 110 for the label and a gap of 20.
        slider.Node.RectTransform.Stretch(0, 0, 130, 0);
        slider.OnValueChanged.AddListener(v => sliderLabel.Content = $"{v:0}%");

        // Null when no sprites are found; the ring is then created with a null sprite.
        var icon = Resources.LoadSprites("Vyx/Icons").FirstOrDefault();
        var progress = Widgets.Image(new Node("Progress", column).Sized(90), "Ring", Color.White, sprite: icon);
        progress.Node.RectTransform.Place(0, 0.5f, 80, 80);
        progress.Type = ImageType.Filled;
        progress.FillAmount = 0.7f;
        // The slider runs from 0 to 100 and the fill from 0 to 1, so 35 gives 0.35.
        slider.OnValueChanged.AddListener(v => progress.FillAmount = v / 100);
        var bar = Widgets.Image(progress.Node.Parent!, "Bar", Gold.WithAlpha(0.35f), 12);
        bar.Node.RectTransform.Stretch(100, 25, 0, 25);
        var fill = Widgets.Image(bar.Node, "Fill", Gold, 12);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.7f;
        slider.OnValueChanged.AddListener(v => fill.FillAmount = v / 100);

        var split = new Node("Split", column);
        // Takes the height the fixed rows leave. They add up to 548, with 128 of gaps and 48 of
        // padding, so a column of 1080 leaves 356.
        split.AddComponent<LayoutElement>(e => { e.FlexibleHeight = 1; e.MinHeight = 200; });
        split.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 16);

        var list = Widgets.ScrollView(split, "List", out var content, spacing: 6, background: Panel);
        list.Node.AddComponent<LayoutElement>(e => e.FlexibleWidth = 1);
        // Relies on the scroll view having put a vertical group on its content; without one this
        // throws.
        content.GetComponent<VerticalLayoutGroup>()!.Padding = Padding.All(8);
        for (var i = 1; i <= 50; i++)
        {
            var row = Widgets.Image(content, "Row" + i, Row, 10).Node.Sized(56);
            var label = Widgets.Label(row, "Label", $"Row {i} · Строка {i}", 28, alignment: Alignment.MiddleLeft);
            label.Node.RectTransform.Stretch(16);
        }

        var grid = Widgets.Image(split, "Grid", Panel, 14).Node;
        grid.AddComponent<LayoutElement>(e => e.FlexibleWidth = 1);
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            g.Padding = Padding.All(10);
            g.Spacing = new Vector2(10, 10);
            g.CellSize = new Vector2(0, 70);
            g.FitCellWidth = true;
        });
        for (var i = 0; i < 12; i++)
        {
            // Twelve cells give i from 0 to 11, so i / 11f runs from exactly 0 to 1. The divisor
            // must follow the cell count, and must stay a float: whole-number division would give
            // 0 for all but the last cell.
            var cell = Widgets.Image(grid, "Cell" + i, Color.Lerp(Row, Gold, i / 11f), 12);
            Widgets.Label(cell.Node, "N", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30);
        }
        return root;
    }
}
