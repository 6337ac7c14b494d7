using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

// The floor the game is measured against: a bare raylib window of the game's default size and
// settings (resizable, one software rasterizer thread) that draws a full frame of 40 rectangles and
// 30 lines of text at a fixed rate, sleeping between frames.
//
//   Tolvane.Floor [frames per second] [--raylib-wait] [--frames N] [--size WxH]
//
// The wait is a plain sleep unless --raylib-wait asks for raylib's own (which spins at the end);
// --frames ends the run after that many frames; --size opens a window of another size.
// With TOLVANE_PERF_LOG set, the time from process start to the first frame is written there, as the
// game writes it.
var fps = 2.0;
var raylibWait = false;
long? frames = null;
var (width, height) = (540, 960);
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--raylib-wait") raylibWait = true;
    else if (args[i] == "--frames" && i + 1 < args.Length) frames = long.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--size" && i + 1 < args.Length && args[++i].Split('x') is [var w, var h])
        (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
    else fps = double.Parse(args[i], CultureInfo.InvariantCulture);
}

if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("LP_NUM_THREADS") == null) Native.SetEnv("LP_NUM_THREADS", "1", 0);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Floor");
var clock = Stopwatch.StartNew();
var interval = 1 / fps;
var frame = 0L;
var log = Environment.GetEnvironmentVariable("TOLVANE_PERF_LOG");
while (!Raylib.WindowShouldClose() && (frames == null || frame < frames))
{
    var start = clock.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(24, 28, 38, 255));
    for (var i = 0; i < 40; i++)
    {
        var x = i % 4 * (width / 4) + 10;
        var y = i / 4 * (height / 10) + 10;
        Raylib.DrawRectangle(x, y, width / 4 - 20, height / 10 - 10, new Color(60 + i * 4, 90, (int)(140 + (frame % 2) * 20), 255));
    }
    for (var i = 0; i < 30; i++)
        Raylib.DrawText($"Line {i}: {frame} gold a tick", 20, 12 + i * (height / 31), 24, Color.RayWhite);
    Raylib.EndDrawing();
    if (frame++ == 0 && !string.IsNullOrEmpty(log))
    {
        // The moment is taken before asking the process's age, whose first asking takes a while (as the game does).
        var shown = Stopwatch.GetTimestamp();
        var age = (DateTime.Now - Process.GetCurrentProcess().StartTime - Stopwatch.GetElapsedTime(shown)).TotalSeconds;
        File.AppendAllText(log, string.Create(CultureInfo.InvariantCulture, $"first frame {age:0.000} s after process start\n"));
    }
    var wait = interval - (clock.Elapsed.TotalSeconds - start);
    if (wait <= 0) continue;
    if (raylibWait) Raylib.WaitTime(wait);
    else Thread.Sleep(TimeSpan.FromSeconds(wait));
}
Raylib.CloseWindow();

internal static partial class Native
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetEnv(string name, string value, int overwrite);
}
