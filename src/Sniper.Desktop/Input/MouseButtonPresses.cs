using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sniper.Desktop.Input;

/// <summary>
/// Counts the window's mouse-button presses as the window system delivers them. Raylib keeps only each
/// button's state at the end of its poll, so a press and its release within one poll (a touchpad's tap)
/// leave no trace there, and its automation recording reads the same state once a frame. The GLFW inside
/// raylib is not exported, so its callback setter is found in the library's symbol table, and the counter
/// goes in front of raylib's own callback, which still gets every event.
/// </summary>
public static unsafe class MouseButtonPresses
{
    private const int Press = 1;
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow";

    private static readonly int[] presses = new int[8];
    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;

    /// <summary>
    /// Finds raylib's callback setter: the library is loaded and its file's symbol table read, so any thread
    /// may call it while the window opens. Says why it cannot where the library's symbols cannot be read.
    /// </summary>
    public static (nint Setter, string? Why) FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return (0, "button events are read only on Linux");
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint raylib)
            || !NativeLibrary.TryGetExport(raylib, Anchor, out nint anchor))
            return (0, "the raylib library is not found");
        if (LoadedFile(anchor) is not var (path, loadedAt)) return (0, "the raylib library's file is not known");
        var symbols = ElfSymbols.Find(path, [Setter, Anchor]);
        if (!symbols.TryGetValue(Setter, out ulong setterAt) || !symbols.TryGetValue(Anchor, out ulong anchorAt))
            return (0, "the raylib library has no symbol table");
        // The symbol table must place an export where the loader did, or its other addresses mean nothing.
        if (loadedAt + (nint)anchorAt != anchor) return (0, "the raylib library's symbol table does not match the loaded library");
        return (loadedAt + (nint)setterAt, null);
    }

    /// <summary>
    /// Puts the counter on raylib's window (after InitWindow, on the window's thread) through the setter
    /// <see cref="FindSetter"/> found. Says why it cannot when none was found; nothing changes then, and
    /// <see cref="Take"/> always says 0.
    /// </summary>
    public static string? Hook((nint Setter, string? Why) found)
    {
        if (found.Why != null) return found.Why;
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)found.Setter;
        delegate* unmanaged<nint, int, int, int, void> counter = &OnButton;
        var previous = setCallback((nint)Raylib.GetWindowHandle(), counter);
        // Hooked twice, the counter must not call itself.
        if ((nint)previous != (nint)counter) raylibCallback = previous;
        Array.Clear(presses);
        return null;
    }

    /// <summary>The presses of the button since the last take; its count starts again.</summary>
    public static int Take(MouseButton button)
    {
        int i = (int)button;
        if ((uint)i >= presses.Length) return 0;
        int taken = presses[i];
        presses[i] = 0;
        return taken;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && (uint)button < presses.Length) presses[button]++;
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }

    // The file and load address of the library that holds the function at the address.
    private static (string Path, nint LoadedAt)? LoadedFile(nint function)
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) && !NativeLibrary.TryLoad("libdl.so.2", out libc)) return null;
        if (!NativeLibrary.TryGetExport(libc, "dladdr", out nint dladdr)) return null;
        DlInfo info;
        if (((delegate* unmanaged<nint, DlInfo*, int>)dladdr)(function, &info) == 0 || info.FileName == 0) return null;
        return Marshal.PtrToStringUTF8(info.FileName) is { } path ? (path, info.LoadedAt) : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint LoadedAt;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
