using System.Runtime.InteropServices;

namespace Sniper.Desktop;

/// <summary>
/// The X input method's compose table. The window's library opens an input method as it starts, and X's
/// built-in one then parses the locale's compose file (half a megabyte for UTF-8 locales, twice): about 50 ms
/// of the start. The game reads keys and never typed text, so composed characters are never asked for, and
/// the window is pointed at an empty table unless the player names one (XCOMPOSEFILE).
/// </summary>
public static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Call before the window opens, while no other thread reads the environment (X reads it natively).</summary>
    public static void SkipUnlessNamed()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        _ = SetEnv(Variable, "/dev/null", 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
