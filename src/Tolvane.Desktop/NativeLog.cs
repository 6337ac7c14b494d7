using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// Sends the messages of the native libraries to the game's log file instead of the terminal: raylib's
/// own (through its log callback) and, on Linux, whatever the sound system prints while the sound device
/// opens (ALSA writes straight to standard error). With <see cref="Log.Verbose"/> they also go to the
/// terminal, raylib's at information level.
/// </summary>
internal static unsafe partial class NativeLog
{
    private const int MessageSize = 1024;

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _vsnprintf;

    /// <summary>
    /// Set while raylib opens the window. This raylib goes on after the window or its GL context failed
    /// to open, and crashes on the window it does not have or the GL functions it never loaded: its
    /// message of that failure ends the game first.
    /// </summary>
    public static bool WindowOpening { get; set; }

    /// <summary>
    /// Raylib's own failure messages, and GLFW's errors that leave no window: no display or window
    /// system, no OpenGL or not the version asked for, no pixel format that fits.
    /// </summary>
    internal static bool IsWindowFailure(string message) =>
        message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
        || new[] { 65537, 65542, 65543, 65545, 65550 }.Any(code => message.StartsWith($"GLFW: Error: {code} ", StringComparison.Ordinal));

    /// <summary>Nothing was loaded or changed yet when the window fails to open: the game says so, with the window system's reason, and ends.</summary>
    private static void NoWindow(string reason)
    {
        Log.Error(DesktopHost.NoWindowMessage + " " + reason);
        Environment.Exit(1);
    }

    /// <summary>Takes over raylib's messages; call before the window opens.</summary>
    public static void Start()
    {
        _vsnprintf = FindFormatter();
        Raylib.SetTraceLogLevel(Log.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibMessage);
    }

    /// <summary>
    /// Runs <paramref name="action"/> with the process's standard error going to the log file, so the
    /// lines native code prints there are kept rather than shown. Only on Linux, and not when verbose.
    /// </summary>
    public static T CaptureStandardError<T>(Func<T> action)
    {
        if (Log.Verbose || !OperatingSystem.IsLinux() || Log.File is not { } file || !file.EnsureOpen()) return action();
        Console.Error.Flush();
        int saved = -1, target = -1;
        try
        {
            target = Open(file.Path, 0x441 /* O_WRONLY | O_CREAT | O_APPEND */, 0x1A4 /* 0644 */);
            saved = target < 0 ? -1 : Dup(2);
            if (saved >= 0) Dup2(target, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's calls the messages stay on the terminal.
        }
        try
        {
            return action();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, 2);
                Close(saved);
            }
            if (target >= 0) Close(target);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message;
            if (_vsnprintf != null)
            {
                var buffer = stackalloc byte[MessageSize];
                var length = _vsnprintf(buffer, MessageSize, text, args);
                message = Marshal.PtrToStringUTF8((nint)buffer, Math.Clamp(length, 0, MessageSize - 1));
            }
            else
            {
                message = Marshal.PtrToStringUTF8((nint)text) ?? "";
            }
            var line = "raylib " + ((TraceLogLevel)level).ToString().ToLowerInvariant() + ": " + message;
            Log.File?.Write(line);
            if (Log.Verbose) Console.Error.WriteLine(line);
            if (WindowOpening && IsWindowFailure(message)) NoWindow(message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
    }

    /// <summary>The C library's vsnprintf, to expand raylib's format with its arguments; null when none is found.</summary>
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"]
            : ["libc.so.6", "libc.so"];
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "vsnprintf", out var f) || NativeLibrary.TryGetExport(library, "_vsnprintf", out f))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)f;
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
