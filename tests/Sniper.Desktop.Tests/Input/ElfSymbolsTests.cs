/*
 * Checks ElfSymbols.Find, which looks names up in a library file and returns a value for those it
 * finds. The tests on the real raylib library get its path from RaylibFile, which is null off
 * Linux, so there they return early and pass. FindInFileOf runs the lookup on given bytes, for
 * which the result must be empty and not an exception.
 */
using System.Runtime.InteropServices;
using Sniper.Desktop.Input;

namespace Sniper.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    private static string? RaylibFile() =>
        OperatingSystem.IsLinux() ? Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so") : null;

    [Fact]
    public void TheShippedRaylibNamesItsHiddenGlfwCallbackSetterBesideItsExports()
    {
        if (RaylibFile() is not { } file) return;
        var symbols = ElfSymbols.Find(file, ["glfwSetMouseButtonCallback", "InitWindow", "NoSuchFunction"]);

        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        Assert.NotEqual(symbols["InitWindow"], symbols["glfwSetMouseButtonCallback"]);
        // The table's offsets are where the loader puts the exports.
        nint library = NativeLibrary.Load(file);
        nint initWindow = NativeLibrary.GetExport(library, "InitWindow");
        nint closeWindow = NativeLibrary.GetExport(library, "CloseWindow");
        var more = ElfSymbols.Find(file, ["CloseWindow"]);
        // A loaded address minus the value from the file is the library's load address. That
        // differs from run to run, so two exports are compared with each other.
        Assert.Equal(initWindow - (nint)symbols["InitWindow"], closeWindow - (nint)more["CloseWindow"]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7f, (byte)'E', (byte)'L', (byte)'F' })]
    public void AFileThatIsNoLibraryHasNoSymbols(byte[] content) => Assert.Empty(FindInFileOf(content));

    [Fact]
    public void AHeaderPointingPastTheFileEndHasNoSymbols()
    {
        if (RaylibFile() is not { } file) return;
        // The first 4096 bytes keep the header, but what it points to further on is cut off.
        Assert.Empty(FindInFileOf(File.ReadAllBytes(file)[..4096]));
    }

    // The symbols found in a file of these bytes.
    private static Dictionary<string, ulong> FindInFileOf(byte[] content)
    {
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, content);
            return ElfSymbols.Find(file, ["InitWindow"]);
        }
        finally
        {
            // GetTempFileName creates the file, so it has to go even when Find throws.
            File.Delete(file);
        }
    }
}
