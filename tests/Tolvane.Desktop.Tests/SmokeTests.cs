using Raylib_cs;

namespace Tolvane.Desktop.Tests;

public sealed class SmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-smoke").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public unsafe void Window_runs_its_frames_and_saves_a_picture_that_is_not_blank()
    {
        var shot = Path.Combine(_dir, "shots", "frame.png");
        var (exit, output) = VirtualScreen.Run(true, "--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exit == 0, output);
        Assert.True(File.Exists(shot), output);

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            var pixels = Raylib.LoadImageColors(image);
            var distinct = new HashSet<uint>();
            for (var i = 0; i < image.Width * image.Height; i += 7)
            {
                var c = pixels[i];
                distinct.Add((uint)(c.R << 16 | c.G << 8 | c.B));
            }
            Raylib.UnloadImageColors(pixels);
            // Background, panels, text and art give far more than a handful of colours.
            Assert.True(distinct.Count > 50, $"only {distinct.Count} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData("--version", 0, "Tolvane Kingdom 0.1.0")]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--bogus", 2, "unknown option --bogus")]
    [InlineData("--headless --frames 30", 0, "")]
    public void Executable_answers_flags(string args, int exitCode, string expected)
    {
        var (exit, output) = VirtualScreen.Run(false, [.. args.Split(' '), "--data-dir", Path.Combine(_dir, "data")]);
        Assert.True(exit == exitCode, output);
        Assert.Contains(expected, output);
    }
}
