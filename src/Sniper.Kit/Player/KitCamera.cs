using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>
/// The player's camera controller, on the camera's object below the body. <see cref="Look"/> turns the
/// body (yaw) and the camera (pitch, clamped) after the frame's work. Over whatever look the camera has,
/// from this controller or from another one, it lays the held weapon's sway and the recoil kick, and
/// blends the field of view to the weapon's zoom.
/// </summary>
public sealed class KitCamera : Component
{
    private Camera? camera;
    private KitPlayer? player;
    private Quaternion look = Quaternion.Identity;
    private Quaternion written = Quaternion.Identity;
    private bool hasWritten;
    private float yaw, pitch;
    private float kick, kickYaw;
    private Vector2 pendingLook;
    private bool lookAsked;
    private float shake, shakeSeconds;
    private Vector2 shakeOffset;

    /// <summary>Degrees per unit of look at the base field of view; finer while zoomed.</summary>
    public float Sensitivity { get; set; } = 2f;

    /// <summary>Pitch limits in degrees (negative looks up).</summary>
    public float MinPitch { get; set; } = -70f;
    public float MaxPitch { get; set; } = 70f;

    public float BaseFieldOfView { get; set; } = 60f;

    /// <summary>How fast the field of view follows the zoom (per second, exponential).</summary>
    public float ZoomBlendRate { get; set; } = 12f;

    /// <summary>How fast the recoil kick settles (per second, exponential).</summary>
    public float RecoilReturnRate { get; set; } = 8f;

    public Camera Camera => camera ??= GetComponent<Camera>() ?? AddComponent<Camera>();

    /// <summary>Current recoil kick in degrees (up).</summary>
    public float Kick => kick;

    /// <summary>Where the camera points this instant: look, weapon sway and recoil. Shots travel along it.</summary>
    public Quaternion AimRotation => (Transform.Parent?.Rotation ?? Quaternion.Identity) * CurrentLook * Offset();

    private Quaternion CurrentLook => hasWritten && Transform.LocalRotation == written ? look : Transform.LocalRotation;

    private KitPlayer? Player => Component.IsAlive(player) ? player : player = GetComponentInParent<KitPlayer>();

    private KitWeapon? Weapon => Player?.Rack?.CurrentWeapon;

    /// <summary>
    /// Turns the view by <paramref name="delta"/> look units (X right, Y up) once this frame's work is done.
    /// Without a call the camera keeps whatever look another controller gives it.
    /// </summary>
    public void Look(Vector2 delta)
    {
        pendingLook += delta;
        lookAsked = true;
    }

    /// <summary>Kicks the view up by <paramref name="degrees"/>, with a little sideways jitter.</summary>
    public void AddRecoil(float degrees)
    {
        kick += degrees;
        kickYaw += World.Random.Range(-0.25f, 0.25f) * degrees;
    }

    /// <summary>Shakes the view by up to <paramref name="degrees"/>, dying away over <paramref name="seconds"/>; a stronger shake replaces a weaker one.</summary>
    public void Shake(float degrees, float seconds)
    {
        if (degrees < shake) return;
        shake = degrees;
        shakeSeconds = MathF.Max(seconds, 0.01f);
    }

    protected override void OnCreated() => _ = Camera;

    protected override void OnStarted()
    {
        look = Transform.LocalRotation;
        pitch = Signed(MathX.ToEuler(look).X);
        yaw = Player is { } p ? Signed(p.Transform.LocalEulerAngles.Y) : 0f;
        Camera.FieldOfView = BaseFieldOfView;
    }

    protected override void OnAfterFrame()
    {
        float dt = World.Clock.DeltaTime;
        look = CurrentLook;
        if (lookAsked && Player is { IsDead: false } body) look = Turn(body, pendingLook);
        pendingLook = Vector2.Zero;
        lookAsked = false;
        float settle = MathF.Exp(-RecoilReturnRate * dt);
        kick *= settle;
        kickYaw *= settle;
        Settle(dt);
        written = look * Offset();
        Transform.LocalRotation = written;
        hasWritten = true;
        float target = Weapon is { ZoomedIn: true } w ? w.ZoomedFieldOfView : BaseFieldOfView;
        Camera.FieldOfView += (target - Camera.FieldOfView) * (1f - MathF.Exp(-ZoomBlendRate * dt));
    }

    private Quaternion Turn(KitPlayer body, Vector2 delta)
    {
        float scale = Sensitivity * Camera.FieldOfView / BaseFieldOfView;
        yaw = Signed(yaw + delta.X * scale);
        pitch = Math.Clamp(pitch - delta.Y * scale, MinPitch, MaxPitch);
        body.Transform.LocalRotation = MathX.FromEuler(0f, yaw, 0f);
        return MathX.FromEuler(pitch, 0f, 0f);
    }

    private Quaternion Offset()
    {
        var sway = (Weapon?.Sway ?? Vector2.Zero) + shakeOffset;
        return MathX.FromEuler(sway.Y - kick, sway.X + kickYaw, 0f);
    }

    private void Settle(float dt)
    {
        if (shake <= 0f)
        {
            shakeOffset = Vector2.Zero;
            return;
        }
        shakeOffset = new Vector2(World.Random.Range(-1f, 1f), World.Random.Range(-1f, 1f)) * shake;
        shake = MathF.Max(0f, shake - shake / shakeSeconds * dt * 3f);
        shakeSeconds = MathF.Max(0.01f, shakeSeconds - dt);
        if (shake < 0.01f) shake = 0f;
    }

    private static float Signed(float degrees) => MathX.DeltaAngle(0f, degrees);
}
