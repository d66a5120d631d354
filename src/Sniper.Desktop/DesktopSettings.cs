using Raylib_cs;
using Sniper.Engine;
using Sniper.Engine.Input;
using Sniper.Game.Menus;

namespace Sniper.Desktop;

/// <summary>
/// The window's side of the player's settings: the window mode and size, vsync and the frame cap, applied
/// whenever they change, and a pause when the focused window loses the focus during play.
/// </summary>
public sealed class DesktopSettings
{
    // What the window is now; at start what the host opened it with, so default settings change nothing.
    private (WindowMode Mode, int Width, int Height, bool VSync, int? Cap) window = (WindowMode.Windowed, DesktopHost.Width, DesktopHost.Height, true, null);

    // Unknown until the first frame: a window that never had the focus (no window manager) never loses it.
    private bool? wasFocused;

    /// <summary>Runs once per draw frame, before the logic steps.</summary>
    public void Apply(World world)
    {
        var wanted = PlayerSettings.Load(world.Preferences);
        ApplyWindow(world, wanted);
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused == true && !focused && wanted.PauseOnFocusLoss && world.Input.Actions.Context == InputContext.Play)
        {
            world.Input.Inject(InputEvent.ActionDown(InputAction.Pause));
            world.Input.Inject(InputEvent.ActionUp(InputAction.Pause));
        }
        wasFocused = focused;
    }

    private void ApplyWindow(World world, PlayerSettings s)
    {
        var now = window;
        if (s.WindowMode != now.Mode)
        {
            if ((now.Mode == WindowMode.Fullscreen) != (s.WindowMode == WindowMode.Fullscreen)) Raylib.ToggleFullscreen();
            if ((now.Mode == WindowMode.Borderless) != (s.WindowMode == WindowMode.Borderless)) Raylib.ToggleBorderlessWindowed();
        }
        if (s.WindowMode == WindowMode.Windowed && (s.WindowMode != now.Mode || s.WindowWidth != now.Width || s.WindowHeight != now.Height))
            Raylib.SetWindowSize(s.WindowWidth, s.WindowHeight);
        if (s.VSync != now.VSync)
        {
            if (s.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        // The host's own pace stands until a cap is chosen that differs from it.
        if (now.Cap is { } cap ? cap != s.FrameCap : s.FrameCap != 60) Raylib.SetTargetFPS(s.FrameCap);
        var next = (s.WindowMode, s.WindowWidth, s.WindowHeight, s.VSync, (int?)(now.Cap is null && s.FrameCap == 60 ? null : s.FrameCap));
        if (next == now) return;
        window = next;
        world.Log.Info($"Window: {s.WindowMode}, {s.WindowWidth} x {s.WindowHeight}, vsync {(s.VSync ? "on" : "off")}, frame cap {(s.FrameCap > 0 ? s.FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}");
    }
}
