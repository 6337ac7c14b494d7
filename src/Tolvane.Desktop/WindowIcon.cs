using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// The window's icon in the title bar, task bar and window switcher, from the baked art's "icon" folder.
/// macOS takes the icon from the app bundle instead. Set after the first frame, so it never delays it.
/// </summary>
internal static class WindowIcon
{
    public const string File = "icon/app-256.png";

    public static void TrySet()
    {
        if (OperatingSystem.IsMacOS() || ArtLibrary.Folder is not { } art) return;
        var path = Path.Combine(art, File);
        if (!System.IO.File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
