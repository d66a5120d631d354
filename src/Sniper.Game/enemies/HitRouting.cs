using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>
/// What the kit's shots and blasts do to the game's characters: blood, damage by the tag of the collider
/// hit, the hostage-taker's head, and the headshot of a kit character. Registers with the scene's kit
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
        if (effector == null) return;
        var part = collider.SceneObject;
        if (part.CompareTag(ZombieHeadTag)) effector.ApplyDamage(d, true);
        if (part.CompareTag(ZombieBodyTag)) effector.ApplyDamage(d * 0.5f, false);
        if (part.CompareTag(EnemyHostageHeadTag))
        {
            effector.ApplyDamage(HostageHeadDamage, false);
            var level = GameManager.Instance;
            level.IsLevelFailed = false;
            level.LevelComplete();
        }
        effector.ApplyDamage(d, false);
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
        foreach (var collider in colliders.Distinct())
            collider.GetComponent<DamageEffector>()?.ApplyDamage(ExplosionDamage, false);
    }
}
