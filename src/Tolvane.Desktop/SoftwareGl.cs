namespace Tolvane.Desktop;
/// <summary>
/// Settings for Mesa's software renderer (llvmpipe), which hardware drivers ignore. The window
/// repaints only the small areas that changed, and for those one rasterizer thread costs far less
/// CPU than a thread per core spent mostly on handing work around (measured: 0.77 against 1.3 cores
/// while tapping). A value the player set stays.
/// </summary>
internal static class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>Sets the variable for the native side before the GL context exists.</summary>
    public static void UseOneRasterizerThread()
    {
        if (OperatingSystem.IsLinux()) CEnvironment.SetIfAbsent(ThreadsVariable, "1");
    }
}
