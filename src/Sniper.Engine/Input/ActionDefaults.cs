namespace Sniper.Engine.Input;

/// <summary>
/// The fixed facts of each action: its keys out of the box, the contexts it is live in, and its name in
/// input scripts and in the stored binding table ("fire", "moveForward").
/// </summary>
public static class ActionDefaults
{
    private static readonly InputContext[] PlayOnly = [InputContext.Play];
    private static readonly InputContext[] Everywhere = Enum.GetValues<InputContext>();

    public static IReadOnlyList<InputAction> All { get; } = Enum.GetValues<InputAction>();

    public static IReadOnlyList<Key> KeysOf(InputAction action) => action switch
    {
        InputAction.Fire => [Key.MouseLeft],
        InputAction.Zoom => [Key.MouseRight],
        InputAction.Reload => [Key.R],
        InputAction.Switch => [Key.Q],
        InputAction.Radar => [Key.F],
        InputAction.Pause => [Key.Escape],
        InputAction.Skip => [Key.Space],
        InputAction.Jump => [Key.Space],
        InputAction.Crouch => [Key.C],
        InputAction.Run => [Key.LeftShift],
        InputAction.MoveForward => [Key.W, Key.Up],
        InputAction.MoveBack => [Key.S, Key.Down],
        InputAction.MoveLeft => [Key.A, Key.Left],
        InputAction.MoveRight => [Key.D, Key.Right],
        InputAction.HoldBreath => [Key.LeftShift, Key.E],
        InputAction.FreeCursor => [Key.LeftAlt],
        InputAction.Screenshot => [Key.F12],
        InputAction.Back => [Key.Escape],
        InputAction.Confirm => [Key.Enter],
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, null),
    };

    /// <summary>The contexts in which the action counts; elsewhere it reads as not held.</summary>
    public static IReadOnlyList<InputContext> ContextsOf(InputAction action) => action switch
    {
        InputAction.Skip => [InputContext.Intro],
        InputAction.Pause => [InputContext.Play, InputContext.Paused],
        InputAction.Back or InputAction.Confirm => [InputContext.Menu],
        InputAction.Screenshot => Everywhere,
        _ => PlayOnly,
    };

    public static bool IsLiveIn(InputAction action, InputContext context) => ContextsOf(action).Contains(context);

    /// <summary>When in play the action counts: Shift runs, and holds the breath while looking through the sights.</summary>
    public static AimState AimOf(InputAction action) => action switch
    {
        InputAction.HoldBreath => AimState.Aiming,
        InputAction.Run => AimState.NotAiming,
        _ => AimState.Either,
    };

    public static bool CountsWhile(InputAction action, bool aiming) => AimOf(action) switch
    {
        AimState.Aiming => aiming,
        AimState.NotAiming => !aiming,
        _ => true,
    };

    /// <summary>Two actions can count at the same moment (a context in common, and aim states not opposite), so one key cannot serve both.</summary>
    public static bool ShareAContext(InputAction a, InputAction b) =>
        ContextsOf(a).Any(c => IsLiveIn(b, c)) && (AimOf(a) == AimState.Either || AimOf(b) == AimState.Either || AimOf(a) == AimOf(b));

    public static string NameOf(InputAction action)
    {
        string name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Reads an action's name, in any letter case.</summary>
    public static bool TryParse(string name, out InputAction action)
    {
        action = default;
        return !KeyNames.IsNumber(name) && Enum.TryParse(name, ignoreCase: true, out action) && Enum.IsDefined(action);
    }
}
