/*
 * Covers three further sub-tabs through RebornScreen: the star countdown and its collection, the
 * self-running zone progress demonstration, and the paging of an army tab with nothing in it. Time
 * is controlled either by writing the star's due time or by running the headless host for a set
 * span.
 */
namespace Tolvane.Game.Tests.RebornUi;

public class SpaceAndArmyTests
{
    [Fact]
    public void Star_countdown_shows_hours_and_minutes_and_zero_once_due_and_collects_then()
    {
        using var screen = new RebornScreen();
        var astronomy = screen.Reborn.astronomy;
        screen.Open("space");
        const string next = "List/Content/SpaceWidget/Next";

        // The spare half minute keeps the display at 30 whole minutes while the frame runs.
        astronomy._collectTime = Astronomy.Now + TimeSpan.FromMinutes(30.5);
        screen.Host.Step();
        Assert.Contains(">0 h 30 min<", screen.Text("Reborn_space", next));

        Assert.True(screen.Tap("Reborn_space", "List/Content/SpaceWidget/Collect"));
        Assert.Equal(0, astronomy.stars);
        Assert.Contains(Localization.Get("ui-err_not_ready"), screen.Notices());

        astronomy._collectTime = Astronomy.Now - TimeSpan.FromHours(2);
        screen.Host.Step();
        // Two hours overdue shows as zero, not as a negative time.
        Assert.Contains(">0 h 0 min<", screen.Text("Reborn_space", next));
        Assert.True(screen.Tap("Reborn_space", "List/Content/SpaceWidget/Collect"));
        Assert.Equal(1, astronomy.stars);
        Assert.EndsWith(": 1", screen.Text("Reborn_space", "List/Content/SpaceWidget/Owned"));
    }

    [Fact]
    public void Zone_progress_demonstration_runs_its_steps()
    {
        using var screen = new RebornScreen();
        screen.Open("colonization");
        var view = screen.View<UIZoneProgressView>("ZoneProgress");
        var label = view.label!;
        var seen = new List<string> { label.Content };
        for (var i = 0; i < 6; i++)
        {
            // Slightly more than one delay, so each turn of the loop sees one step.
            screen.Host.RunFor(view.delay + 0.02);
            seen.Add(label.Content);
        }
        // Seven readings: the starting label and six steps. Both numbers grow by two up to 10 /
        // 15, then come 5 / 5 and 5 / 15.
        Assert.Equal(["2 / 7", "4 / 9", "6 / 11", "8 / 13", "10 / 15", "5 / 5", "5 / 15"], seen);
        Assert.Equal(1f / 3, view.Shown, 5);
        // The next pass starts with a larger step.
        screen.Host.RunFor(view.delay + 0.02);
        // From 5 / 15, a step of 3 on both sides gives 8 / 18.
        Assert.Equal(3, view.dx);
        Assert.Equal("8 / 18", label.Content);

        // Away on another tab and back: the demonstration goes on where it was.
        screen.Open("army");
        screen.Host.RunFor(5);
        screen.Open("colonization");
        screen.Host.RunFor(view.delay + 0.02);
        Assert.Equal(3, view.dx);
        // A label still at 8 / 18 would mean the demonstration did not resume.
        Assert.NotEqual("8 / 18", label.Content);
    }

    [Fact]
    public void Paging_the_empty_army_changes_nothing_visible()
    {
        using var screen = new RebornScreen();
        screen.Open("army");
        var tab = screen.View<UIArmyTab>("Reborn_army");
        // ToList takes the snapshot now; a lazy query would run after the taps and compare the
        // final state with itself.
        var before = screen.Node("Reborn_army").Find("List/Content")!.Children.Select(c => (c.Name, c.ActiveSelf)).ToList();

        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Next"));
        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Next"));
        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Prev"));
        // Two steps forward and one back leave the index at 1, although no widget changed.
        Assert.Equal(1, tab.CastleIndex);
        Assert.Equal(before, screen.Node("Reborn_army").Find("List/Content")!.Children.Select(c => (c.Name, c.ActiveSelf)));
    }
}
