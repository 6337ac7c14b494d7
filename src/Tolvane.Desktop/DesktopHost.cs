using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Tolvane.Desktop;

using Tolvane.Game.Beyond;
using Tolvane.Game.Session.Backups;

/// <summary>
/// The window: a portrait raylib window (resizable, with a minimum size, placed by <see cref="WindowPlacement"/>)
/// showing the scene through a canvas 1080 units tall, drawn at the screen's own pixel density. Each loop turn polls input, runs one frame with the real elapsed
/// time, draws only when something changed (as often as <see cref="FramePacer"/> allows) and sleeps.
/// Closing the window runs the quit event.
/// </summary>
internal sealed class DesktopHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    // The smallest window the interface is laid out for: its smallest text is still 14 pixels tall there.
    public const int MinWidth = 480;
    public const int MinHeight = 600;

    public const string NoWindowMessage = "No window could be opened (is there a display?)";

    /// <summary>
    /// Runs until the window closes, or for <paramref name="frames"/> frames; saves the last as a PNG when
    /// asked. <paramref name="art"/> is the art's loading, which the scene's worker waits for.
    /// </summary>
    public static int Run(Func<Node> buildRoot, Task art, int? frames, string? screenshot, (int Width, int Height)? size = null)
    {
        NativeLog.Start();
        SoftwareGl.UseOneRasterizerThread();
        NativeHeap.KeepLargeBlocksMapped();
        // Opened at the size asked for (--window) or left at, else one that suits the monitor, then placed.
        var placement = new WindowPlacement();
        var opening = placement.OpeningSize(KeyValueStore.Shared, size);
        Application.UrlOpener = SystemBrowser.Open;
        HotkeyRouter.ToggleFullscreen = placement.ToggleFullScreen;
        TextClipboard.Get = Raylib.GetClipboardText_;
        TextClipboard.Set = Raylib.SetClipboardText;

        // The art is loaded, the scene built and its first frame run on a worker while the window
        // opens (that is native work only); without baked fonts its text measurements wait for the
        // window's fonts.
        var metrics = new PendingTextMetrics();
        var scene = new Scene().Load();
        var canvas = new Canvas(scene, metrics);
        Canvas.Current = canvas;
        canvas.Resize(opening.Width, opening.Height);
        var loop = new FrameLoop(scene, canvas);
        // Baked fonts measure from the art's data: then the renderer, which holds them, is made as soon
        // as the art is in, and the scene's text need not wait for the window.
        var bakedFonts = Task.Run(() =>
        {
            art.GetAwaiter().GetResult();
            RaylibRenderer.Prefetch(ArtLibrary.White?.Texture);
            return RaylibFonts.Baked ? new RaylibRenderer() : null;
        });
        var building = Task.Run(() =>
        {
            if (bakedFonts.GetAwaiter().GetResult() is { } baked) metrics.Set(baked.Fonts);
            scene.Add(buildRoot());
            PerfLog.Mark("scene built");
            loop.RunFrame(0);
        });

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | WindowPixels.Flags | (placement.FitAfterOpening ? ConfigFlags.HiddenWindow : 0));
        if (X11Display.Reachable())
        {
            PerfLog.Mark("opening window");
            NativeLog.WindowOpening = true;
            var composeLeftOut = ComposeTable.LeaveOutForOpening();
            Raylib.InitWindow(opening.Width, opening.Height, Application.ProductName);
            ComposeTable.Restore(composeLeftOut);
            NativeLog.WindowOpening = false;
        }
        if (!Raylib.IsWindowReady())
        {
            Log.Error(NoWindowMessage);
            metrics.Fail(new InvalidOperationException("no window"));
            building.ContinueWith(_ => { }).Wait();
            return 1;
        }
        PerfLog.Mark("window");
        var presenter = GlxPresenter.TryCreate();
        var window = new WindowPicture(presenter, WindowPixels.Width, WindowPixels.Height);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);

        RaylibAudioPlayer? audio = null;
        var awake = new ScreenAwake();
        var renderer = bakedFonts.GetAwaiter().GetResult() ?? new RaylibRenderer();
        renderer.UseShapesSprite(ArtLibrary.White);
        renderer.Canvas = canvas;
        metrics.Set(renderer.Fonts);
        PerfLog.Mark("textures and fonts");
        WindowPicture.Prepare(renderer, ArtLibrary.White);
        // Its faults (a broken data file) surface here as they would have on this thread.
        building.GetAwaiter().GetResult();
        // It reads the preferences, which the scene's thread was using until now.
        placement.Place(KeyValueStore.Shared);
        canvas.Resize(WindowPixels.Width, WindowPixels.Height);
        PerfLog.Mark("scene");

        var pacer = new FramePacer();
        var perf = PerfLog.FromEnvironment();
        var garbage = new YoungGarbageLimit();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var lastMouse = new Vector2(float.NaN);
        var lastDown = false;
        var frame = 0;
        var exit = 0;
        var pointing = false;
        var iconSet = false;
        try
        {
            while (true)
            {
                var now = clock.Elapsed.TotalSeconds;
                if (Raylib.WindowShouldClose() || Application.QuitRequested) break;
                canvas.Resize(WindowPixels.Width, WindowPixels.Height);
                var focused = Raylib.IsWindowFocused();
                var minimized = Raylib.IsWindowMinimized();
                window.NoteState(focused, minimized);
                loop.SetFocus(focused);
                loop.SetPause(minimized);
                if (FeedPointer(canvas, ref lastMouse, ref lastDown)) pacer.NoteInput(now);
                if (DesktopHotkeys.Poll()) pacer.NoteInput(now);

                loop.RunFrame(now - last);
                // The hand shows what a click would work on.
                if (canvas.Input.PointsAtClickable != pointing)
                {
                    pointing = !pointing;
                    Raylib.SetMouseCursor(pointing ? MouseCursor.PointingHand : MouseCursor.Default);
                }
                var updated = clock.Elapsed.TotalSeconds;
                last = now;
                frame++;
                var lastFrame = frames != null && frame >= frames;
                var screenshotNow = lastFrame && screenshot != null;
                var changed = scene.NeedsRedraw;
                var draw = screenshotNow || pacer.ShouldDraw(now, scene.NeedsRedraw || window.ShowDue, focused, minimized);
                Action? afterDraw = screenshotNow ? () => { if (!SaveScreenshot(screenshot!)) exit = 1; } : null;
                var result = draw ? window.Draw(canvas, renderer, afterDraw) : default;
                if (result.Shown) perf?.Shown();
                if (!draw) Raylib.PollInputEvents();
                if (result.Shown && !iconSet)
                {
                    // After the first picture: the icon and the sound device, which it does not need.
                    WindowIcon.TrySet();
                    iconSet = true;
                    audio = NativeLog.CaptureStandardError(RaylibAudioPlayer.TryOpen);
                    if (audio != null) Audio.Player = audio;
                }
                garbage.Check(now, quiet: !pacer.Active(now));
                awake.Tick(now);
                perf?.Turn(now, clock.Elapsed.TotalSeconds - now, updated - now, result.PaintSeconds, result.Shown);
                if (lastFrame) break;
                var wait = pacer.Wait(now, clock.Elapsed.TotalSeconds - now, focused, minimized, changed);
                if (wait > 0) InputWait.For(wait, presenter, lastDown);
            }
        }
        catch (Exception e)
        {
            // Something beyond the components failed: still close as a close would, so progress is saved.
            Console.Error.WriteLine("error: " + e);
            Log.File?.Write("error: " + e);
            exit = 1;
        }
        placement.Remember(KeyValueStore.Shared);
        loop.Quit();
        window.Dispose();
        awake.Dispose();
        audio?.Dispose();
        Audio.Player = new SilentAudioPlayer();
        renderer.Dispose();
        Raylib.CloseWindow();
        return exit;
    }

    /// <summary>Queues this frame's mouse events; true when the player did something.</summary>
    private static bool FeedPointer(Canvas canvas, ref Vector2 lastMouse, ref bool lastDown)
    {
        var mouse = canvas.ToUnits(Raylib.GetMousePosition() * WindowPixels.Scale);
        var input = canvas.Input;
        var active = false;
        if (mouse != lastMouse)
        {
            input.Enqueue(new PointerInput(PointerAction.Move, mouse));
            active = !float.IsNaN(lastMouse.X);
            lastMouse = mouse;
        }
        // Presses and releases from the button's state as last seen here, not raylib's edges: a press
        // that arrived with the poll at the end of drawing has lost its edge by the wait's next poll.
        var down = (bool)Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != lastDown)
        {
            input.Enqueue(new PointerInput(down ? PointerAction.Down : PointerAction.Up, mouse));
            lastDown = down;
            active = true;
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Enqueue(new PointerInput(PointerAction.Scroll, mouse, wheel));
            active = true;
        }
        return active || input.IsPressed;
    }

    private static bool SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Raylib.ExportImage(image, full)) return true;
            Log.Error("Screenshot not written to " + full);
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
