using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// Shows parts of the window's back buffer without swapping it, through the GLX extension
/// MESA_copy_sub_buffer (Mesa's software GL under X has it). The back buffer then keeps the picture
/// between drawings, so a drawing paints only what changed straight into it and only those areas are
/// sent to the screen, instead of copying a kept texture over the whole window and presenting all of it.
/// Null where the extension is missing (other drivers, Wayland, Windows, macOS).
/// The software GL learns of a new window size only when the buffers are swapped, so a drawing right
/// after a resize swaps instead (<see cref="WindowPicture"/>); should a copy still not fit the buffer,
/// the display's error is noted in <see cref="Failed"/> instead of ending the program.
/// </summary>
internal sealed partial class GlxPresenter
{
    private const string Gl = "libGL.so.1";
    private const string X11 = "libX11.so.6";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly unsafe delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;

    private unsafe GlxPresenter(nint display, nint drawable, nint copy)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The X connection's file descriptor, for waiting on input.</summary>
    public int ConnectionFile => XConnectionNumber(_display);

    /// <summary>True when events already read from the connection wait in its queue.</summary>
    public bool EventsQueued => XEventsQueued(_display, QueuedAfterFlush) > 0;

    private const int QueuedAfterFlush = 2;

    private static int s_errors;

    /// <summary>True (once) when the display refused a request since the last call, so the picture may not have reached the screen.</summary>
    public static bool Failed => Interlocked.Exchange(ref s_errors, 0) > 0;

    /// <summary>The presenter for the current GL context, or null when it cannot show parts of the window.</summary>
    public static GlxPresenter? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("TOLVANE_FULL_PRESENT") is { Length: > 0 }) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0) return null;
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension)) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (copy == 0) return null;
            unsafe
            {
                XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
            }
            return new GlxPresenter(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sends a rectangle of the back buffer (window pixels, origin top-left) to the screen.</summary>
    public unsafe void Show(int x, int y, int width, int height, int windowHeight)
    {
        if (width <= 0 || height <= 0) return;
        // GL counts rows from the bottom.
        _copySubBuffer(_display, _drawable, x, windowHeight - y - height, width, height);
    }

    // The default handler would end the program over a copy that missed the buffer by a resize.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        Interlocked.Increment(ref s_errors);
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Gl)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport(X11)]
    private static partial int XEventsQueued(nint display, int mode);
}
