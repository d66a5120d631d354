using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Kit;

/// <summary>
/// The mind of an armed character: it spots the player within range in clear line of sight, turns to
/// face them and fires through its <see cref="KitNpcAttack"/>; a hit alerts it too. It forgets the player
/// some seconds after losing sight. Disabled when the character dies.
/// </summary>
public sealed class KitNpcBrain : Component
{
    private KitPlayer? player;
    private KitNpcAttack? attack;
    private double lastSeen = double.NegativeInfinity;
    private Func<Collider, bool>? pastOwnBody;

    public KitNpcState State { get; private set; }

    /// <summary>Metres within which the player can be seen.</summary>
    public float SightRange { get; set; } = 60f;

    /// <summary>Height of the eyes above the character's feet.</summary>
    public float EyeHeight { get; set; } = 1.6f;

    /// <summary>Degrees per second of turning.</summary>
    public float TurnSpeed { get; set; } = 150f;

    /// <summary>Within this many degrees of facing the player, the character fires.</summary>
    public float AimTolerance { get; set; } = 10f;

    /// <summary>Seconds out of sight after which the player is forgotten.</summary>
    public float ForgetSeconds { get; set; } = 5f;

    /// <summary>The player was in clear sight at the last look.</summary>
    public bool SeesPlayer { get; private set; }

    public Vector3 EyePosition => Transform.Position + Vector3.UnitY * EyeHeight;

    private KitPlayer? Player => Component.IsAlive(player) ? player : player = World.FindFirst<KitPlayer>();

    private KitNpcAttack? Attack => Component.IsAlive(attack) ? attack : attack = GetComponent<KitNpcAttack>();

    /// <summary>Becomes aware of the player (a hit, a noise) without seeing them.</summary>
    public void Alert()
    {
        lastSeen = World.Clock.Time;
        if (State == KitNpcState.Idle) State = KitNpcState.Alert;
    }

    protected override void OnFrame()
    {
        if (Player is not { IsDead: false } target)
        {
            State = KitNpcState.Idle;
            SeesPlayer = false;
            return;
        }
        SeesPlayer = CanSee(target);
        double now = World.Clock.Time;
        if (SeesPlayer) lastSeen = now;
        if (now - lastSeen > ForgetSeconds)
        {
            State = KitNpcState.Idle;
            return;
        }
        bool facing = TurnTowards(target.Transform.Position);
        State = SeesPlayer && facing ? KitNpcState.Attack : KitNpcState.Alert;
        if (State == KitNpcState.Attack) Attack?.TryFire(target);
    }

    /// <summary>The player is within range and the first thing a ray from the eyes meets on the way is the player.</summary>
    public bool CanSee(KitPlayer target)
    {
        var eye = EyePosition;
        var toTarget = target.AimPoint - eye;
        float distance = toTarget.Length();
        if (distance > SightRange) return false;
        if (distance < 1e-4f) return true;
        pastOwnBody ??= c => c.GetComponentInParent<KitNpcBrain>() != this;
        return !World.Physics.Raycast(eye, toTarget / distance, out var hit, distance, filter: pastOwnBody)
            || hit.Collider.GetComponentInParent<KitPlayer>() == target;
    }

    private bool TurnTowards(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return true;
        float targetYaw = MathF.Atan2(flat.X, flat.Z) * MathX.Rad2Deg;
        float yaw = Transform.EulerAngles.Y;
        float delta = MathX.DeltaAngle(yaw, targetYaw);
        float step = TurnSpeed * World.Clock.DeltaTime;
        Transform.Rotation = MathX.FromEuler(0f, yaw + Math.Clamp(delta, -step, step), 0f);
        return MathF.Abs(delta) - step <= AimTolerance;
    }
}
