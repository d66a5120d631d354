using System.Runtime.InteropServices;

namespace Sniper.Desktop.Tests.Window;

/// <summary>
/// Real input sent to an X display through its test extension (XTest), as the window system would deliver
/// a device's events: whatever is sent between two flushes reaches the window together.
/// </summary>
public sealed unsafe class FakeX : IDisposable
{
    private const int LetterR = 0x72;

    private readonly nint display;
    private readonly delegate* unmanaged<nint, int, int, int, nuint, int> motion;
    private readonly delegate* unmanaged<nint, uint, int, nuint, int> button;
    private readonly delegate* unmanaged<nint, uint, int, nuint, int> key;
    private readonly delegate* unmanaged<nint, nuint, byte> keycode;
    private readonly delegate* unmanaged<nint, int, int> sync;
    private readonly delegate* unmanaged<nint, int> close;

    public FakeX(string displayName)
    {
        nint x11 = NativeLibrary.Load("libX11.so.6");
        nint xtst = NativeLibrary.Load("libXtst.so.6");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(displayName + "\0")) display = open(name);
        if (display == 0) throw new InvalidOperationException($"display {displayName} cannot be opened");
        motion = (delegate* unmanaged<nint, int, int, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        button = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeButtonEvent");
        key = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeKeyEvent");
        keycode = (delegate* unmanaged<nint, nuint, byte>)NativeLibrary.GetExport(x11, "XKeysymToKeycode");
        sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var width = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDisplayWidth");
        var height = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDisplayHeight");
        ScreenSize = (width(display, 0), height(display, 0));
    }

    /// <summary>Why no fake input can be sent to a display of a test's own, or null when it can.</summary>
    public static string? Unavailable() =>
        VirtualDisplay.OwnUnavailable()
        ?? (NativeLibrary.TryLoad("libXtst.so.6", out _) ? null : "the X test extension's library (libXtst.so.6) is not installed");

    public (int Width, int Height) ScreenSize { get; }

    public void MovePointer(int x, int y)
    {
        motion(display, 0, x, y, 0);
        sync(display, 0);
    }

    /// <summary>The left button and then the R key go down and straight up again, all in one burst.</summary>
    public void TapLeftButtonAndR()
    {
        button(display, 1, 1, 0);
        button(display, 1, 0, 0);
        uint r = keycode(display, LetterR);
        key(display, r, 1, 0);
        key(display, r, 0, 0);
        sync(display, 0);
    }

    public void Dispose() => close(display);
}
