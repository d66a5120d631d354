using System.Runtime.InteropServices;

namespace Sniper.Desktop;

/// <summary>
/// Whether a window with an OpenGL context can be opened. On Linux raylib's InitWindow crashes the process
/// when it cannot reach an X server or the server has no OpenGL (GLX), so both are tried here first. The
/// probe's connection stays open until it is disposed: an X server that resets when its last client
/// leaves would otherwise be resetting just as the window connects.
/// </summary>
public sealed unsafe class DisplayProbe : IDisposable
{
    private const int GlxRgba = 4, GlxDoubleBuffer = 5, GlxDepthSize = 12;

    private nint x11;
    private nint display;

    private DisplayProbe()
    {
    }

    /// <summary>Null when a window can be opened, else why not.</summary>
    public string? WhyNoWindow { get; private set; }

    /// <summary>Connects to the display and checks it can give the window an OpenGL context.</summary>
    public static DisplayProbe Connect()
    {
        var probe = new DisplayProbe();
        if (OperatingSystem.IsLinux()) probe.WhyNoWindow = probe.Check();
        return probe;
    }

    private string? Check()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11)) return "the X11 client library (libX11.so.6) is not installed";
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        display = open(0);
        if (display == 0) return $"cannot connect to the display {name}";
        return WhyNoOpenGl(name);
    }

    private string? WhyNoOpenGl(string name)
    {
        // libGL stays loaded: it hooks the closing of the display it served.
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl)) return "the OpenGL library (libGL.so.1) is not installed";
        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        int error, @event;
        if (queryExtension(display, &error, &@event) == 0) return $"the display {name} has no OpenGL (GLX extension not found)";
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var chooseVisual = (delegate* unmanaged<nint, int, int*, nint>)NativeLibrary.GetExport(gl, "glXChooseVisual");
        var createContext = (delegate* unmanaged<nint, nint, nint, int, nint>)NativeLibrary.GetExport(gl, "glXCreateContext");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
        var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        int* attributes = stackalloc int[] { GlxRgba, GlxDoubleBuffer, GlxDepthSize, 16, 0 };
        nint visual = chooseVisual(display, defaultScreen(display), attributes);
        if (visual == 0) return $"the display {name} offers no OpenGL visual with colour, depth and double buffering";
        nint context = createContext(display, visual, 0, 1);
        free(visual);
        if (context == 0) return $"the display {name} cannot create an OpenGL context";
        destroyContext(display, context);
        return null;
    }

    public void Dispose()
    {
        if (display != 0) ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        if (x11 != 0) NativeLibrary.Free(x11);
        display = x11 = 0;
    }
}
