using Tolvane.Engine;

namespace Tolvane.Desktop.Tests;

public class HeldEraseTests
{
    [Fact]
    public void An_erase_is_carried_out_unless_an_opaque_fill_paints_all_of_it_first()
    {
        var cleared = new List<Rect>();
        var erase = new HeldErase(cleared.Add);
        var area = new Rect(10, 10, 100, 50);

        // A backdrop over the whole area replaces the erase.
        erase.Hold(area);
        erase.Covered(new Rect(0, 0, 200, 200));
        erase.Carry();
        Assert.Empty(cleared);

        // A fill over part of it does not; the erase comes before it.
        erase.Hold(area);
        erase.Covered(new Rect(10, 10, 100, 49));
        erase.Carry();
        Assert.Equal([area], cleared);

        // An area where nothing is drawn is still cleared when the drawing ends, and a second area's
        // erase first carries out the one before.
        cleared.Clear();
        var next = new Rect(300, 10, 20, 20);
        erase.Hold(area);
        erase.Hold(next);
        Assert.Equal([area], cleared);
        erase.Carry();
        Assert.Equal([area, next], cleared);

        // A new whole picture forgets what was held.
        erase.Hold(area);
        erase.Drop();
        erase.Carry();
        Assert.Equal([area, next], cleared);
    }
}
