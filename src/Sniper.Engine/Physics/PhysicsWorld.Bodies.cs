namespace Sniper.Engine.Physics;

// The bodies a step walks: the dynamic ones, and those that a dynamic one can carry, each kept in the
// order of the world's bodies until bodies come or go, turn kinematic or dynamic, or objects are re-parented.
public sealed partial class PhysicsWorld
{
    private readonly List<BodyEntry> dynamicBodies = [];
    private readonly List<BodyEntry> movableBodies = []; // dynamic, or below a dynamic body
    private bool bodiesKnown;

    /// <summary>A body turned kinematic or dynamic.</summary>
    internal void KinematicChanged(RigidBody body)
    {
        if (bodyOf.ContainsKey(body)) bodiesKnown = false;
    }

    private void KnowBodies()
    {
        if (bodiesKnown) return;
        bodiesKnown = true;
        foreach (var entry in bodies) entry.Above = entry.Body.SceneObject.Parent is { } parent ? FindBody(parent) : null;
        dynamicBodies.Clear();
        movableBodies.Clear();
        foreach (var entry in bodies)
        {
            if (entry.IsDynamic) dynamicBodies.Add(entry);
            if (entry.IsDynamic || DynamicAbove(entry)) movableBodies.Add(entry);
        }
    }

    private static bool DynamicAbove(BodyEntry entry) => entry.Above is { } above && (above.IsDynamic || DynamicAbove(above));

    private static bool MovedAbove(BodyEntry entry) => entry.Above is { } above && (above.Moved || MovedAbove(above));
}
