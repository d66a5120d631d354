namespace Sniper.Engine.Physics;

/// <summary>The colliders and bodies of the world and their simulation.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float seconds)
    {
    }
}
