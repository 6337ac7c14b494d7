using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// Where the window opens and what it remembers. The first time it opens portrait (9:16) at the
/// design size of 540 x 960 when that fits, smaller on a screen too short for it, never taller than
/// <see cref="MaxShareOfMonitor"/> of the usable screen, centred. At close its size, position and full
/// screen are kept in the preferences ("window", "window_full") and the next start opens it there
/// again: centred when the remembered spot is on none of the connected monitors, shorter when the
/// screen has become too short for it. Sizes are in raylib's screen units (scaled pixels on a
/// high-density screen), positions in the system's coordinates.
/// </summary>
internal sealed class WindowPlacement
{
    public const string Key = "window";
    public const string FullScreenKey = "window_full";
    public const float MaxShareOfMonitor = 0.85f;

    /// <summary>Window size and position in screen coordinates; position null when it is to be centred.</summary>
    public readonly record struct Bounds(int Width, int Height, int? X = null, int? Y = null);

    private Bounds _windowed;

    /// <summary>
    /// The size to open at: as stored (kept on the monitor), else one that suits the monitor, whose usable
    /// size is in the same screen units (null when unknown).
    /// </summary>
    public static Bounds Opening(KeyValueStore store, (int Width, int Height)? monitor)
    {
        if (Parse(store.GetString(Key, "")) is not { } stored) return FirstSize(monitor?.Width ?? 0, monitor?.Height ?? 0);
        var (width, height) = (Math.Max(stored.Width, DesktopHost.MinWidth), Math.Max(stored.Height, DesktopHost.MinHeight));
        if (monitor is { } m && m.Height > DesktopHost.MinHeight && height > m.Height)
            (width, height) = (Math.Max(DesktopHost.MinWidth, width * m.Height / height), m.Height);
        return stored with { Width = width, Height = height };
    }

    /// <summary>The first window for a monitor of this size: portrait, the design size when it fits.</summary>
    public static Bounds FirstSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return new(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
        var height = Math.Min(DesktopHost.DefaultHeight, (int)(monitorHeight * MaxShareOfMonitor));
        height = Math.Max(height, DesktopHost.MinHeight);
        var width = Math.Min((int)Math.Round(height * 9 / 16.0), monitorWidth);
        return new(Math.Max(width, DesktopHost.MinWidth), height);
    }

    /// <summary>"W,H,X,Y" as stored, or null when it is not that.</summary>
    public static Bounds? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (numbers[0] <= 0 || numbers[1] <= 0 || numbers[0] > 16384 || numbers[1] > 16384) return null;
        return new(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    public static string Format(Bounds b) =>
        string.Join(",", new[] { b.Width, b.Height, b.X ?? 0, b.Y ?? 0 }.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Whether enough of the window's title bar lies on one of the monitors to grab it.</summary>
    public static bool Reachable(Bounds b, IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        if (b.X is not { } x || b.Y is not { } y) return false;
        const int grab = 48;
        return monitors.Any(m => x + b.Width - grab >= m.X && x + grab <= m.X + m.Width && y >= m.Y && y + grab <= m.Y + m.Height);
    }

    /// <summary>
    /// The size to create the window at (call before it exists): <paramref name="asked"/> when given, centred.
    /// <see cref="FitAfterOpening"/> tells when the screen's size could not be had yet.
    /// </summary>
    public Bounds OpeningSize(KeyValueStore store, (int Width, int Height)? asked = null)
    {
        var screen = MainScreenSize.Query();
        FitAfterOpening = asked == null && screen == null && Parse(store.GetString(Key, "")) == null;
        return _windowed = asked is { } size ? new(size.Width, size.Height) : Opening(store, screen);
    }

    /// <summary>A first start where the screen's size is known only once the window exists: it opens hidden and is sized then.</summary>
    public bool FitAfterOpening { get; private set; }

    /// <summary>Puts the new window where it was left when that is on a monitor (raylib centres it otherwise), and full screen again.</summary>
    public void Place(KeyValueStore store)
    {
        if (FitAfterOpening)
        {
            var monitor = Raylib.GetCurrentMonitor();
            _windowed = FirstSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
            var at = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)at.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - _windowed.Width) / 2),
                (int)at.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - _windowed.Height) / 2));
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        if (Reachable(_windowed, Monitors())) Raylib.SetWindowPosition(_windowed.X!.Value, _windowed.Y!.Value);
        if (bool.TryParse(store.GetString(FullScreenKey, ""), out var full) && full) ToggleFullScreen();
    }

    /// <summary>Full screen on or off (a borderless window over the monitor); the windowed size is kept for the way back.</summary>
    public void ToggleFullScreen()
    {
        if (!FullScreen) _windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Stores what the next start opens at.</summary>
    public void Remember(KeyValueStore store)
    {
        var full = FullScreen;
        if (!full) _windowed = Current();
        store.SetString(Key, Format(_windowed));
        store.SetString(FullScreenKey, full ? "True" : "False");
        store.Flush();
    }

    private static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static Bounds Current()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Monitors()
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }
}
