using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;

namespace Sniper.Content.Hud;

/// <summary>
/// The desktop's side of the level screens. Actions stand in for on-screen buttons: an action taps the
/// first of its buttons that is showing and usable (one tap per action and frame, chosen before any tap
/// runs, so the pause that opens the pause panel does not also close it). After each frame it sets the
/// input context from the screen that shows: the intro, the pause panel, play, or a panel or loading
/// screen. The mouse is captured for aiming only in play (the play HUD up, the clock running, nothing
/// over it), and set free over the intro, the panels, a full-window ad and the loading screen; holding
/// the free-cursor action frees it during play to reach the HUD's buttons.
/// </summary>
[NeverCopied]
public sealed class HudInput : Component
{
    private readonly List<Binding> bindings = [];
    private readonly List<Binding> taps = [];
    private readonly HashSet<InputAction> used = [];

    /// <summary>The play HUD: the mouse aims while it shows.</summary>
    public Canvas? PlayCanvas { get; set; }

    /// <summary>While this shows (the loading screen), or a modal canvas (a full-window ad), no action taps anything.</summary>
    public Canvas? BlockingCanvas { get; set; }

    public Canvas? IntroCanvas { get; set; }

    public Canvas? PauseCanvas { get; set; }

    /// <summary>The action taps the button while it is showing and usable.</summary>
    public void Bind(InputAction action, UiButton button) => bindings.Add(new(action, () => IsReachable(button), button.Tap));

    /// <summary>The action runs the command whenever it is live.</summary>
    public void Bind(InputAction action, Action command) => bindings.Add(new(action, static () => true, command));

    /// <summary>The context the screens that show call for.</summary>
    public InputContext Context =>
        Shows(BlockingCanvas) || World.Ui.IsModalShown ? InputContext.Menu
        : Shows(IntroCanvas) ? InputContext.Intro
        : Shows(PauseCanvas) ? InputContext.Paused
        : Shows(PlayCanvas) && World.Clock.TimeScale > 0f ? InputContext.Play
        : InputContext.Menu;

    protected override void OnStarted() => World.Input.Actions.Context = Context;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!Shows(BlockingCanvas) && !World.Ui.IsModalShown) TapBoundButtons(input.Actions);
        bool aim = Context == InputContext.Play && !input.Actions.Held(InputAction.FreeCursor);
        if (aim && !input.CursorLocked) ParkPointer(input);
        input.CursorLocked = aim;
    }

    // The screens are settled once the frame's work is done; the next frame reads its input against them.
    protected override void OnAfterFrame() => World.Input.Actions.Context = Context;

    private void TapBoundButtons(InputActions actions)
    {
        taps.Clear();
        used.Clear();
        foreach (var binding in bindings)
            if (actions.Pressed(binding.Action) && !used.Contains(binding.Action) && binding.IsReachable())
            {
                used.Add(binding.Action);
                taps.Add(binding);
            }
        foreach (var binding in taps) binding.Tap();
    }

    // A captured mouse leaves the pointer where it was; move it to the crosshair, where no button is,
    // so that a shot is not taken as a tap. Pointer moves never turn the view.
    private static void ParkPointer(InputState input)
    {
        var centre = input.ScreenSize / 2f;
        input.Inject(InputEvent.MoveTo(centre));
    }

    private static bool Shows(Canvas? canvas) => canvas is { IsShown: true };

    private static bool IsReachable(UiButton button) =>
        button.IsUsable && button.GetComponentInParent<Canvas>() is { IsShown: true };

    private readonly record struct Binding(InputAction Action, Func<bool> IsReachable, Action Tap);
}
