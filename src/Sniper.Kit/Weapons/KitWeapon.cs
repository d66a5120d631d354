using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Kit;

/// <summary>
/// A gun in a <see cref="KitWeaponRack"/> slot. A shot is a ray from the player's camera along its aim
/// (look, idle sway, recoil). On a hit: a push of the hit body, the weapon-hit hook, the kit's own hit
/// zones, an explosive set off, then the bullet mark. It reads no input: whoever holds it calls
/// <see cref="Trigger"/> or <see cref="Fire"/> and <see cref="Reload"/>; an empty magazine reloads by itself.
/// </summary>
public sealed class KitWeapon : Component
{
    private AudioClip? shotSound;
    private AudioClip? emptySound;
    private AudioClip? reloadSound;
    private float cooldown;
    private float reloadLeft;
    private double lastShotTime = double.NegativeInfinity;

    public int Damage { get; set; } = 20;

    /// <summary>Seconds from one shot to the next.</summary>
    public float TimeBetweenShots { get; set; } = 0.5f;

    public int RoundsInMagazine { get; set; } = 5;

    /// <summary>Most rounds one reload puts into the magazine.</summary>
    public int RoundsPerReload { get; set; } = 5;

    public int MagazineSize { get; set; } = 5;

    /// <summary>Rounds carried besides the magazine; reloads take from them.</summary>
    public int SpareRounds { get; set; } = 500;

    /// <summary>Seconds of a reload.</summary>
    public float ReloadTime { get; set; } = 1.5f;

    public float ZoomedFieldOfView { get; set; } = 30f;

    /// <summary>Largest drift of the aim point from the centre, in degrees, while not zoomed.</summary>
    public float SwayUnzoomed { get; set; } = 1f;

    /// <summary>Largest drift of the aim point from the centre, in degrees, while zoomed.</summary>
    public float SwayZoomed { get; set; } = 1f;

    /// <summary>Pace of the sway (radians of its slowest wave per second).</summary>
    public float SwaySpeed { get; set; } = 1.2f;

    /// <summary>Degrees the view kicks up per shot.</summary>
    public float Recoil { get; set; } = 2f;

    /// <summary>How long the muzzle flash shows after a shot.</summary>
    public float MuzzleFlashSeconds { get; set; } = 0.06f;

    /// <summary>Holding the trigger keeps firing; otherwise one shot per pull.</summary>
    public bool Automatic { get; set; }

    public float Range { get; set; } = 1000f;

    /// <summary>Impulse a hit gives to a moving body.</summary>
    public float ImpactForce { get; set; } = 5f;

    public AudioClip? ShotSound { get => shotSound ??= KitSounds.In(World, nameof(KitSounds.RifleShot), KitSounds.RifleShot); set => shotSound = value; }
    public AudioClip? EmptySound { get => emptySound ??= KitSounds.In(World, nameof(KitSounds.EmptyClick), KitSounds.EmptyClick); set => emptySound = value; }
    public AudioClip? ReloadSound { get => reloadSound ??= KitSounds.In(World, nameof(KitSounds.Reload), KitSounds.Reload); set => reloadSound = value; }

    /// <summary>Share of the sway left while the player holds the breath.</summary>
    public float HeldBreathSway { get; set; } = 0.25f;

    public KitWeaponLook Look { get; set; } = KitWeaponLook.Rifle;

    /// <summary>The rack that holds this weapon; set when the weapon is put into a slot.</summary>
    public KitWeaponRack? Rack { get; internal set; }

    public KitPlayer? Player => Rack?.Player;

    public bool IsReloading => reloadLeft > 0f;

    /// <summary>0 at the start of a reload, 1 at its end (and when not reloading).</summary>
    public float ReloadProgress => IsReloading && ReloadTime > 0f ? 1f - reloadLeft / ReloadTime : 1f;

    /// <summary>Rounds fired since the weapon was made.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Game seconds since the last shot (infinite before the first).</summary>
    public float TimeSinceShot => (float)(World.Clock.Time - lastShotTime);

    /// <summary>Looking through the zoom: the player's zoom flag, except while reloading or switching.</summary>
    public bool ZoomedIn => Player is { Zoomed: true } && !IsReloading && Rack is not { IsSwitching: true };

    /// <summary>The aim point's idle drift this instant, in degrees (X to the right, Y down).</summary>
    public Vector2 Sway => KitSway.At(World.Clock.Time, (ZoomedIn ? SwayZoomed : SwayUnzoomed) * (Player is { Steady: true } ? HeldBreathSway : 1f), SwaySpeed, 0f);

    /// <summary>Not cooling down, reloading or switching, and held by a living player with a camera.</summary>
    public bool IsReady => cooldown <= 0f && !IsReloading && Rack is { IsSwitching: false, Player: { IsDead: false, View: not null } };

    /// <summary>Fires one round now if ready; an empty magazine clicks instead. True when a round left.</summary>
    public bool Fire()
    {
        if (!IsReady) return false;
        cooldown = TimeBetweenShots;
        if (RoundsInMagazine <= 0)
        {
            KitAudio.Play(SceneObject, EmptySound);
            return false;
        }
        RoundsInMagazine--;
        ShotsFired++;
        lastShotTime = World.Clock.Time;
        var player = Player!;
        var view = player.View!;
        var origin = view.Transform.Position;
        var direction = Vector3.Transform(Vector3.UnitZ, view.AimRotation);
        KitAudio.Play(SceneObject, ShotSound);
        view.AddRecoil(Recoil);
        if (World.Physics.Raycast(origin, direction, out var hit, Range, filter: player.PastOwnBody))
            OnHit(hit, origin, direction, player);
        return true;
    }

    /// <summary>
    /// The trigger this frame: <paramref name="pulled"/> when it went down, <paramref name="held"/> while it
    /// stays down. A pull fires one round; an automatic weapon keeps firing while held.
    /// </summary>
    public bool Trigger(bool pulled, bool held) => (pulled || Automatic && held) && Fire();

    /// <summary>Starts a reload when the magazine has room and spare rounds are left.</summary>
    public bool Reload()
    {
        if (IsReloading || RoundsInMagazine >= MagazineSize || SpareRounds <= 0 || RoundsPerReload <= 0) return false;
        KitAudio.Play(SceneObject, ReloadSound);
        reloadLeft = ReloadTime;
        if (reloadLeft <= 0f) FinishReload();
        return true;
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        cooldown = MathF.Max(0f, cooldown - dt);
        if (IsReloading)
        {
            reloadLeft -= dt;
            if (reloadLeft <= 0f) FinishReload();
        }
        if (RoundsInMagazine <= 0 && cooldown <= 0f) Reload();
    }

    // Switching away drops a reload in progress.
    protected override void OnDisabled() => reloadLeft = 0f;

    private void FinishReload()
    {
        reloadLeft = 0f;
        int rounds = Math.Min(Math.Min(RoundsPerReload, MagazineSize - RoundsInMagazine), SpareRounds);
        RoundsInMagazine += rounds;
        SpareRounds -= rounds;
    }

    private void OnHit(RaycastHit hit, Vector3 origin, Vector3 direction, KitPlayer player)
    {
        if (hit.Body is { IsKinematic: false } body) body.AddForceAtPosition(direction * ImpactForce, hit.Point, ForceMode.Impulse);
        var shot = new KitWeaponHit(hit, this, Damage);
        KitHooks.Raise(World, h => h.OnWeaponHit(shot));
        if (hit.Collider.GetComponent<KitHitZone>() is { } zone &&
            zone.ApplyDamage(Damage, direction, origin, player.SceneObject, byPlayer: true, explosion: false))
            KitHooks.Raise(World, h => h.OnHitZoneDamaged(shot, zone));
        if (hit.Collider.GetComponentInParent<KitExplosive>() is { ShotSetsOff: true } explosive) explosive.Explode();
        KitEffects.Impact(World, hit.Point, hit.Normal);
    }
}
