using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// A hittable part of a kit character (head, body), on the object of the part's collider. Damage that
/// enters here is multiplied and passed to the character's <see cref="KitCharacterDamage"/>, and it
/// alerts the character's brain.
/// </summary>
public sealed class KitHitZone : Component
{
    private KitCharacterDamage? character;
    private KitNpcBrain? brain;

    /// <summary>Damage factor of this part (2 for a head, 1 for a body).</summary>
    public float Multiplier { get; set; } = 1f;

    public KitCharacterDamage? Character => Component.IsAlive(character) ? character : character = GetComponentInParent<KitCharacterDamage>();

    public KitNpcBrain? Brain => Component.IsAlive(brain) ? brain : brain = GetComponentInParent<KitNpcBrain>();

    /// <summary>The character's brain is enabled (true for a character without one). Hits count only then.</summary>
    public bool BrainEnabled => Brain is not { Enabled: false };

    /// <summary>
    /// Takes <paramref name="damage"/> × <see cref="Multiplier"/> off the character. The direction, position
    /// and attacker may be unknown. False when nothing was applied (dead character, brain disabled).
    /// </summary>
    public bool ApplyDamage(float damage, Vector3? attackDirection, Vector3? attackerPosition, SceneObject? attacker,
        bool byPlayer, bool explosion)
    {
        if (Character is not { IsDead: false } target || !BrainEnabled) return false;
        var direction = attackDirection ?? (attackerPosition is { } from ? target.Transform.Position - from : null);
        target.TakeDamage(damage * Multiplier, direction, explosion);
        if (!target.IsDead) Brain?.Alert();
        return true;
    }
}
