using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// The C library's environment, which native libraries read: Environment.SetEnvironmentVariable
/// changes only .NET's own copy. Unix only.
/// </summary>
internal static partial class CEnvironment
{
    /// <summary>
    /// Sets <paramref name="name"/> unless the process was started with it (a value the player set
    /// stays); true when this call set it.
    /// </summary>
    public static bool SetIfAbsent(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) != null) return false;
        try
        {
            return SetEnv(name, value, 0) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Could not set {name}: {e.Message}");
            return false;
        }
    }

    public static void Unset(string name)
    {
        try
        {
            UnsetEnv(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Could not unset {name}: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
