using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>A contact between two solid colliders, as seen from the receiving side.</summary>
public sealed record Collision(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
