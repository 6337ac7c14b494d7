/*
 * Turns the argument list into a CommandLine object, or into null and an error message. Parse
 * walks the arguments once; each switch case that needs a value asks the local function Value for
 * it, and the first argument that fails ends the parse. Rules about combinations of flags are
 * checked after the loop, so they hold in whatever order the flags were given. When a flag is
 * repeated, its last value wins.
 */
using Tolvane.Game.Beyond.Runs;

namespace Tolvane.Desktop;
/// <summary>The program's flags, parsed.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// The column of the closing quotes sets the left margin that is stripped from the text, so a
    /// new line must be indented at least that far to compile.
    /// </summary>
    public static string Usage => $"""
        Usage: Tolvane.Desktop [options]   (a value follows its flag, or is joined to it: --lang=ru)

          --help              show this text and exit
          --version           show the version and exit
          --data-dir DIR      keep saves and settings in DIR (also: environment TOLVANE_DATA_DIR)
          --headless          run the game without a window
          --frames N          run N frames, then quit as closing the window would
          --speed FACTOR      with --headless: game time runs FACTOR times faster than real time
          --screenshot FILE   with --frames and a window: save the last frame as a PNG image
          --window WxH        open the window at this size in pixels (e.g. 1280x720)
          --lang en|ru        show the interface in this language (and keep it as the choice)
          --tab NAME          open a tab after start, named as on the screen:
                                {TabOpener.MainNames}
                              or a chapter-two tab, alone or as reborn/NAME:
                                {TabOpener.RebornNames}
          --verbose           print the window's and the sound's messages here too, not only in the log file
          --demo              show the engine's widget demonstration instead of the game
          --export-save FILE  write the stored save (checked) to FILE and the run history to FILE{RunHistoryCompanion.Suffix}, then exit
          --import-save FILE  check FILE as a save and make it the stored save (the old one is backed up),
                                with the run history from FILE{RunHistoryCompanion.Suffix} when it can be read, then exit
          --simulate HOURS    play HOURS of simulated time with a greedy player, write a CSV and its key figures, and exit
          --seed N            with --simulate: the run's seed (default 1)
          --sim-out PREFIX    with --simulate: write PREFIX.csv (default: simulation)
          --sim-data DIR      with --simulate: also leave the game as the run ends in DIR, a data folder
                                without a save, its clock ending now (play it with --data-dir DIR)
        """;

    public bool Help;
    public bool Version;
    public bool Headless;
    public bool Demo;
    public bool Verbose;
    public string? DataDir;
    public int? Frames;
    public string? Screenshot;
    public string? Language;
    public string? Tab;
    public (int Width, int Height)? Window;
    /// <summary>
    /// The value 1 also stands for "not given" in the check after the loop, so an explicit --speed
    /// 1 passes without --headless.
    /// </summary>
    public double Speed = 1;
    public string? ExportSave;
    public string? ImportSave;
    public double? Simulate;
    public int Seed = 1;
    public string SimulationOut = "simulation";
    public string? SimulationData;

    /// <summary>Hidden: the headless game saves every frame (crash tests kill it mid-write).</summary>
    public bool SaveLoop;

    /// <summary>The parsed flags, or null with <paramref name="error"/> set when they make no sense.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var result = new CommandLine();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // "--opt=value" is the same as "--opt value".
            string? joined = null;
            var equals = arg.IndexOf('=');
            // The index must be above 2 so that a name remains after the dashes: "--lang=ru" has
            // it at 6 and splits into "--lang" and "ru", while "--=ru" has it at 2, stays whole
            // and ends as an unknown option. Only the first equals sign splits, so a value may
            // contain more of them.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                // The value is cut out first, because the next line shortens arg to the bare flag
                // name.
                joined = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            var valueTaken = false;
            // Gives the joined value if there is one, else the next argument, else null. Taking
            // the next argument advances the loop's own index, so it is not parsed again as a
            // flag; call this at most once per case. An argument starting with two dashes is not
            // taken, so such a value has to be joined, but "--seed -5" works. A joined value can
            // be empty, as in "--data-dir=", which is why the cases test for blank text as well as
            // null.
            string? Value()
            {
                valueTaken = true;
                if (joined != null) return joined;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h": result.Help = true; break;
                case "--version": result.Version = true; break;
                case "--headless": result.Headless = true; break;
                case "--demo": result.Demo = true; break;
                case "--verbose": result.Verbose = true; break;
                case "--save-loop": result.SaveLoop = true; break;
                case "--speed":
                    // A missing value arrives as null, which TryParse refuses, so it gets the same
                    // error as bad text. NaN fails the comparison with 0, and infinity fails
                    // IsFinite.
                    if (double.TryParse(Value(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var speed)
                        && speed > 0 && double.IsFinite(speed)) result.Speed = speed;
                    else error = "--speed needs a positive number";
                    break;
                case "--data-dir":
                    result.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(result.DataDir)) error = "--data-dir needs a folder";
                    break;
                case "--frames":
                    if (int.TryParse(Value(), out var frames) && frames > 0) result.Frames = frames;
                    else error = "--frames needs a positive whole number";
                    break;
                case "--screenshot":
                    result.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(result.Screenshot)) error = "--screenshot needs a file name";
                    break;
                case "--lang":
                    result.Language = Value();
                    // The match is case-sensitive, and null fails it too, so "RU" and a missing
                    // value are both refused.
                    if (result.Language is not ("en" or "ru")) error = "--lang takes en or ru";
                    break;
                case "--window":
                    result.Window = WindowSize(Value());
                    if (result.Window == null)
                        error = $"--window needs a size WxH of at least {DesktopHost.MinWidth}x{DesktopHost.MinHeight} (e.g. 1280x720)";
                    break;
                case "--tab":
                    result.Tab = Value();
                    // A null from TabOpener.Buttons means that the name is not a tab, so a
                    // misspelt name stops here, before the game starts.
                    if (result.Tab == null || TabOpener.Buttons(result.Tab) == null)
                        error = $"--tab takes {TabOpener.MainNames}, or a chapter-two tab: {TabOpener.RebornNames}";
                    break;
                case "--export-save":
                    result.ExportSave = Value();
                    if (string.IsNullOrWhiteSpace(result.ExportSave)) error = "--export-save needs a file name";
                    break;
                case "--import-save":
                    result.ImportSave = Value();
                    if (string.IsNullOrWhiteSpace(result.ImportSave)) error = "--import-save needs a file name";
                    break;
                case "--simulate":
                    if (double.TryParse(Value(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var hours)
                        && hours > 0 && hours <= 10_000) result.Simulate = hours;
                    else error = "--simulate needs a number of hours above 0 (at most 10000)";
                    break;
                case "--seed":
                    if (int.TryParse(Value(), out var seed)) result.Seed = seed;
                    else error = "--seed needs a whole number";
                    break;
                case "--sim-out":
                    // The field is not nullable, so a missing value becomes empty text, which the
                    // next line reports.
                    result.SimulationOut = Value() ?? "";
                    if (string.IsNullOrWhiteSpace(result.SimulationOut)) error = "--sim-out needs a file prefix";
                    break;
                case "--sim-data":
                    result.SimulationData = Value();
                    if (string.IsNullOrWhiteSpace(result.SimulationData)) error = "--sim-data needs a folder";
                    break;
                // A stray value lands here as well: in "--frames 10 20" the 20 is reported as an
                // unknown option.
                default: error = "unknown option " + arg; break;
            }
            // Catches a value joined to a plain switch: "--verbose=yes" never calls Value, so
            // valueTaken stays false. The test for an existing error keeps the "unknown option"
            // message for something like "--nope=1".
            if (error == null && joined != null && !valueTaken) error = arg + " takes no value";
            if (error != null) return null;
        }
        // Each mode that is present counts 1, so a sum above 1 means that at least two were asked
        // for together.
        if ((result.ExportSave != null ? 1 : 0) + (result.ImportSave != null ? 1 : 0) + (result.Simulate != null ? 1 : 0) > 1)
        {
            error = "--export-save, --import-save and --simulate each run alone";
            return null;
        }
        if ((result.Speed != 1 || result.SaveLoop) && !result.Headless)
        {
            error = "--speed and --save-loop need --headless";
            return null;
        }
        if (result.Window != null && result.Headless)
        {
            error = "--window needs a window";
            return null;
        }
        // The picture is of the last frame, so a run without a frame count is refused, and so is a
        // headless one.
        if (result.Screenshot != null && (result.Frames == null || result.Headless))
        {
            error = "--screenshot needs --frames and a window";
            return null;
        }
        return result;
    }

    /// <summary>A window size "WxH" in pixels, no smaller than the window's minimum; null when it is not one.</summary>
    private static (int, int)? WindowSize(string? text)
    {
        // Null text gives null parts, which the length pattern below refuses, so a missing value
        // needs no check of its own.
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var height)
            || width < DesktopHost.MinWidth || height < DesktopHost.MinHeight || width > 16384 || height > 16384)
            return null;
        return (width, height);
    }
}
