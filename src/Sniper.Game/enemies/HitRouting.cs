using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>
/// What the kit's shots and blasts do to the game's characters: blood, damage by the tag of the collider
/// hit, the hostage-taker's head, the brake and explosion effect of a car, and the headshot of a kit character. Registers with the scene's kit
/// hooks while enabled.
/// </summary>
public sealed class HitRouting : Component
{
    public const string ZombieHeadTag = "ZombieHead";
    public const string ZombieBodyTag = "ZombieBody";
    public const string EnemyHostageHeadTag = "EnemyHostageHead";
    public const string NPCHeadTag = "NPCHead";
    public const float HostageHeadDamage = 100f;
    public const float ExplosionDamage = 100f;

    private KitHooks? hooks;

    protected override void OnEnabled()
    {
        hooks = KitHooks.For(World);
        hooks.WeaponHit += OnWeaponHit;
        hooks.HitZoneDamaged += OnHitZoneDamaged;
        hooks.Explosion += OnExplosion;
    }

    protected override void OnDisabled()
    {
        if (hooks == null) return;
        hooks.WeaponHit -= OnWeaponHit;
        hooks.HitZoneDamaged -= OnHitZoneDamaged;
        hooks.Explosion -= OnExplosion;
        hooks = null;
    }

    public void OnWeaponHit(KitWeaponHit shot) => RouteShot(shot.Hit, shot.Damage);

    /// <summary>A shot of damage <paramref name="d"/> met a collider.</summary>
    public static void RouteShot(RaycastHit hit, float d)
    {
        var collider = hit.Collider;
        var effector = collider.GetComponent<DamageEffector>();
        if (collider.GetComponentInParent<NPCAI>() != null) BloodEffect.Instance.GenerateBloodEffect(hit);
        collider.GetComponentInParent<Economy.ChestBox>()?.AddReward();
        if (effector == null) return;
        var part = collider.SceneObject;
        if (part.CompareTag(ZombieHeadTag)) effector.ApplyDamage(d, true);
        if (part.CompareTag(ZombieBodyTag)) effector.ApplyDamage(d * 0.5f, false);
        if (part.CompareTag(EnemyHostageHeadTag)) Rescue(effector);
        if (collider.GetComponentInParent<CarAI>() is { } car)
        {
            car.Brake();
            car.ExplosionEffect();
        }
        effector.ApplyDamage(d, false);
    }

    /// <summary>
    /// A head shot on a hostage-taker: 100 damage, then the rescue is reported as one kill. When that damage
    /// killed a captor tagged "Zombie", his death was the kill and is not reported twice; when his hostage is
    /// already dead, there is nothing to rescue and the level stays failed.
    /// </summary>
    private static void Rescue(DamageEffector head)
    {
        var captor = head.npchealth;
        if (captor?.GetComponent<Enemy_Hostage>() is { isTargetNPCDead: true }) return;
        bool wasAlive = captor is { IsAlive: true };
        head.ApplyDamage(HostageHeadDamage, false);
        bool deathReported = wasAlive && !captor!.IsAlive && captor.SceneObject.CompareTag(GameManager.ZombieTag);
        var level = GameManager.Instance;
        level.IsLevelFailed = false;
        if (!deathReported) level.LevelComplete();
    }

    /// <summary>A shot was applied to a kit hit zone: a killing shot on the head is a headshot.</summary>
    public void OnHitZoneDamaged(KitWeaponHit shot, KitHitZone zone)
    {
        var collider = shot.Hit.Collider;
        if (!collider.SceneObject.CompareTag(NPCHeadTag)) return;
        if (collider.GetComponentInParent<HeadshotDetector>() is not { } detector) return;
        if (collider.GetComponentInParent<KitCharacterDamage>() is not { HitPoints: <= 0f }) return;
        detector.isHeadshot = true;
        detector.Headshot();
    }

    public void OnExplosion(KitExplosion explosion, IReadOnlyList<Collider> colliders)
    {
        // A bomber's own body goes with his blast: that is no kill of the player's.
        var source = explosion.Explosive.SceneObject;
        foreach (var collider in colliders.Distinct())
            if (!IsPartOf(collider.SceneObject, source))
                collider.GetComponent<DamageEffector>()?.ApplyDamage(ExplosionDamage, false);
    }

    private static bool IsPartOf(SceneObject part, SceneObject whole)
    {
        for (var o = part; o != null; o = o.Parent)
            if (o == whole) return true;
        return false;
    }
}
