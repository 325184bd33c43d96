/*
 * Checks which lines of a Linux process memory map ShaderCompilerPages.IsLibraryCode accepts, and
 * the address range it reads from them. An accepted line is private, readable and executable, not
 * writable, and backed by an existing libLLVM file. The refused lines each break a part of that,
 * such as a shared mapping, a deleted file, another library or an anonymous region.
 */
using Desktop.Platform;

namespace Desktop.Tests.Platform;

public class ShaderCompilerPagesTests
{
    // Only the library's code may be dropped: its data and relocated tables hold the process's own state.
    [Theory]
    [InlineData("7f78d7200000-7f78dd97c000 r-xp 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", true)]
    [InlineData("7f78d7200000-7f78dd97c000 r-xp 00a00000 08:01 1234    /usr/lib/llvm-17/lib/libLLVM.so.17.0", true)]
    [InlineData("7f78dd97d000-7f78de19b000 r--p 07180000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData("7f78de19b000-7f78de1e1000 rw-p 079a0000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData("7f78d7200000-7f78dd97c000 r-xs 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData("7f78d7200000-7f78dd97c000 r-xp 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1 (deleted)", false)]
    [InlineData("7f78de490000-7f78df4da000 r-xp 00090000 08:01 99 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", false)]
    [InlineData("7f5d78000000-7f5d79000000 r-xp 00000000 00:00 0 ", false)]
    [InlineData("7f5d78000000-7f5d79000000 r-xp 00000000 00:00 0 [anon:/libLLVM]", false)]
    [InlineData("garbage r-xp /libLLVM.so", false)]
    public void Only_the_libraries_executable_file_mapping_is_code(string line, bool isCode)
    {
        Assert.Equal(isCode, ShaderCompilerPages.IsLibraryCode(line, out long from, out long to));
        // Both accepted lines carry the same range, so one pair of hexadecimal bounds serves; for
        // refused lines the out values are left unchecked.
        if (isCode) Assert.Equal((0x7f78d7200000L, 0x7f78dd97c000L), (from, to));
    }
}
