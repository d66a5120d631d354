using Sniper.Engine;
using Sniper.Engine.Input;

namespace Sniper.Content.Autoplay;

/// <summary>
/// Plays a level by itself, for tests and benchmarks, through the same input a player gives: it presses
/// skip in the intro, turns the view with mouse movement onto the nearest target it can see (in the order of
/// <see cref="AutoplayTargets"/>), and presses fire once the aim is on it; it presses reload when the magazine
/// is empty; it starts <paramref name="delaySeconds"/> after the intro. It presses actions, not keys, so it plays the same whatever keys they are bound to.
/// </summary>
/// <remarks>
/// The input of a frame is read before that frame's work, and the view turns after the shots of the frame,
/// so the aim it measures is the aim the next shot takes: it fires only when that aim is already on target.
/// </remarks>
public sealed class AutoplayPilot(World world, float delaySeconds = 0f) : IInputSource
{
    /// <summary>Fire when the aim is this share of the head's radius from its centre, or closer.</summary>
    public const float AimTolerance = 0.5f;

    private readonly AutoplayHands hands = new();
    private readonly AutoplayTargets targets = new(world);

    public void Poll(long frame, List<InputEvent> events)
    {
        hands.Release(events);
        if (world.Clock.TimeScale <= 0f) return;
        if (AutoplayHands.InIntro(world))
        {
            hands.Press(InputAction.Skip, events);
            return;
        }
        if (!hands.Waited(world, delaySeconds)) return;
        if (AutoplayHands.Body(world) is not (var player, var view, var look)) return;
        var weapon = player.Rack?.CurrentWeapon;
        if (weapon is { RoundsInMagazine: <= 0, IsReloading: false })
        {
            hands.Press(InputAction.Reload, events);
            return;
        }
        if (targets.Next(player, view) is not (var head, _)) return;

        var error = AutoplayTargets.AimError(view, head.Bounds.Center);
        events.Add(InputEvent.Look(error / AutoplayHands.DegreesPerPixel(world, look)));
        if (weapon is { IsReady: true } && error.Length() <= AutoplayTargets.Tolerance(view, head, AimTolerance))
            hands.Press(InputAction.Fire, events);
    }
}
