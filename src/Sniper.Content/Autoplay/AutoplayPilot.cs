using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Physics;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Content.Autoplay;

/// <summary>
/// Plays a level by itself, for tests and benchmarks, through the same input a player gives: it presses
/// skip in the intro, turns the view with mouse movement onto the head of the nearest zombie it can see,
/// and presses fire once the aim is on it; it presses reload when the magazine is empty. It presses
/// actions, not keys, so it plays the same whatever keys they are bound to.
/// </summary>
/// <remarks>
/// The input of a frame is read before that frame's work, and the view turns after the shots of the frame,
/// so the aim it measures is the aim the next shot takes: it fires only when that aim is already on target.
/// </remarks>
public sealed class AutoplayPilot(World world) : IInputSource
{
    /// <summary>Fire when the aim is this share of the head's radius from its centre, or closer.</summary>
    public const float AimTolerance = 0.5f;

    private readonly List<InputAction> held = [];
    private readonly List<SceneObject> zombies = [];
    private readonly List<Collider> parts = [];
    private KitPlayer? viewer;
    private Func<Collider, bool>? pastViewer;

    public void Poll(long frame, List<InputEvent> events)
    {
        foreach (var action in held) events.Add(InputEvent.ActionUp(action));
        held.Clear();
        if (world.Clock.TimeScale <= 0f) return;
        if (world.FindFirst<GameManager>() is { cenimaticCam.cenimaticCanvas.IsShown: true })
        {
            Press(InputAction.Skip, events);
            return;
        }
        if (world.FindFirst<KitPlayer>() is not { IsDead: false, View: { } view } player
            || player.GetComponent<PlayerController>() is not { } look) return;
        var weapon = player.Rack?.CurrentWeapon;
        if (weapon is { RoundsInMagazine: <= 0, IsReloading: false })
        {
            Press(InputAction.Reload, events);
            return;
        }
        if (NearestVisibleHead(player, view) is not { } head) return;

        var eye = view.Transform.Position;
        var aim = Vector3.Transform(Vector3.UnitZ, view.AimRotation);
        var (aimYaw, aimPitch) = Angles(aim);
        var (wantYaw, wantPitch) = Angles(head.Bounds.Center - eye);
        float yawError = MathX.DeltaAngle(aimYaw, wantYaw), pitchError = wantPitch - aimPitch;

        // The player's controller turns the body and the camera this many degrees per unit of look.
        float degreesPerPixel = look.bodyRotationSensativity / world.Input.MouseAxisPixels;
        events.Add(InputEvent.Look(new Vector2(yawError, pitchError) / degreesPerPixel));

        float distance = Vector3.Distance(eye, head.Bounds.Center);
        float tolerance = MathF.Atan2(head.Bounds.Extents.X * AimTolerance, distance) * MathX.Rad2Deg;
        if (weapon is { IsReady: true } && MathF.Sqrt(yawError * yawError + pitchError * pitchError) <= tolerance)
            Press(InputAction.Fire, events);
    }

    private void Press(InputAction action, List<InputEvent> events)
    {
        events.Add(InputEvent.ActionDown(action));
        held.Add(action);
    }

    /// <summary>The head collider of the nearest living zombie with a clear line from the eye to it.</summary>
    private Collider? NearestVisibleHead(KitPlayer player, KitCamera view)
    {
        var eye = view.Transform.Position;
        Collider? best = null;
        float bestDistance = float.PositiveInfinity;
        // Sight lines pass through the player's own body.
        viewer = player;
        pastViewer ??= c => c.GetComponentInParent<KitPlayer>() != viewer;
        world.FindAllWithTag(GameManager.ZombieTag, zombies);
        foreach (var zombie in zombies)
        {
            if (zombie.GetComponent<NPCHealth>() is not { IsAlive: true } health) continue;
            zombie.GetComponentsInChildren(parts);
            foreach (var head in parts)
            {
                if (!head.Enabled || !head.SceneObject.CompareTag(HitRouting.ZombieHeadTag)) continue;
                var centre = head.Bounds.Center;
                float distance = Vector3.Distance(eye, centre);
                if (distance >= bestDistance) continue;
                bool seen = world.Physics.Raycast(eye, centre - eye, out var hit, distance + 1f, filter: pastViewer);
                if (!seen || hit.Collider.GetComponentInParent<NPCHealth>() != health) continue;
                best = head;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Heading and pitch in degrees (positive pitch looks down) of a direction.</summary>
    private static (float Yaw, float Pitch) Angles(Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        return (MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg, -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * MathX.Rad2Deg);
    }
}
