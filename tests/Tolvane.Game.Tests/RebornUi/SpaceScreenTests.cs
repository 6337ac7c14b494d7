/*
 * Follows the star widget of the space tab through both sides of its due time: early, the
 * countdown runs and collecting is refused with a notice; late, the countdown rests at zero and
 * collecting pays one star.
 */
namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

public class SpaceScreenTests
{
    [Fact]
    public void Star_countdown_shows_hours_and_minutes_and_zero_once_due_and_collects_then()
    {
        using var screen = new RebornScreen();
        var astronomy = screen.Reborn.astronomy;
        screen.Open("space");
        const string next = "List/Content/SpaceWidget/Next";

        // Half a minute above 30, so the time spent on the step cannot drop the display to 29.
        astronomy._collectTime = Astronomy.Now + TimeSpan.FromMinutes(30.5);
        screen.Host.Step();
        Assert.Contains(">0 h 30 min<", screen.Text("Reborn_space", next));

        Assert.True(screen.Tap("Reborn_space", "List/Content/SpaceWidget/Collect"));
        // The early tap was handled, yet it must not pay.
        Assert.Equal(0, astronomy.stars);
        Assert.Contains(Localization.Get("ui-err_not_ready"), screen.Notices());

        astronomy._collectTime = Astronomy.Now - TimeSpan.FromHours(2);
        screen.Host.Step();
        Assert.Contains(">0 h 0 min<", screen.Text("Reborn_space", next));
        Assert.True(screen.Tap("Reborn_space", "List/Content/SpaceWidget/Collect"));
        Assert.Equal(1, astronomy.stars);
        Assert.EndsWith(": 1", screen.Text("Reborn_space", "List/Content/SpaceWidget/Owned"));
    }
}
