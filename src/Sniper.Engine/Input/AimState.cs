namespace Sniper.Engine.Input;

/// <summary>
/// Whether an action counts while the player looks through the sights, while not, or either way. Two
/// actions that count only in opposite states (run, hold the breath) may share a key in the same context.
/// </summary>
public enum AimState
{
    Either,
    Aiming,
    NotAiming,
}
