/*
 * Creates the bits as child objects on start, then moves and shrinks them by hand each frame, with
 * parts and velocities as parallel arrays. Set origin and direction before the component starts,
 * since only OnStarted reads them. Spent bits stay in place at zero size until the object is
 * destroyed.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Game.Enemies;

/// <summary>A spray of small red bits that fly from a point, fall and shrink away.</summary>
public sealed class BloodBurst : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public Vector3 origin;
    public Vector3 direction = Vector3.UnitY;
    public int bits = 12;
    public float speed = 2.2f;
    public float bitSize = 0.06f;
    public float bitLifetime = 0.7f;
    public Color color = new(0.55f, 0.02f, 0.02f);

    private Transform[] parts = [];
    private Vector3[] velocities = [];
    private float age;

    protected override void OnStarted()
    {
        var random = World.Random;
        // Normalising a zero vector gives NaN, so a direction of almost no length sprays straight
        // up.
        var spray = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitY;
        parts = new Transform[bits];
        velocities = new Vector3[bits];
        for (int i = 0; i < bits; i++)
        {
            var bit = SceneObject.CreateChild("Bit");
            var renderer = bit.AddComponent<MeshRenderer>();
            renderer.Color = color;
            bit.Transform.Position = origin;
            bit.Transform.LocalScale = new Vector3(bitSize);
            parts[i] = bit.Transform;
            velocities[i] = (spray + random.InsideUnitSphere() * 0.8f + Vector3.UnitY * 0.4f) * speed * random.Range(0.5f, 1f);
        }
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f || age >= bitLifetime) return;
        age += dt;
        // Halfway, at 0.35 of 0.7 seconds, bits have half their size. The clamp stops a last frame
        // that overshoots the lifetime from giving a negative scale.
        float left = MathF.Max(0f, 1f - age / bitLifetime);
        for (int i = 0; i < parts.Length; i++)
        {
            velocities[i] += Gravity * dt;
            parts[i].Position += velocities[i] * dt;
            parts[i].LocalScale = new Vector3(bitSize * left);
        }
    }
}
