namespace Tolvane.Desktop.Tests;
/// <summary>A test of the built Linux release: skipped, with the reason, when there is none or no Xvfb to show it on.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the release tested here is the Linux one";
        else if (Archive == null) Skip = "no Linux release in dist/ (./release linux-x64 builds one)";
        else if (!OnPath("Xvfb")) Skip = "Xvfb is not installed";
    }

    /// <summary>The newest Linux release archive in the checkout's dist/ folder, or null.</summary>
    public static string? Archive
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (!File.Exists(Path.Combine(dir.FullName, "Tolvane.sln"))) continue;
                var dist = Path.Combine(dir.FullName, "dist");
                return Directory.Exists(dist)
                    ? Directory.GetFiles(dist, "TolvaneKingdom-*-linux-x64.tar.gz").OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
                    : null;
            }
            return null;
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
