using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Timing;
using Sniper.Game.Core;

namespace Sniper.Game.Enemies;

/// <summary>Puts a copy of the blood-effect template on a hit character part for two seconds.</summary>
public sealed class BloodEffect : Singleton<BloodEffect>
{
    public const float Lifetime = 2f;

    /// <summary>The template, kept inactive; a <see cref="BloodBurst"/> on it sprays from the hit point.</summary>
    public SceneObject? bloodEffect;

    public void GenerateBloodEffect(RaycastHit hit)
    {
        if (bloodEffect == null) return;
        var part = hit.Collider.SceneObject;
        var copy = World.Instantiate(bloodEffect, part);
        copy.Transform.Position = part.Transform.Position;
        copy.Transform.Rotation = part.Transform.Rotation;
        if (copy.GetComponent<BloodBurst>() is { } burst)
        {
            burst.origin = hit.Point;
            burst.direction = hit.Normal;
        }
        copy.SetActive(true);
        StartRoutine(DestroyLater(copy));
    }

    private IEnumerator<Wait> DestroyLater(SceneObject copy)
    {
        yield return Wait.ForSeconds(Lifetime);
        World.Destroy(copy);
    }
}
