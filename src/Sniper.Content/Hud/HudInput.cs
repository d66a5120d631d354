using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;

namespace Sniper.Content.Hud;

/// <summary>
/// The desktop's side of the level screens. Keys stand in for on-screen buttons: a key taps the first
/// of its buttons that is showing and usable (one tap per key and frame, chosen before any tap runs, so
/// Escape that pauses does not also resume). The mouse is captured for aiming while the play HUD is up
/// and the clock runs, and set free over the intro, the panels and the loading screen; holding Alt frees
/// it during play to reach the HUD's buttons.
/// </summary>
[NeverCopied]
public sealed class HudInput : Component
{
    private readonly List<(Key Key, UiButton Button)> bindings = [];
    private readonly List<UiButton> taps = [];
    private readonly HashSet<Key> used = [];

    /// <summary>The play HUD: the mouse aims while it shows.</summary>
    public Canvas? PlayCanvas { get; set; }

    /// <summary>While this shows (the loading screen) no key taps anything.</summary>
    public Canvas? BlockingCanvas { get; set; }

    public void Bind(Key key, UiButton button) => bindings.Add((key, button));

    protected override void OnFrame()
    {
        var input = World.Input;
        if (BlockingCanvas is not { IsShown: true }) TapBoundButtons(input);
        bool aim = PlayCanvas is { IsShown: true } && World.Clock.TimeScale > 0f && !input.GetKey(Key.LeftAlt);
        if (aim && !input.CursorLocked) ParkPointer(input);
        input.CursorLocked = aim;
    }

    private void TapBoundButtons(InputState input)
    {
        taps.Clear();
        used.Clear();
        foreach (var (key, button) in bindings)
            if (input.GetKeyDown(key) && !used.Contains(key) && IsReachable(button))
            {
                used.Add(key);
                taps.Add(button);
            }
        foreach (var button in taps) button.Tap();
    }

    // A captured mouse leaves the pointer where it was; move it to the crosshair, where no button is,
    // so that a shot is not taken as a tap. Pointer moves never turn the view.
    private static void ParkPointer(InputState input)
    {
        var centre = input.ScreenSize / 2f;
        input.Inject(InputEvent.MoveTo(centre));
    }

    private static bool IsReachable(UiButton button) =>
        button.IsUsable && button.GetComponentInParent<Canvas>() is { IsShown: true };
}
