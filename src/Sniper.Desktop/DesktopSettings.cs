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
    private PlayerSettings? applied;
    // Unknown until the first frame: a window that never had the focus (no window manager) never loses it.
    private bool? wasFocused;

    /// <summary>Runs once per draw frame, before the logic steps.</summary>
    public void Apply(World world)
    {
        var wanted = PlayerSettings.Load(world.Preferences);
        if (applied is not { } last || !WindowPart(last).Equals(WindowPart(wanted))) ApplyWindow(world, wanted);
        applied = wanted;
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused == true && !focused && wanted.PauseOnFocusLoss && world.Input.Actions.Context == InputContext.Play)
        {
            world.Input.Inject(InputEvent.ActionDown(InputAction.Pause));
            world.Input.Inject(InputEvent.ActionUp(InputAction.Pause));
        }
        wasFocused = focused;
    }

    private static (WindowMode, int, int, bool, int) WindowPart(PlayerSettings s) => (s.WindowMode, s.WindowWidth, s.WindowHeight, s.VSync, s.FrameCap);

    private static void ApplyWindow(World world, PlayerSettings s)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        bool fullscreen = Raylib.IsWindowFullscreen();
        if (fullscreen != (s.WindowMode == WindowMode.Fullscreen)) Raylib.ToggleFullscreen();
        if (borderless != (s.WindowMode == WindowMode.Borderless)) Raylib.ToggleBorderlessWindowed();
        if (s.WindowMode == WindowMode.Windowed) Raylib.SetWindowSize(s.WindowWidth, s.WindowHeight);
        if (s.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(s.FrameCap);
        world.Log.Info($"Window: {s.WindowMode}, {s.WindowWidth} x {s.WindowHeight}, vsync {(s.VSync ? "on" : "off")}, frame cap {(s.FrameCap > 0 ? s.FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}");
    }
}
