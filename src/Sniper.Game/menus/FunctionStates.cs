namespace Sniper.Game.Menus;

/// <summary>The moment of its life at which an <see cref="EnableDisableGos"/> acts.</summary>
public enum FunctionStates
{
    None = 0,
    WhenCreated = 1,
    WhenEnabled = 2,
    WhenStarted = 3,
    WhenDisabled = 4,
}
