using System.Runtime.InteropServices;
using Raylib_cs;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;
using Sniper.Engine.Storage;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// Multisampling of the window, off or 4x. Raylib takes it before the window opens, so it is chosen from
/// <c>--msaa</c>, else the preference <see cref="PreferenceKey"/> (0 or 4), else automatically: off on a
/// software OpenGL renderer (Mesa's llvmpipe or softpipe), where it costs about half of every frame, 4x
/// elsewhere. Before the window the renderer is guessed from the environment: LIBGL_ALWAYS_SOFTWARE,
/// GALLIUM_DRIVER, or no GPU device under /dev/dri; once the window is open its name is logged, with a
/// hint when the guess was wrong.
/// </summary>
public static class Multisampling
{
    public const string PreferenceKey = "Multisampling";

    private const int GlRenderer = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetString(int name);

    /// <returns>The samples for the window: 0 or 4.</returns>
    public static int Choose(HostOptions options, Preferences preferences)
    {
        if (options.Msaa is { } asked) return asked;
        if (preferences.HasKey(PreferenceKey)) return preferences.GetInt(PreferenceKey) >= 4 ? 4 : 0;
        return SoftwareByEnvironment() ? 0 : 4;
    }

    public static ConfigFlags Flags(int samples) => samples >= 4 ? ConfigFlags.Msaa4xHint : 0;

    /// <summary>With the window open: logs the renderer and the samples, with a hint when a software renderer multisamples.</summary>
    public static void NoteRenderer(Log log, int samples)
    {
        string renderer = RendererName();
        bool software = IsSoftware(renderer);
        log.Info($"Window: OpenGL renderer \"{renderer}\"{(software ? " (software)" : "")}, multisampling {(samples >= 4 ? "4x" : "off")}" +
                 (software && samples >= 4 ? "; --msaa off or the setting Multisampling 0 draws about twice as fast here" : ""));
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    private static bool SoftwareByEnvironment()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0") return true;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is { } driver && IsSoftware(driver)) return true;
        return OperatingSystem.IsLinux() && !(Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any());
    }

    private static string RendererName()
    {
        try
        {
            return OperatingSystem.IsLinux() && Marshal.PtrToStringAnsi(GlGetString(GlRenderer)) is { } name ? name : "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
