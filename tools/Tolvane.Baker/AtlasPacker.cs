namespace Tolvane.Baker;

/// <summary>
/// Skyline packing of rectangles onto pages of a fixed width and a maximum height: items go tallest first,
/// each to the lowest place along the skyline where it fits (leftmost among equals). An item that fits
/// nowhere opens the next page. Items of a later group start pages of their own, so that pictures drawn
/// together share pages and a renderer loads the pages of a group only when one of them is drawn.
/// Every page is cut to the height it uses.
/// </summary>
public static class AtlasPacker
{
    public readonly record struct Item(int Width, int Height, int Group = 0);
    public readonly record struct Placement(int Page, int X, int Y);
    public readonly record struct Result(Placement[] Placements, List<(int Width, int Height)> Pages);

    private sealed record Segment(int X, int Y, int Width);

    public static Result Pack(IReadOnlyList<Item> items, int pageWidth, int pageHeight, int padding)
    {
        var placements = new Placement[items.Count];
        var pages = new List<(int Width, int Height)>();
        // Group by group; tallest first, then widest; the index breaks ties so the layout never depends on sort stability.
        var order = Enumerable.Range(0, items.Count).OrderBy(i => items[i].Group)
            .ThenByDescending(i => items[i].Height).ThenByDescending(i => items[i].Width).ThenBy(i => i);

        var skyline = NewSkyline(pageWidth, padding);
        var used = 0;
        int? group = null;
        foreach (var i in order)
        {
            if (group != items[i].Group && used > 0)
            {
                pages.Add((pageWidth, RoundUp(used, 4)));
                skyline = NewSkyline(pageWidth, padding);
                used = 0;
            }
            group = items[i].Group;
            // Each item takes its size plus the gap on its right and bottom; the page edge keeps a gap too.
            var w = items[i].Width + padding;
            var h = items[i].Height + padding;
            if (w + padding > pageWidth || h + padding > pageHeight)
                throw new RecipeException($"A sprite of {items[i].Width}x{items[i].Height} pixels does not fit on a page of {pageWidth}x{pageHeight}.");
            var spot = FindSpot(skyline, w, h, pageHeight);
            if (spot is null)
            {
                pages.Add((pageWidth, RoundUp(used, 4)));
                skyline = NewSkyline(pageWidth, padding);
                used = 0;
                spot = FindSpot(skyline, w, h, pageHeight)!;
            }
            var (x, y) = spot.Value;
            placements[i] = new Placement(pages.Count, x, y);
            Raise(skyline, x, y + h, w);
            used = Math.Max(used, y + h);
        }
        if (used > 0)
            pages.Add((pageWidth, RoundUp(used, 4)));
        return new Result(placements, pages);
    }

    private static List<Segment> NewSkyline(int pageWidth, int padding) => [new Segment(padding, padding, pageWidth - 2 * padding)];

    private static (int X, int Y)? FindSpot(List<Segment> skyline, int w, int h, int pageHeight)
    {
        (int X, int Y)? best = null;
        for (var s = 0; s < skyline.Count; s++)
        {
            var x = skyline[s].X;
            var right = skyline[^1].X + skyline[^1].Width;
            if (x + w > right)
                break;
            var y = 0;
            for (var k = s; k < skyline.Count && skyline[k].X < x + w; k++)
                y = Math.Max(y, skyline[k].Y);
            if (y + h > pageHeight)
                continue;
            if (best is null || y < best.Value.Y)
                best = (x, y);
        }
        return best;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> over [x, x + w).</summary>
    private static void Raise(List<Segment> skyline, int x, int top, int w)
    {
        var end = x + w;
        var raised = new Segment(x, top, w);
        var result = new List<Segment>();
        var inserted = false;
        foreach (var seg in skyline)
        {
            var segEnd = seg.X + seg.Width;
            if (segEnd <= x || seg.X >= end)
            {
                if (!inserted && seg.X >= end)
                {
                    result.Add(raised);
                    inserted = true;
                }
                result.Add(seg);
                continue;
            }
            if (seg.X < x)
                result.Add(seg with { Width = x - seg.X });
            if (!inserted)
            {
                result.Add(raised);
                inserted = true;
            }
            if (segEnd > end)
                result.Add(new Segment(end, seg.Y, segEnd - end));
        }
        if (!inserted)
            result.Add(raised);

        // Merge neighbours at one height so the list stays short.
        skyline.Clear();
        foreach (var seg in result)
        {
            if (skyline.Count > 0 && skyline[^1].Y == seg.Y)
                skyline[^1] = skyline[^1] with { Width = skyline[^1].Width + seg.Width };
            else
                skyline.Add(seg);
        }
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
