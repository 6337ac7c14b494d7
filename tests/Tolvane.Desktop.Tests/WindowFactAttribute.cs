namespace Tolvane.Desktop.Tests;
/// <summary>
/// A test that needs a window (and, when asked, xdotool to drive it, ImageMagick's import to read the
/// display or Xvfb for a screen of its own): skipped, with the reason, when they cannot be had.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsXdotool = false, bool needsImport = false, bool needsXvfb = false)
    {
        if (!VirtualScreen.Available) Skip = "no display: DISPLAY is unset and Xvfb is not installed";
        else if (needsXdotool && !VirtualScreen.HasXdotool) Skip = "xdotool is not installed";
        else if (needsImport && !VirtualScreen.HasImport) Skip = "ImageMagick's import is not installed";
        else if (needsXvfb && !VirtualScreen.HasXvfb) Skip = "Xvfb is not installed";
    }
}
