using System.Globalization;
using System.Runtime.InteropServices;

namespace Tolvane.Desktop;

/// <summary>
/// Gives back the pages of program code and read-only data that only the start-up used: most of the
/// software GL's shader compiler, the JIT, the readers of the data files. They are clean copies of
/// files, so the system frees them at once and reads back, from its cache or the disk, any page that is
/// used again; pages another program also maps stay. Done once, when the start-up has settled.
/// </summary>
internal static partial class StartupPages
{
    // MADV_PAGEOUT, Linux 5.4 and later; older kernels refuse it and keep the pages.
    private const int PageOut = 21;

    /// <summary>Asks the system to page out this process's private read-only file mappings; the bytes asked for.</summary>
    public static long Release()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        long asked = 0;
        try
        {
            foreach (var (start, length) in Candidates(File.ReadLines("/proc/self/maps")))
                if (Advise((nint)start, (nuint)length, PageOut) == 0) asked += (long)length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // No such view of the process here: its pages stay.
        }
        return asked;
    }

    /// <summary>
    /// The ranges of lines of a "/proc/PID/maps" listing that are private, not writable and backed by a
    /// file: code and read-only data of libraries and assemblies.
    /// </summary>
    public static IEnumerable<(ulong Start, ulong Length)> Candidates(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[4] == "0" || !fields[5].StartsWith('/')) continue;
            var permissions = fields[1];
            if (permissions.Length < 4 || permissions[1] == 'w' || permissions[3] != 'p') continue;
            var range = fields[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
                || end <= start) continue;
            yield return (start, end - start);
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
