using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvane.Desktop;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

internal static class Program
{
    /// <summary>The one place that decides what the scene shows.</summary>
    private static Node BuildSceneRoot() => MainSceneBuilder.Build();

    /// <summary>The log file in the data folder.</summary>
    public const string LogFileName = "log.txt";

    private static int Main(string[] args)
    {
        PerfLog.Mark("main");
        ParentConsole.Attach();
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        Application.Version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
            ?? Application.Version;
        GameData.StoreURL = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "StoreUrl")?.Value ?? "";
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
        // Every run but the demo and the simulation uses the data folder; all but an export change it.
        if (!options.Demo && options.Simulate == null && DataFolderGuard.Check(take: options.ExportSave == null) is { } folderProblem)
        {
            Console.Error.WriteLine(folderProblem);
            return 1;
        }
        // The game's and the native libraries' messages are kept in the data folder; the terminal stays quiet.
        Log.File = new LogFile(Path.Combine(DataFolder.Resolve(), LogFileName));
        Log.Verbose = options.Verbose;
        if (options.Language != null)
        {
            // Chosen like the settings screen would: it stays the game's language.
            Application.SystemLanguage = options.Language;
            KeyValueStore.Shared.SetString(PlayerPrefManager.LocalizationKey, options.Language);
        }
        if (options.ExportSave != null) return SaveCommands.Export(options.ExportSave, Console.Out, Console.Error);
        if (options.ImportSave != null) return SaveCommands.Import(options.ImportSave, Console.Out, Console.Error);
        if (options.Simulate is { } hours) return SimulateCommand.Run(hours, options.Seed, options.SimulationOut, options.SimulationData);
        // The art loads on a worker while the window opens; a run without a window waits for it.
        var art = Task.Run(() =>
        {
            ArtLibrary.Load();
            PerfLog.Mark("art");
        });
        // So do the content tables on another, which the scene's build needs once the art is in.
        _ = Task.Run(() =>
        {
            RuntimeHelpers.RunClassConstructor(typeof(BaseValues).TypeHandle);
            PerfLog.Mark("content");
        });
        // A failing component is reported and the game goes on, as players expect of a game.
        Scene.ExceptionHandler = e =>
        {
            // A broken packaged file cannot be played past, wherever it first shows: it ends the run with its message.
            if (PackageFault(e) != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
            Console.Error.WriteLine("error: " + e);
            Log.File?.Write("error: " + e);
        };
        Func<Node> build = options.Demo ? DemoScene.Build : BuildSceneRoot;
        if (options.Tab is { } tab && !options.Demo) build = WithTabOpened(build, tab);
        // Without a window nobody can answer the unreadable-save dialog: say why and stop.
        if (options.Headless && !options.Demo && DataFolderGuard.SaveReadProblem() is { } readProblem)
        {
            Console.Error.WriteLine(readProblem);
            return 1;
        }
        using var signals = ShutdownSignals.Register();
        try
        {
            int exit = options.Headless
                ? HeadlessRun(build, art, options)
                : DesktopHost.Run(build, art, options.Frames, options.Screenshot, options.Window);
            signals.Closed();
            if (exit != 0 || GameData.SaveError is not { } saveError) return exit;
            Console.Error.WriteLine(ConsoleMessages.LastSaveFailed(GameData.SavePath, saveError));
            return 1;
        }
        catch (Exception e) when (PackageFault(e) is { } fault)
        {
            // A broken packaged file is a fault of the install, not of the player: name it and stop.
            Console.Error.WriteLine($"{Application.ProductName} cannot start: {fault.Message}");
            Log.File?.Write("error: cannot start: " + fault.Message);
            return 3;
        }
    }

    private static Func<Node> WithTabOpened(Func<Node> build, string tab) => () =>
    {
        var root = build();
        root.AddComponent<TabOpener>(t => t.Tab = tab);
        return root;
    };

    /// <summary>The error of a packaged data file behind <paramref name="e"/>, if that is what stopped the game.</summary>
    private static Exception? PackageFault(Exception e)
    {
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
        {
            if (inner is DataFileException) return inner;
            if (inner is TypeInitializationException { TypeName: "Tolvane.Game.Economy.BaseValues", InnerException: { } cause }) return cause;
        }
        return null;
    }

    /// <summary>
    /// The same scene without a window, at 60 frames a second of real time (as fast as it goes with a
    /// frame count). With a speed factor game time runs that much faster, in frames of at most 1/60 s
    /// of game time on a clock of its own; with the save loop every frame also saves.
    /// </summary>
    private static int HeadlessRun(Func<Node> build, Task art, CommandLine options)
    {
        art.GetAwaiter().GetResult();
        var host = new HeadlessHost(clock: new FakeClock(DateTime.Now.Ticks) { UtcOffset = TimeZoneInfo.Local.GetUtcOffset(DateTime.Now) });
        if (options.Speed == 1) Time.Clock = SystemClock.Instance;
        host.Scene.Add(build());
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        var frames = options.Frames;
        for (var frame = 0; frames == null || frame < frames; frame++)
        {
            if (Application.QuitRequested) break;
            if (frames != null)
            {
                StepGameTime(host, HeadlessHost.DefaultDelta * options.Speed);
            }
            else
            {
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.DefaultDelta));
                var now = clock.Elapsed.TotalSeconds;
                StepGameTime(host, (now - last) * options.Speed);
                last = now;
            }
            if (options.SaveLoop) SavePolicy.EveryFrame();
        }
        host.Quit();
        return 0;
    }

    private static void StepGameTime(HeadlessHost host, double seconds)
    {
        var steps = Math.Max(1, (int)Math.Ceiling(seconds / HeadlessHost.DefaultDelta - 1e-9));
        for (var i = 0; i < steps && !Application.QuitRequested; i++) host.Step((float)(seconds / steps));
    }
}
