/*
 * Builds a throwaway world for the physics tests and drives it in whole fixed steps. The shape
 * helpers go through Place, which creates one object per collider, and then set the dimensions;
 * bodies and recorders are added to objects that already exist. Disposing the scene disposes the
 * test world, so tests hold it in a using declaration.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Physics;

public enum TestShape { Box, Sphere, Capsule }

/// <summary>A test world with helpers that place colliders in one line and step physics one fixed step at a time.</summary>
public sealed class PhysicsScene : IDisposable
{
    public TestWorld Test { get; } = new();
    public World World => Test.World;
    public PhysicsWorld Physics => World.Physics;

    /// <summary>
    /// A null size gives a 1 m cube, and a null euler leaves the new object's rotation untouched.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3? size = null, Vector3? euler = null, bool trigger = false)
    {
        var box = Place<BoxCollider>(name, position, euler, trigger);
        box.Size = size ?? Vector3.One;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var sphere = Place<SphereCollider>(name, position, null, trigger);
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// With direction 1 the capsule stands along Y; 2 lays it along Z. Height includes both caps,
    /// so the default reaches 1 m either way from the centre.
    /// </summary>
    public CapsuleCollider Capsule(string name, Vector3 position, float radius = 0.5f, float height = 2f, int direction = 1, bool trigger = false)
    {
        var capsule = Place<CapsuleCollider>(name, position, null, trigger);
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>A unit-sized collider of the kind: a 1 m box, a 0.5 m sphere, or a capsule 0.5 m round and 2 m tall.</summary>
    public Collider Shape(TestShape shape, string name, Vector3 position, bool trigger = false) => shape switch
    {
        TestShape.Box => Box(name, position, trigger: trigger),
        TestShape.Sphere => Sphere(name, position, trigger: trigger),
        _ => Capsule(name, position, trigger: trigger),
    };

    /// <summary>A wide floor whose top is at y = 0.</summary>
    public BoxCollider Ground() => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    /// <summary>
    /// The body goes on the collider's own object, so it moves that collider directly.
    /// </summary>
    public RigidBody Body(Collider collider, float mass = 1f)
    {
        var body = collider.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// The label is the object's name at this moment; a later rename does not change it.
    /// </summary>
    public ContactRecorder Record(SceneObject obj, List<string> journal) => Record(obj, journal, obj.Name);

    public ContactRecorder Record(SceneObject obj, List<string> journal, string label)
    {
        var recorder = obj.AddComponent<ContactRecorder>();
        recorder.Journal = journal;
        recorder.Label = label;
        return recorder;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Step(World.Clock.FixedDeltaTime);
    }

    /// <summary>
    /// Rounding absorbs float error in the division: a quotient of 59.99 gives 60 steps, where a
    /// bare cast would give 59.
    /// </summary>
    public void StepSeconds(float seconds) => StepPhysics((int)MathF.Round(seconds / World.Clock.FixedDeltaTime));

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// The pose is set before the collider is added, so the collider starts out where the test
    /// wants it.
    /// </summary>
    private T Place<T>(string name, Vector3 position, Vector3? euler, bool trigger) where T : Collider, new()
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        if (euler is { } e) obj.Transform.EulerAngles = e;
        var collider = obj.AddComponent<T>();
        collider.IsTrigger = trigger;
        return collider;
    }
}
