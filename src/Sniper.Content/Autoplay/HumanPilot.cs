using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Input;
using Sniper.Engine.Core;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Content.Autoplay;

/// <summary>
/// Plays a level as a person at the mouse would, the measure of whether a level can be won by hand. It
/// watches the intro; it starts to turn <see cref="ReactionSeconds"/> after a new target shows; it sees the
/// view <see cref="SeeingSeconds"/> late and only to about a pixel, leads a walking target but not the
/// weapon's sway; its mouse moves at most <see cref="MousePixelsPerSecond"/>; it looks through the scope to
/// shoot, holds its breath while it lines up, and fires when what it saw was on the head, so the sway of the
/// moment decides the hit. It reloads when the magazine runs dry or when nothing is in sight for a while.
/// Its noise comes from its own seed, so a run repeats under the same <c>--seed</c>. It starts
/// <paramref name="delaySeconds"/> after the intro.
/// </summary>
public sealed class HumanPilot(World world, int seed, float delaySeconds = 0f) : IInputSource
{
    public const float ReactionSeconds = 0.35f;
    public const float SeeingSeconds = 0.1f;
    public const float MousePixelsPerSecond = 2000f;

    /// <summary>Share per second of the seen error the hand closes, as a rate of an exponential.</summary>
    public const float HandRate = 12f;

    /// <summary>How far off a person judges the aim: this many pixels of a 1280-pixel-wide view, one standard deviation.</summary>
    public const float JudgedPixels = 1f;
    private const float ViewPixels = 1280f;

    /// <summary>Fire when the aim seen is this share of the head's radius from its centre, or closer.</summary>
    public const float AimTolerance = 0.5f;

    /// <summary>Degrees of seen error under which the breath is held to steady the aim.</summary>
    public const float SteadyDegrees = 1.5f;

    /// <summary>Seconds the breath is held before the first shot, for the aim to settle.</summary>
    public const float SteadySeconds = 0.3f;

    /// <summary>Seconds with nothing in sight before a magazine that is not full is topped up.</summary>
    public const float TopUpSeconds = 1f;

    private readonly AutoplayHands hands = new();
    private readonly AutoplayTargets targets = new(world);
    private readonly Random noise = new(seed);
    private readonly SeenHistory seen = new();
    private SceneObject? target;
    private double targetSince, lastSeenTarget, breathSince;
    private bool holdingBreath;

    public void Poll(long frame, List<InputEvent> events)
    {
        hands.Release(events);
        bool steady = Play(events);
        if (steady == holdingBreath) return;
        events.Add(steady ? InputEvent.ActionDown(InputAction.HoldBreath) : InputEvent.ActionUp(InputAction.HoldBreath));
        holdingBreath = steady;
        breathSince = world.Clock.Time;
    }

    /// <summary>This frame's moves and presses; true while the breath should be held.</summary>
    private bool Play(List<InputEvent> events)
    {
        if (world.Clock.TimeScale <= 0f || AutoplayHands.InIntro(world)) return false;
        if (!hands.Waited(world, delaySeconds)) return false;
        double now = world.Clock.Time;
        if (AutoplayHands.Body(world) is not (var player, var view, var look)) return false;
        var weapon = player.Rack?.CurrentWeapon;
        if (weapon is { RoundsInMagazine: <= 0, IsReloading: false })
        {
            hands.Press(InputAction.Reload, events);
            return false;
        }

        if (targets.Next(player, view) is not (var head, var enemy))
        {
            target = null;
            if (now - lastSeenTarget >= TopUpSeconds && weapon is { IsReloading: false } w && w.RoundsInMagazine < w.MagazineSize)
            {
                hands.Press(InputAction.Reload, events);
                lastSeenTarget = now;
            }
            return false;
        }
        lastSeenTarget = now;
        if (enemy != target)
        {
            target = enemy;
            targetSince = now;
            seen.Clear();
        }
        var (aimYaw, aimPitch) = AutoplayTargets.Angles(Vector3.Transform(Vector3.UnitZ, view.AimRotation));
        var (headYaw, headPitch) = AutoplayTargets.Angles(head.Bounds.Center - view.Transform.Position);
        seen.Add(now, new Vector2(headYaw, headPitch), new Vector2(aimYaw, aimPitch));
        if (now - targetSince < ReactionSeconds || seen.Seen(now - SeeingSeconds) is not var (error, walk)) return false;
        error += Judgement(view);

        // The hand follows the target's walk and closes a share of the error.
        float dt = world.Clock.DeltaTime, degreesPerPixel = AutoplayHands.DegreesPerPixel(world, look);
        var pixels = (walk * dt + error * (1f - MathF.Exp(-HandRate * dt))) / degreesPerPixel;
        float most = MousePixelsPerSecond * dt;
        if (pixels.Length() > most) pixels *= most / pixels.Length();
        events.Add(InputEvent.Look(pixels));
        seen.Moved(pixels * degreesPerPixel);

        if (world.FindFirst<ZoomState>() is not { } zoom) return false;
        float fieldOfView = view.Camera.FieldOfView;
        // Through the scope once the head is in its view, out of it when the head is far outside it.
        bool wantScope = error.Length() < (zoom.IsZoom ? fieldOfView : fieldOfView / 3f);
        if (wantScope != zoom.IsZoom && weapon is { IsReloading: false })
        {
            hands.Press(InputAction.Zoom, events);
            return false;
        }
        if (!zoom.IsZoom || weapon is not { ZoomedIn: true }) return false;
        if (weapon.IsReady && holdingBreath && now - breathSince >= SteadySeconds && error.Length() <= AutoplayTargets.Tolerance(view, head, AimTolerance))
            hands.Press(InputAction.Fire, events);
        // The breath is let go after a shot, while the bolt is worked, and held again to line up the next.
        return weapon.IsReady && error.Length() < SteadyDegrees;
    }

    // How far off the eye judges the aim this frame: about a pixel of the view, finer through the scope.
    private Vector2 Judgement(KitCamera view)
    {
        float pixel = view.Camera.FieldOfView / ViewPixels * JudgedPixels;
        return new Vector2(Gaussian(), Gaussian()) * pixel;
    }

    private float Gaussian()
    {
        double u = 1.0 - noise.NextDouble(), v = noise.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
