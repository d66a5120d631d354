using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Kit;

/// <summary>
/// The points where the kit calls out to whoever uses it. One per scene: the user registers its
/// handlers at start through <see cref="For"/>; with nothing registered the kit just goes on.
/// </summary>
public sealed class KitHooks : Component
{
    /// <summary>A weapon shot hit a collider: after the push of the hit body, before the kit's own hit zones.</summary>
    public event Action<KitWeaponHit>? WeaponHit;

    /// <summary>A weapon shot was applied to a kit hit zone (its character's brain was enabled); raised after the damage.</summary>
    public event Action<KitWeaponHit, KitHitZone>? HitZoneDamaged;

    /// <summary>An explosive went off; the list holds every solid collider in the blast.</summary>
    public event Action<KitExplosion, IReadOnlyList<Collider>>? Explosion;

    /// <summary>A wave spawner that does not loop cleared its last wave (its finished flag is already set).</summary>
    public event Action? WavesOver;

    /// <summary>The player's hit points ran out.</summary>
    public event Action? PlayerDeath;

    /// <summary>The scene's hooks, created on an object named "KitHooks" when there are none yet.</summary>
    public static KitHooks For(World world) =>
        world.FindFirst<KitHooks>() ?? world.CreateObject(nameof(KitHooks)).AddComponent<KitHooks>();

    internal static void Raise(World world, Action<KitHooks> raise)
    {
        if (world.FindFirst<KitHooks>() is { } hooks) raise(hooks);
    }

    internal void OnWeaponHit(KitWeaponHit hit) => WeaponHit?.Invoke(hit);

    internal void OnHitZoneDamaged(KitWeaponHit hit, KitHitZone zone) => HitZoneDamaged?.Invoke(hit, zone);

    internal void OnExplosion(KitExplosion explosion, IReadOnlyList<Collider> colliders) => Explosion?.Invoke(explosion, colliders);

    internal void OnWavesOver() => WavesOver?.Invoke();

    internal void OnPlayerDeath() => PlayerDeath?.Invoke();
}
