namespace Sniper.Engine.Input;

/// <summary>
/// The screen the player is on, which decides the actions that are live: in the intro Skip is live
/// and Jump is not, though both are on Space. Two actions may share a key when they are never live
/// in the same context.
/// </summary>
public enum InputContext
{
    /// <summary>Playing: the player moves, looks and shoots. The default when no screen says otherwise.</summary>
    Play,

    /// <summary>A level's intro flight.</summary>
    Intro,

    /// <summary>A level's pause panel.</summary>
    Paused,

    /// <summary>Menus, result panels, loading screens.</summary>
    Menu,
}
