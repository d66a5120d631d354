using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Kit;

/// <summary>
/// Something that blows up once: damage that falls off from the centre to nothing at <see cref="Radius"/>
/// for the player and the kit's characters, a push for loose bodies, a fireball and a bang, and the
/// explosion hook with every solid collider in the blast. A shot can set it off when allowed.
/// </summary>
public sealed class KitExplosive : Component
{
    private AudioClip? sound;

    public float Radius { get; set; } = 6f;

    /// <summary>Damage at the centre.</summary>
    public float Damage { get; set; } = 150f;

    /// <summary>Impulse at the centre given to loose bodies.</summary>
    public float Force { get; set; } = 20f;

    /// <summary>A weapon hit on any of its colliders sets it off.</summary>
    public bool ShotSetsOff { get; set; }

    /// <summary>The explosive's object goes with the blast (a barrel); otherwise it stays (a bomber's body).</summary>
    public bool RemoveOnExplode { get; set; }

    public AudioClip? Sound { get => sound ??= KitSounds.In(World, nameof(KitSounds.Explosion), KitSounds.Explosion); set => sound = value; }

    public bool HasExploded { get; private set; }

    /// <summary>Damage at <paramref name="distance"/> metres from the centre.</summary>
    public float DamageAt(float distance) => Damage * MathX.Clamp01(1f - distance / Radius);

    /// <summary>Blows up now; later calls do nothing.</summary>
    public void Explode()
    {
        if (HasExploded) return;
        HasExploded = true;
        var center = Transform.Position;
        var colliders = World.Physics.OverlapSphere(center, Radius, includeTriggers: false);
        if (World.FindFirst<KitPlayer>() is { } player)
            player.ApplyDamage(DamageAt(Vector3.Distance(center, player.Transform.Position)));
        foreach (var character in Distinct(colliders, static c => c.GetComponentInParent<KitCharacterDamage>()))
        {
            var away = character.Transform.Position - center;
            character.TakeDamage(DamageAt(away.Length()), away, explosion: true);
        }
        foreach (var body in Distinct(colliders, static c => c.AttachedBody))
        {
            var away = body.Transform.Position - center;
            if (!body.IsKinematic && away.LengthSquared() > 1e-6f)
                body.AddForce(Vector3.Normalize(away) * Force * MathX.Clamp01(1f - away.Length() / Radius), ForceMode.Impulse);
        }
        KitBlast.Play(World, center, Radius, Sound);
        KitHooks.Raise(World, h => h.OnExplosion(new KitExplosion(this, center, Radius), colliders));
        if (RemoveOnExplode) World.Destroy(SceneObject);
    }

    private static IEnumerable<T> Distinct<T>(List<Collider> colliders, Func<Collider, T?> pick) where T : class =>
        colliders.Select(pick).OfType<T>().Distinct();
}
