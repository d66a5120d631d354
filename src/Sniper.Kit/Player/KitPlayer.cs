using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Timing;

namespace Sniper.Kit;

/// <summary>
/// The player's body: hit points, the zoom flag, walking, holding the breath, and death (a cry, the
/// player-death hook and a fade of the screen). The breath lasts <see cref="BreathSeconds"/> of holding;
/// once it runs out it must come back in full before a hold steadies the aim again. The body's origin is the middle of the body; the camera,
/// the weapon rack and the sights sit below it in the hierarchy. It reads no input: whoever drives the
/// player calls <see cref="Walk"/> and <see cref="ToggleZoom"/> and sets <see cref="HoldingBreath"/>.
/// </summary>
public sealed class KitPlayer : Component
{
    private AudioClip? deathSound;
    private KitWeaponRack? rack;
    private KitCamera? view;
    private Func<Collider, bool>? pastOwnBody;

    public float HitPoints { get; set; } = 100f;

    /// <summary>Looking through the weapon's zoom.</summary>
    public bool Zoomed { get; set; }

    /// <summary>The driver asks to hold the breath (a key held); it steadies the aim while breath is left.</summary>
    public bool HoldingBreath { get; set; }

    /// <summary>Seconds a full breath can be held.</summary>
    public float BreathSeconds { get; set; } = 4f;

    /// <summary>Seconds the breath takes to come back from empty to full.</summary>
    public float BreathRecoverySeconds { get; set; } = 3f;

    /// <summary>Breath left, 1 when full and 0 when spent.</summary>
    public float Breath { get; private set; } = 1f;

    /// <summary>The breath ran out and has not come back in full yet: holding does nothing meanwhile.</summary>
    public bool OutOfBreath { get; private set; }

    /// <summary>The breath is held this instant: the weapons sway less.</summary>
    public bool Steady => HoldingBreath && !OutOfBreath && !IsDead;

    public bool IsDead { get; private set; }

    /// <summary>Metres per second.</summary>
    public float WalkSpeed { get; set; } = 3f;

    /// <summary>How close the body's middle comes to a wall.</summary>
    public float BodyRadius { get; set; } = 0.4f;

    public AudioClip? DeathSound { get => deathSound ??= KitSounds.In(World, nameof(KitSounds.DeathCry), KitSounds.DeathCry); set => deathSound = value; }

    /// <summary>The colour the screen fades to at death, over <see cref="DeathFadeSeconds"/> of real time.</summary>
    public Color DeathFade { get; set; } = new(0.12f, 0f, 0f, 0.85f);

    public float DeathFadeSeconds { get; set; } = 1.5f;

    public KitWeaponRack? Rack => Component.IsAlive(rack) ? rack : rack = GetComponentInChildren<KitWeaponRack>(includeInactive: true);

    /// <summary>Alive and looking through the held weapon's sights.</summary>
    public bool IsAiming => !IsDead && Rack?.CurrentWeapon is { ZoomedIn: true };

    public KitCamera? View => Component.IsAlive(view) ? view : view = GetComponentInChildren<KitCamera>(includeInactive: true);

    /// <summary>The point enemies aim at: the eyes, or the body's middle without a camera.</summary>
    public Vector3 AimPoint => View?.Transform.Position ?? Transform.Position;

    /// <summary>A ray filter that passes through the player's own colliders; made once.</summary>
    internal Func<Collider, bool> PastOwnBody => pastOwnBody ??= c => c.GetComponentInParent<KitPlayer>() != this;

    /// <summary>Takes hit points; the hit that empties them kills. Ignored once dead.</summary>
    public void ApplyDamage(float amount)
    {
        if (IsDead || amount <= 0f) return;
        HitPoints = MathF.Max(0f, HitPoints - amount);
        if (HitPoints <= 0f) Die();
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (Steady)
        {
            Breath -= dt / MathF.Max(BreathSeconds, 0.01f);
            if (Breath > 0f) return;
            Breath = 0f;
            OutOfBreath = true;
            return;
        }
        Breath = MathF.Min(1f, Breath + dt / MathF.Max(BreathRecoverySeconds, 0.01f));
        if (Breath >= 1f) OutOfBreath = false;
    }

    public void ToggleZoom()
    {
        if (!IsDead) Zoomed = !Zoomed;
    }

    /// <summary>Walks this frame's share of a step: X sideways (right +1), Y forwards (+1); walls stop it.</summary>
    public void Walk(Vector2 direction)
    {
        if (IsDead) return;
        var move = Flat(Transform.Forward) * direction.Y + Flat(Transform.Right) * direction.X;
        if (move.LengthSquared() < 1e-6f) return;
        move = Vector3.Normalize(move) * WalkSpeed * World.Clock.DeltaTime;
        // Slide along walls: try the whole step, then each of its two parts.
        foreach (var step in (ReadOnlySpan<Vector3>)[move, new(move.X, 0f, 0f), new(0f, 0f, move.Z)])
            if (!Blocked(step))
            {
                Transform.Position += step;
                return;
            }
    }

    private bool Blocked(Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-6f) return true;
        return World.Physics.Raycast(Transform.Position, step / length, out _, length + BodyRadius, filter: PastOwnBody);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(v);
    }

    private void Die()
    {
        IsDead = true;
        Zoomed = false;
        KitAudio.Play(SceneObject, DeathSound);
        KitHooks.Raise(World, static h => h.OnPlayerDeath());
        StartRoutine(FadeScreen());
    }

    // Real time: the game may stop the clock right after the death.
    private IEnumerator<Wait> FadeScreen()
    {
        var from = World.Render.ScreenFade;
        for (float t = 0f; t < DeathFadeSeconds; t += World.Clock.UnscaledDeltaTime)
        {
            World.Render.ScreenFade = Color.Lerp(from, DeathFade, t / DeathFadeSeconds);
            yield return Wait.NextFrame;
        }
        World.Render.ScreenFade = DeathFade;
    }
}
