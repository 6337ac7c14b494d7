using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tolvane.Game;

namespace Tolvane.Desktop;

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

    /// <summary>Runs until the window closes, or for <paramref name="frames"/> frames; saves the last as a PNG when asked.</summary>
    public static int Run(Func<Node> buildRoot, int? frames, string? screenshot, (int Width, int Height)? size = null)
    {
        NativeLog.Start();
        SoftwareGl.UseOneRasterizerThread();
        NativeHeap.KeepLargeBlocksMapped();
        RaylibRenderer.Prefetch(ArtLibrary.White?.Texture);
        // Opened at the size asked for (--window) or left at, else one that suits the monitor, then placed.
        var placement = new WindowPlacement();
        var opening = placement.OpeningSize(KeyValueStore.Shared, size);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | WindowPixels.Flags | (placement.FitAfterOpening ? ConfigFlags.HiddenWindow : 0));
        if (X11Display.Reachable())
        {
            NativeLog.WindowOpening = true;
            Raylib.InitWindow(opening.Width, opening.Height, Application.ProductName);
            NativeLog.WindowOpening = false;
        }
        if (!Raylib.IsWindowReady())
        {
            Log.Error(NoWindowMessage);
            return 1;
        }
        PerfLog.Mark("window");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        placement.Place(KeyValueStore.Shared);
        Raylib.SetExitKey(KeyboardKey.Null);
        Application.UrlOpener = SystemBrowser.Open;
        HotkeyRouter.ToggleFullscreen = placement.ToggleFullScreen;
        TextClipboard.Get = Raylib.GetClipboardText_;
        TextClipboard.Set = Raylib.SetClipboardText;

        var audio = NativeLog.CaptureStandardError(RaylibAudioPlayer.TryOpen);
        if (audio != null) Audio.Player = audio;
        var awake = new ScreenAwake();
        var renderer = new RaylibRenderer();
        renderer.UseShapesSprite(ArtLibrary.White);

        PerfLog.Mark("textures and fonts");
        var scene = new Scene().Load();
        var canvas = new Canvas(scene, renderer.Fonts);
        Canvas.Current = canvas;
        renderer.Canvas = canvas;
        var loop = new FrameLoop(scene, canvas);
        canvas.Resize(WindowPixels.Width, WindowPixels.Height);
        scene.Add(buildRoot());
        PerfLog.Mark("scene");

        var pacer = new FramePacer();
        var perf = PerfLog.FromEnvironment();
        var garbage = new YoungGarbageLimit();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var lastMouse = new Vector2(float.NaN);
        var lastDown = false;
        var frame = 0;
        var iconSet = false;
        var exit = 0;
        var pointing = false;
        var target = default(RenderTexture2D);
        try
        {
            while (true)
            {
                var now = clock.Elapsed.TotalSeconds;
                if (Raylib.WindowShouldClose() || Application.QuitRequested) break;
                canvas.Resize(WindowPixels.Width, WindowPixels.Height);
                var focused = Raylib.IsWindowFocused();
                var minimized = Raylib.IsWindowMinimized();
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
                var drawn = updated;
                last = now;
                frame++;
                var lastFrame = frames != null && frame >= frames;
                var draw = lastFrame && screenshot != null || pacer.ShouldDraw(now, scene.NeedsRedraw, focused, minimized);
                var shown = false;
                if (draw)
                {
                    // The picture lives in a texture that keeps it between drawings, so only what changed is painted.
                    if (target.Id == 0 || target.Texture.Width != WindowPixels.Width || target.Texture.Height != WindowPixels.Height)
                    {
                        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
                        target = Raylib.LoadRenderTexture(WindowPixels.Width, WindowPixels.Height);
                        scene.FullRedraw = true;
                    }
                    Raylib.BeginTextureMode(target);
                    Raylib.BeginMode2D(new Camera2D { Offset = canvas.PixelOffset, Zoom = canvas.Scale });
                    var area = canvas.Draw(renderer, partial: true);
                    Raylib.EndMode2D();
                    Raylib.EndTextureMode();
                    drawn = clock.Elapsed.TotalSeconds;
                    var screenshotNow = lastFrame && screenshot != null;
                    if (area is not { Width: <= 0 } || screenshotNow)
                    {
                        Raylib.BeginDrawing();
                        // Copied as it is: its alpha is no opacity.
                        Rlgl.DisableColorBlend();
                        // At the screen's own pixels: on a high-density screen the picture is drawn at full resolution.
                        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
                            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Raylib_cs.Color.White);
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.EnableColorBlend();
                        if (screenshotNow && !SaveScreenshot(screenshot!)) exit = 1;
                        Raylib.EndDrawing();
                        if (!iconSet) WindowIcon.TrySet();
                        iconSet = shown = true;
                    }
                    else
                    {
                        Raylib.PollInputEvents();
                    }
                }
                else
                {
                    Raylib.PollInputEvents();
                }
                garbage.Check(now);
                awake.Tick(now);
                perf?.Turn(now, clock.Elapsed.TotalSeconds - now, updated - now, drawn - updated, shown);
                if (lastFrame) break;
                var wait = pacer.Wait(now, clock.Elapsed.TotalSeconds - now, focused, minimized);
                if (wait > 0) WaitPollingInput(wait, lastDown);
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
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        awake.Dispose();
        audio?.Dispose();
        Audio.Player = new SilentAudioPlayer();
        renderer.Dispose();
        Raylib.CloseWindow();
        return exit;
    }

    /// <summary>
    /// Sleeps in short slices (plain sleeps: raylib's own wait spins), polling input after each, and
    /// returns as soon as the button, the wheel or a key moves. Raylib sees a click only as a change of button
    /// state between two polls, so a quick click inside one long sleep would be lost. The input is looked at
    /// before the first sleep too: the frame's own poll (at the end of drawing, or in its place) may have
    /// brought some, and the next poll empties raylib's key queue and wheel.
    /// </summary>
    /// <param name="fedDown">The button's state as the frame last handed it to the game.</param>
    private static void WaitPollingInput(double seconds, bool fedDown)
    {
        const double slice = 0.008;
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (true)
        {
            if (DesktopHotkeys.Collect()) return;
            if ((bool)Raylib.IsMouseButtonDown(MouseButton.Left) != fedDown || Raylib.GetMouseWheelMove() != 0) return;
            var left = (until - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (left <= 0) return;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, slice)));
            Raylib.PollInputEvents();
        }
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
        Rlgl.DrawRenderBatchActive();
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
