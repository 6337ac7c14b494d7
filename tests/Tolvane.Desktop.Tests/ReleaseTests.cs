using System.Diagnostics;

namespace Tolvane.Desktop.Tests;
/// <summary>
/// The Linux release as a player gets it: unpacked into an empty folder away from the checkout and
/// started with nothing on PATH (so no .NET SDK or runtime to lean on) on a virtual screen of its own.
/// Needs a release in dist/ (./release linux-x64 makes one) and Xvfb.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReleaseTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-release").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [ReleaseFact]
    public void The_unpacked_release_runs_without_dotnet_and_draws_its_art()
    {
        var unpacked = Path.Combine(_dir, "unpacked");
        Directory.CreateDirectory(unpacked);
        Run("tar", ["-xzf", ReleaseFactAttribute.Archive!, "-C", unpacked], null);
        var program = Directory.GetFiles(unpacked, "TolvaneKingdom", SearchOption.AllDirectories).Single();

        using var screen = Xvfb.Start();
        var withArt = Shot(program, screen.Display, "with-art", null);
        var log = Path.Combine(_dir, "with-art", "log.txt");
        Assert.DoesNotContain("Baked art", File.Exists(log) ? File.ReadAllText(log) : "");
        // The same release told to find its art in an empty folder draws placeholder shapes instead.
        var empty = Directory.CreateDirectory(Path.Combine(_dir, "no-art")).FullName;
        var withoutArt = Shot(program, screen.Display, "without-art", empty);
        var differing = withArt.Pixels.Zip(withoutArt.Pixels).Count(p => p.First != p.Second);
        Assert.True(differing > withArt.Pixels.Length / 10, $"only {differing} pixels show art");
    }

    private Screenshot Shot(string program, string display, string name, string? artDir)
    {
        var data = Path.Combine(_dir, name);
        Directory.CreateDirectory(data);
        // The policy accepted, so the main screen with its pictures shows rather than the policy's text.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"ppolicy\":\"1\"}");
        var shot = Path.Combine(_dir, name + ".png");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display, ["PATH"] = Path.Combine(_dir, "empty-path"), ["HOME"] = _dir };
        if (artDir != null) env["TOLVANE_ART_DIR"] = artDir;
        Run(program, ["--data-dir", data, "--frames", "60", "--screenshot", shot], env);
        return Screenshot.Load(shot);
    }

    /// <summary>Runs a program to its end; with <paramref name="env"/> it gets only those variables.</summary>
    private static void Run(string file, string[] args, Dictionary<string, string>? env)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null)
        {
            info.Environment.Clear();
            foreach (var (k, v) in env) info.Environment[k] = v;
        }
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(file + " did not finish");
        }
        Assert.True(process.ExitCode == 0, $"{file} exited with {process.ExitCode}: {stdout}{stderr.Result}");
    }
}
