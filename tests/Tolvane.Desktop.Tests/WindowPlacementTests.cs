namespace Tolvane.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-window").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private KeyValueStore Store(string? window = null)
    {
        var store = new KeyValueStore(Path.Combine(_dir, "prefs.json"));
        if (window != null) store.SetString(WindowPlacement.Key, window);
        return store;
    }

    [Theory]
    [InlineData(1920, 1200, 540, 960)] // room for the design size
    [InlineData(1920, 1080, 516, 918)] // a common laptop: shorter, still portrait
    [InlineData(1366, 768, 480, 652)] // narrower than 9:16 would be: the smallest width the layout takes
    [InlineData(800, 600, 480, 600)] // never below the smallest window
    [InlineData(0, 0, 540, 960)] // the system could not tell
    public void The_first_window_is_portrait_and_fits_the_screen(int screenWidth, int screenHeight, int width, int height)
    {
        var first = WindowPlacement.Opening(Store(), screenWidth > 0 ? (screenWidth, screenHeight) : null);
        Assert.Equal((width, height, (int?)null), (first.Width, first.Height, first.X));
    }

    [Theory]
    [InlineData("600,1000,-20,40", 600, 1000, -20)]
    [InlineData("600,1400,10,10", 514, 1200, 10)] // the screen became shorter: scaled to it
    [InlineData("100,100,10,10", 480, 600, 10)] // below the smallest window
    [InlineData("600,1000", 540, 960, null)] // not a stored window: the first size
    [InlineData("a,b,c,d", 540, 960, null)]
    [InlineData("0,1000,0,0", 540, 960, null)]
    public void A_stored_window_opens_as_it_was_left_within_reason(string stored, int width, int height, int? x)
    {
        var opening = WindowPlacement.Opening(Store(stored), (1920, 1200));
        Assert.Equal((width, height, x), (opening.Width, opening.Height, opening.X));
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1900, 1100, false)] // a sliver on the first monitor, below the shorter second one
    [InlineData(-400, 100, true)] // half off to the left, the title bar still to grab
    [InlineData(2000, 100, true)] // on the second monitor
    [InlineData(100, 1190, false)] // below the bottom
    public void A_remembered_spot_counts_only_while_its_title_bar_is_on_a_monitor(int x, int y, bool reachable)
    {
        (int, int, int, int)[] monitors = [(0, 0, 1920, 1200), (1920, 0, 1280, 1024)];
        Assert.Equal(reachable, WindowPlacement.Reachable(new(489, 870, x, y), monitors));
    }

    [Fact]
    public void Stored_text_reads_back()
    {
        var bounds = new WindowPlacement.Bounds(489, 870, -5, 12);
        Assert.Equal(bounds, WindowPlacement.Parse(WindowPlacement.Format(bounds)));
    }
}
