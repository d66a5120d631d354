using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Content.Autoplay;

/// <summary>
/// What the autoplay bots shoot at: the part to aim for of the nearest living enemy with a clear line from the
/// eye to it. Targets come in order: a hostage-taker's head, a getaway car's hittable parts, a bomber's head,
/// then the heads of the zombies and of the armed criminals, nearest first.
/// </summary>
public sealed class AutoplayTargets(World world)
{
    private readonly List<SceneObject> zombies = [];
    private readonly List<KitCharacterDamage> criminals = [];
    private readonly List<Collider> parts = [];
    private KitPlayer? viewer;
    private Func<Collider, bool>? pastViewer;

    /// <summary>The part to shoot and the enemy it belongs to, or null when no enemy is in sight.</summary>
    public (Collider Part, SceneObject Enemy)? Next(KitPlayer player, KitCamera view)
    {
        var eye = view.Transform.Position;
        (Collider, SceneObject)? best = null;
        int bestTier = int.MaxValue;
        float bestDistance = float.PositiveInfinity;
        // Sight lines pass through the player's own body.
        viewer = player;
        pastViewer ??= c => c.GetComponentInParent<KitPlayer>() != viewer;

        void Consider(SceneObject enemy, Component life, int tier)
        {
            if (tier > bestTier) return;
            enemy.GetComponentsInChildren(parts);
            foreach (var part in parts)
            {
                if (!part.Enabled || !IsAimPart(part, tier)) continue;
                var centre = part.Bounds.Center;
                float distance = Vector3.Distance(eye, centre);
                if (tier == bestTier && distance >= bestDistance) continue;
                bool seen = world.Physics.Raycast(eye, centre - eye, out var hit, distance + 1f, filter: pastViewer);
                if (!seen || !Owns(hit.Collider, life)) continue;
                best = (part, enemy);
                bestTier = tier;
                bestDistance = distance;
            }
        }

        world.FindAllWithTag(GameManager.ZombieTag, zombies);
        foreach (var enemy in zombies)
            if (enemy.GetComponent<NPCHealth>() is { IsAlive: true } health) Consider(enemy, health, Tier(enemy));
        world.FindAll(criminals);
        foreach (var criminal in criminals)
            if (!criminal.IsDead && criminal.GetComponent<KitNpcAttack>() != null) Consider(criminal.SceneObject, criminal, HeadTier);
        return best;
    }

    private const int HeadTier = 3;

    private static bool Owns(Collider hit, Component life) => life switch
    {
        NPCHealth health => hit.GetComponentInParent<NPCHealth>() == health,
        _ => hit.GetComponentInParent<KitCharacterDamage>() == life,
    };

    /// <summary>0 a hostage-taker, 1 a car, 2 a bomber, 3 anything else (a zombie; an armed criminal is one too).</summary>
    private static int Tier(SceneObject enemy) =>
        enemy.GetComponent<Enemy_Hostage>() != null ? 0
        : enemy.GetComponent<CarAI>() != null ? 1
        : enemy.GetComponent<SuicideBomberAI>() != null ? 2
        : HeadTier;

    private static bool IsAimPart(Collider part, int tier) => tier switch
    {
        0 => part.SceneObject.CompareTag(HitRouting.EnemyHostageHeadTag),
        1 => part.GetComponent<DamageEffector>() != null,
        _ => part.SceneObject.CompareTag(HitRouting.ZombieHeadTag) || part.SceneObject.CompareTag(HitRouting.NPCHeadTag),
    };

    /// <summary>Heading and pitch in degrees (positive pitch looks down) of a direction.</summary>
    public static (float Yaw, float Pitch) Angles(Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        return (MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg, -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * MathX.Rad2Deg);
    }

    /// <summary>The turn in degrees (yaw right, pitch down) from the view's aim onto <paramref name="point"/>.</summary>
    public static Vector2 AimError(KitCamera view, Vector3 point)
    {
        var (aimYaw, aimPitch) = Angles(Vector3.Transform(Vector3.UnitZ, view.AimRotation));
        var (wantYaw, wantPitch) = Angles(point - view.Transform.Position);
        return new Vector2(MathX.DeltaAngle(aimYaw, wantYaw), wantPitch - aimPitch);
    }

    /// <summary>The angle in degrees that <paramref name="share"/> of the part's half-width takes up from the eye.</summary>
    public static float Tolerance(KitCamera view, Collider part, float share) =>
        MathF.Atan2(part.Bounds.Extents.X * share, Vector3.Distance(view.Transform.Position, part.Bounds.Center)) * MathX.Rad2Deg;
}
