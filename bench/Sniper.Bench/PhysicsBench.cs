/*
 * Builds a town of colliders and a set of rays once, then times the same nearest-hit question two
 * ways: through the physics world, and by a plain loop that serves as the baseline. Both
 * benchmarks draw their rays from one repeating sequence, so they face the same mix of shots.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Testing;

namespace Sniper.Bench;

/// <summary>One ray through a town of 10,000 colliders: through the broad phase, and against every collider in turn.</summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    public const int ColliderCount = 10_000;
    private const float Reach = 200f;
    private TestWorld test = null!;
    private PhysicsWorld physics = null!;
    private Collider[] colliders = [];
    private (Vector3 Origin, Vector3 Direction)[] rays = [];
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        test = new TestWorld();
        physics = test.World.Physics;
        // The fixed seed gives the same town and rays on every run. All draws share this
        // generator, so adding or moving one changes everything drawn after it.
        var random = new Random(1);
        float Range(float min, float max) => min + random.NextSingle() * (max - min);

        // Boxes, spheres and capsules over 400 × 400 m, each turned its own way.
        colliders = new Collider[ColliderCount];
        for (int i = 0; i < ColliderCount; i++)
        {
            var obj = test.Create("c" + i);
            obj.Transform.Position = new Vector3(Range(-200, 200), Range(0, 10), Range(-200, 200));
            obj.Transform.EulerAngles = new Vector3(0, Range(0, 360), 0);
            // The shapes take turns by index: 3,334 boxes, 3,333 spheres and 3,333 capsules.
            colliders[i] = (i % 3) switch
            {
                0 => Box(obj, new Vector3(Range(1, 6), Range(1, 8), Range(1, 6))),
                1 => Sphere(obj, Range(0.3f, 2f)),
                _ => Capsule(obj, Range(0.3f, 0.6f), Range(1.5f, 2f)),
            };
        }

        // Shots from eye height, level or a little down, in every direction.
        rays = new (Vector3, Vector3)[256];
        for (int i = 0; i < rays.Length; i++)
        {
            var origin = new Vector3(Range(-150, 150), 1.7f, Range(-150, 150));
            // Normalising comes after the draw, so a short horizontal part makes a steep shot:
            // (0.1, -0.1, 0) points 45 degrees down.
            var direction = Vector3.Normalize(new Vector3(Range(-1, 1), Range(-0.1f, 0), Range(-1, 1)));
            rays[i] = (origin, direction);
        }
        test.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => test.Dispose();

    [Benchmark]
    public bool Raycast()
    {
        var (origin, direction) = NextRay();
        return physics.Raycast(origin, direction, out _, Reach);
    }

    [Benchmark(Baseline = true)]
    public bool RaycastBruteForce()
    {
        var (origin, direction) = NextRay();
        float nearest = Reach;
        bool found = false;
        foreach (var collider in colliders)
        {
            // The best distance so far is the limit for the next collider: after a hit at 50 m,
            // only something within 50 m can replace it. The loop cannot stop at the first hit, as
            // the colliders are in no order of distance.
            if (!collider.Raycast(origin, direction, out var hit, nearest)) continue;
            nearest = hit.Distance;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The mask stands in for a remainder and needs a power-of-two length: with 256 rays, 255 is
    /// followed by 0. It also keeps the index in range when the counter overflows to negative.
    /// </summary>
    private (Vector3, Vector3) NextRay() => rays[next++ & (rays.Length - 1)];

    private static BoxCollider Box(SceneObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static SphereCollider Sphere(SceneObject obj, float radius)
    {
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    private static CapsuleCollider Capsule(SceneObject obj, float radius, float height)
    {
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }
}
