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
/// skip in the intro, turns the view with mouse movement onto the nearest target it can see, and presses
/// fire once the aim is on it; it presses reload when the magazine is empty. Targets come in order: a
/// hostage-taker's head, a getaway car's hittable parts, a bomber's head, then the zombies' heads. It presses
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
        if (NextTarget(player, view) is not { } head) return;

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

    /// <summary>The part to shoot of the nearest living enemy with a clear line from the eye to it, in the order of <see cref="Tier"/>.</summary>
    private Collider? NextTarget(KitPlayer player, KitCamera view)
    {
        var eye = view.Transform.Position;
        Collider? best = null;
        int bestTier = int.MaxValue;
        float bestDistance = float.PositiveInfinity;
        // Sight lines pass through the player's own body.
        viewer = player;
        pastViewer ??= c => c.GetComponentInParent<KitPlayer>() != viewer;
        world.FindAllWithTag(GameManager.ZombieTag, zombies);
        foreach (var enemy in zombies)
        {
            if (enemy.GetComponent<NPCHealth>() is not { IsAlive: true } health) continue;
            int tier = Tier(enemy);
            if (tier > bestTier) continue;
            enemy.GetComponentsInChildren(parts);
            foreach (var part in parts)
            {
                if (!part.Enabled || !IsAimPart(part, tier)) continue;
                var centre = part.Bounds.Center;
                float distance = Vector3.Distance(eye, centre);
                if (tier == bestTier && distance >= bestDistance) continue;
                bool seen = world.Physics.Raycast(eye, centre - eye, out var hit, distance + 1f, filter: pastViewer);
                if (!seen || hit.Collider.GetComponentInParent<NPCHealth>() != health) continue;
                best = part;
                bestTier = tier;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>0 a hostage-taker, 1 a car, 2 a bomber, 3 anything else (a zombie).</summary>
    private static int Tier(SceneObject enemy) =>
        enemy.GetComponent<Enemy_Hostage>() != null ? 0
        : enemy.GetComponent<CarAI>() != null ? 1
        : enemy.GetComponent<SuicideBomberAI>() != null ? 2
        : 3;

    private static bool IsAimPart(Collider part, int tier) => tier switch
    {
        0 => part.SceneObject.CompareTag(HitRouting.EnemyHostageHeadTag),
        1 => part.GetComponent<DamageEffector>() != null,
        _ => part.SceneObject.CompareTag(HitRouting.ZombieHeadTag),
    };

    /// <summary>Heading and pitch in degrees (positive pitch looks down) of a direction.</summary>
    private static (float Yaw, float Pitch) Angles(Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        return (MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg, -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * MathX.Rad2Deg);
    }
}
