/*
 * Checks AtlasPacker.Pack through its placements and page sizes, without drawing anything. The
 * theory tests geometry that holds for any layout: padding at the edges, padding between items and
 * the page count. The facts pin exact results for page height, grouping and an oversized item.
 */
namespace Tolvane.Baker.Tests;

/// <summary>Packing keeps every rectangle on its page, apart from the others, and opens pages only when needed.</summary>
public sealed class AtlasPackerTests
{
    public static TheoryData<int[][], int, int, int> Cases => new()
    {
        // items (w, h), page width, max height, expected pages
        { [[8, 8], [128, 128], [128, 128], [96, 96], [512, 512], [320, 320]], 2048, 4096, 1 },
        { Enumerable.Repeat(new[] { 100, 100 }, 50).ToArray(), 512, 512, 3 },
        { [[30, 200], [200, 30], [30, 30], [200, 200], [1, 1]], 256, 4096, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_stay_on_their_page_apart_from_each_other(int[][] sizes, int width, int height, int pages)
    {
        const int padding = 2;
        var items = sizes.Select(s => new AtlasPacker.Item(s[0], s[1])).ToList();
        var result = AtlasPacker.Pack(items, width, height, padding);

        Assert.Equal(pages, result.Pages.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var (p, x, y) = result.Placements[i];
            Assert.True(x >= padding && y >= padding, $"item {i} touches the page edge");
            Assert.True(x + items[i].Width + padding <= result.Pages[p].Width && y + items[i].Height + padding <= result.Pages[p].Height,
                $"item {i} leaves page {p}");
            // Comparing with earlier items only covers each pair once. Coordinates are per page,
            // so pairs on different pages are skipped.
            for (var j = 0; j < i; j++)
            {
                var o = result.Placements[j];
                if (o.Page != p)
                    continue;
                // A full padding of clearance on one of the four sides is enough. With padding 2,
                // an item 100 wide at x = 2 lets its right-hand neighbour start at 104.
                var apart = x >= o.X + items[j].Width + padding || o.X >= x + items[i].Width + padding
                    || y >= o.Y + items[j].Height + padding || o.Y >= y + items[i].Height + padding;
                Assert.True(apart, $"items {i} and {j} are closer than the padding");
            }
        }
    }

    [Fact]
    public void Pages_are_cut_to_the_height_they_use()
    {
        var result = AtlasPacker.Pack([new(100, 100), new(100, 100)], 1024, 4096, 2);
        // Both items fit side by side, so the height is 2 + 100 + 2 = 104, while the width stays
        // at the full 1024.
        Assert.Equal((1024, 104), result.Pages.Single());
    }

    [Fact]
    public void Each_group_starts_pages_of_its_own_in_group_order()
    {
        // Small items of two groups, given mixed, that would all fit one page.
        var items = new List<AtlasPacker.Item> { new(50, 50, 1), new(60, 60, 0), new(70, 70, 1), new(40, 40, 0) };
        var result = AtlasPacker.Pack(items, 1024, 4096, 2);

        // Placements come back in input order, not packing order, so the pages mirror the group
        // numbers given above.
        Assert.Equal([1, 0, 1, 0], result.Placements.Select(p => p.Page));
        // Heights are per group: 60 plus padding gives 64, while 70 plus padding is 74 and 76 is
        // expected.
        Assert.Equal([(1024, 64), (1024, 76)], result.Pages);
    }

    [Fact]
    public void An_item_larger_than_a_page_is_refused()
    {
        // The width alone is too large here; the height of 10 would fit.
        Assert.Throws<RecipeException>(() => AtlasPacker.Pack([new(600, 10)], 512, 512, 2));
    }
}
