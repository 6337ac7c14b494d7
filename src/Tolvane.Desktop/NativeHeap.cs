using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// Keeps large native blocks (decoded pictures) in their own mappings, so freeing one gives its
/// memory back to the system at once. By default glibc raises that threshold after the first large
/// free and then keeps the next pictures' memory in its heaps: some 33 MB of resident memory for
/// the atlas decoded with its mipmaps.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThreshold, 1 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own rules.
        }
    }

    /// <summary>
    /// Gives the native heap's free pages back to the system: the software GL's shader compiler leaves
    /// megabytes of them behind at start-up, which the C library would otherwise keep.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
