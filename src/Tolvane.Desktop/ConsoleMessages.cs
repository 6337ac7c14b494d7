
namespace Tolvane.Desktop;
/// <summary>What the program says on the console about its data folder and the save, in one place.</summary>
internal static class ConsoleMessages
{
    public static string DataFolderUnusable(string folder, string reason) =>
        $"{Application.ProductName} cannot use the data folder {folder}: {reason}";

    public static string DataFolderBusy(string folder) =>
        $"{Application.ProductName} is already running with the data folder {folder}; close it first (nothing was changed).";

    public static string SaveUnreadable(string path, string reason) =>
        $"The save {path} cannot be read: {reason} (nothing was changed; try again when it can be read)";

    public static string LastSaveFailed(string path, string reason) =>
        $"The game could not be saved to {path}: {reason}";
}
