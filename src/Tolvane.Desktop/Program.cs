using System.Reflection;
using Tolvane.Game;

namespace Tolvane.Desktop;

internal static class Program
{
    /// <summary>The one place that decides what the scene shows.</summary>
    private static Node BuildSceneRoot() => Tolvane.Game.MainSceneBuilder.Build();

    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        Application.Version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
            ?? Application.Version;
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"{Application.ProductName} {Application.Version}");
            return 0;
        }
        if (options.DataDir != null) DataFolder.Override(options.DataDir);
        if (options.Language != null) Application.SystemLanguage = options.Language;
        ArtLibrary.Load();
        Func<Node> build = options.Demo ? DemoScene.Build : BuildSceneRoot;
        return options.Headless
            ? HeadlessRun(build, options.Frames)
            : DesktopHost.Run(build, options.Frames, options.Screenshot);
    }

    /// <summary>The same scene without a window, at 60 frames a second of real time (as fast as it goes with a frame count).</summary>
    private static int HeadlessRun(Func<Node> build, int? frames)
    {
        var host = new HeadlessHost();
        Time.Clock = SystemClock.Instance;
        host.Scene.Add(build());
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        for (var frame = 0; frames == null || frame < frames; frame++)
        {
            if (Application.QuitRequested) break;
            if (frames != null)
            {
                host.Step(HeadlessHost.DefaultDelta);
                continue;
            }
            Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.DefaultDelta));
            var now = clock.Elapsed.TotalSeconds;
            host.Step((float)(now - last));
            last = now;
        }
        host.Quit();
        return 0;
    }
}
