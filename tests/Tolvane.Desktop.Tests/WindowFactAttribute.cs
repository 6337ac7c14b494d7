namespace Tolvane.Desktop.Tests;

/// <summary>A test that needs a window: skipped, with the reason, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualScreen.Available) Skip = "no display: DISPLAY is unset and xvfb-run is not installed";
    }
}
