/*
 * Checks which memory mappings StartupPages picks from lines in the format of Linux's
 * /proc/self/maps, then runs the release on the live test process.
 */
namespace Tolvane.Desktop.Tests;

public class StartupPagesTests
{
    [Fact]
    public void Only_private_read_only_file_mappings_are_given_back()
    {
        string[] maps =
        [
            "7f0000000000-7f0000100000 r-xp 00000000 08:01 1234 /usr/lib/libLLVM.so.1",
            "7f0000100000-7f0000180000 r--p 00100000 08:01 1234 /usr/lib/libLLVM.so.1",
            "7f0000180000-7f0000190000 rw-p 00180000 08:01 1234 /usr/lib/libLLVM.so.1",
            "7f0000200000-7f0000300000 rw-p 00000000 00:00 0 ",
            "7f0000300000-7f0000400000 r-xs 00000000 00:01 99 /memfd:doublemapper (deleted)",
            "7f0000400000-7f0000401000 r--p 00000000 00:00 0 [vvar]",
            "7f0000500000-7f0000580000 r--s 00000000 00:05 77 /SYSV00000000 (deleted)",
            "ffffffffff600000-ffffffffff601000 --xp 00000000 00:00 0 [vsyscall]",
            "garbage",
        ];
        // Each pair is start and length: 0x7f0000180000 - 0x7f0000100000 gives 0x80000. Writable,
        // shared, and fileless mappings drop out, and the malformed line is skipped without an
        // exception.
        Assert.Equal([(0x7f0000000000UL, 0x100000UL), (0x7f0000100000UL, 0x80000UL)], StartupPages.Candidates(maps));
    }

    [Fact]
    public void The_running_process_has_the_system_take_its_code_pages()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(StartupPages.Release() > 0);
    }
}
