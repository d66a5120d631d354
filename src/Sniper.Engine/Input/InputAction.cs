namespace Sniper.Engine.Input;

/// <summary>
/// What the player means by a key or button. Game and kit code read these through
/// <see cref="InputActions"/>, never the keys; the keys for each are in its binding table.
/// </summary>
public enum InputAction
{
    Fire,
    Zoom,
    Reload,
    Switch,
    Radar,
    Pause,
    Skip,
    Jump,
    Crouch,
    Run,
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    HoldBreath,

    /// <summary>Held during play: the cursor is free to reach the on-screen buttons.</summary>
    FreeCursor,
    Screenshot,
    Back,

    /// <summary>Accepts the pop-up or dialog that shows, in the menus.</summary>
    Confirm,
}
