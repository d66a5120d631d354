using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Kit;

/// <summary>
/// Hit points of a kit character. At 0 the character dies: its brain stops and the body falls over
/// away from the blow. The object's origin is taken to be at the feet.
/// </summary>
public sealed class KitCharacterDamage : Component
{
    public float HitPoints { get; set; } = 100f;

    public bool IsDead { get; private set; }

    /// <summary>Seconds the fall takes.</summary>
    public float FallSeconds { get; set; } = 0.6f;

    /// <summary>Takes hit points; <paramref name="direction"/> is where the blow travelled (the fall follows it).</summary>
    public void TakeDamage(float amount, Vector3? direction = null, bool explosion = false)
    {
        if (IsDead || amount <= 0f) return;
        HitPoints = MathF.Max(0f, HitPoints - amount);
        if (HitPoints > 0f) return;
        IsDead = true;
        if (GetComponentInParent<KitNpcBrain>() is { } brain) brain.Enabled = false;
        StartRoutine(Fall(direction ?? -Transform.Forward, explosion ? 2f : 1f));
    }

    private IEnumerator<Wait> Fall(Vector3 direction, float speed)
    {
        direction.Y = 0f;
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        if (axis.LengthSquared() < 1e-6f) axis = Transform.Right;
        var from = Transform.Rotation;
        var to = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI / 2f) * from;
        float seconds = FallSeconds / speed;
        for (float t = 0f; t < seconds; t += World.Clock.DeltaTime)
        {
            float k = t / seconds;
            Transform.Rotation = Quaternion.Slerp(from, to, k * k);
            yield return Wait.NextFrame;
        }
        Transform.Rotation = to;
    }
}
