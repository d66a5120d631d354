using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;
using Sniper.Game.Level;

namespace Sniper.Game.Player;

/// <summary>
/// The zoom toggle, on the on-screen zoom button. A press of the button (wired to <see cref="Press"/>) or of
/// the zoom action flips it (or, set to hold, raises it while held) and sets the look sensitivity: times 2 as the scope turns on, times 1 as
/// it turns off. Releasing does nothing.
/// </summary>
public sealed class ZoomState : Component
{
    public const int ZoomedSensitivity = 2;
    public const int UnzoomedSensitivity = 1;

    public bool isInZoomState;

    public bool IsZoom
    {
        get => isInZoomState;
        set => isInZoomState = value;
    }

    public void Press()
    {
        bool wasZoomed = IsZoom;
        IsZoom = !wasZoomed;
        // Outside a level (the shooting range) there is no level controller to tell.
        World.FindFirst<GameManager>()?.SetSensitivity(wasZoomed ? UnzoomedSensitivity : ZoomedSensitivity);
    }

    // The zoom action counts only while the on-screen button shows (not in the intro, pause or result panels).
    // With hold-to-zoom in the settings the scope is up only while the action is held.
    protected override void OnFrame()
    {
        if (GetComponentInParent<Canvas>() is { IsShown: false }) return;
        var actions = World.Input.Actions;
        bool hold = Menus.PlayerSettings.Load(World.Preferences).HoldToZoom;
        if (actions.Pressed(InputAction.Zoom) && !(hold && IsZoom)) Press();
        else if (hold && IsZoom && actions.Released(InputAction.Zoom)) Press();
    }
}
