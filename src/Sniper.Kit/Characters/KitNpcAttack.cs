using Sniper.Engine.Audio;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// An armed character's gun: the brain pulls the trigger, this keeps the rate, plays the firing sound,
/// flashes the muzzle and rolls the accuracy for a hit on the player.
/// </summary>
public sealed class KitNpcAttack : Component
{
    private AudioClip? fireSound;
    private double nextShot;
    private double flashUntil;

    public AudioClip? FireSound { get => fireSound ??= KitSounds.In(World, nameof(KitSounds.RifleShot), KitSounds.RifleShot); set => fireSound = value; }

    /// <summary>Hit points a hit takes from the player.</summary>
    public float Damage { get; set; } = 5f;

    /// <summary>Seconds from one shot to the next.</summary>
    public float TimeBetweenShots { get; set; } = 0.8f;

    /// <summary>Chance from 0 to 1 that a shot hits.</summary>
    public float Accuracy { get; set; } = 0.4f;

    /// <summary>Shown briefly with each shot (optional).</summary>
    public SceneObject? MuzzleFlash { get; set; }

    public float MuzzleFlashSeconds { get; set; } = 0.06f;

    /// <summary>Fires at the player if the gun is ready; true when a shot went.</summary>
    public bool TryFire(KitPlayer target)
    {
        double now = World.Clock.Time;
        if (now < nextShot || target.IsDead) return false;
        nextShot = now + TimeBetweenShots;
        KitAudio.Play(SceneObject, FireSound, spatial: true);
        flashUntil = now + MuzzleFlashSeconds;
        MuzzleFlash?.SetActive(true);
        if (Accuracy > 0f && World.Random.Value <= Accuracy) target.ApplyDamage(Damage);
        return true;
    }

    protected override void OnStarted() => MuzzleFlash?.SetActive(false);

    protected override void OnFrame()
    {
        if (MuzzleFlash is { ActiveSelf: true } flash && World.Clock.Time >= flashUntil) flash.SetActive(false);
    }
}
