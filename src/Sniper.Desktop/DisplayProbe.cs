using System.Runtime.InteropServices;

namespace Sniper.Desktop;

/// <summary>
/// Whether a window can be opened. On Linux raylib's InitWindow crashes the process when it cannot reach
/// an X server, so the connection is tried here first.
/// </summary>
public static class DisplayProbe
{
    /// <returns>Null when a window can be opened, else why not.</returns>
    public static unsafe string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is not installed";
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            nint connection = open(0);
            if (connection == 0) return $"cannot connect to the display {display}";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
