namespace Tolvane.Desktop;
/// <summary>
/// An erase of a repainted area, held back until something is drawn there: a repainted area usually
/// starts with an opaque backdrop over all of it, which then clears it once instead of twice.
/// </summary>
internal sealed class HeldErase(Action<Engine.Rect> clear)
{
    private Engine.Rect? _area;

    /// <summary>Holds the erase of <paramref name="area"/>, carrying out one held before.</summary>
    public void Hold(Engine.Rect area)
    {
        Carry();
        _area = area;
    }

    /// <summary>Drops the held erase when an opaque fill of <paramref name="fill"/> paints all of it.</summary>
    public void Covered(Engine.Rect fill)
    {
        if (_area is { } area && area.Intersect(fill) == area) _area = null;
    }

    /// <summary>Carries out the held erase: before any other drawing, and when the drawing ends.</summary>
    public void Carry()
    {
        if (_area is not { } area) return;
        _area = null;
        clear(area);
    }

    /// <summary>Forgets the held erase: the whole picture is cleared anew.</summary>
    public void Drop() => _area = null;
}
