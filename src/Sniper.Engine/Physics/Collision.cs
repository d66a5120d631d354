using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as seen from the receiving side: <see cref="Normal"/> points from
/// <see cref="Other"/> towards <see cref="Collider"/>, and <see cref="RelativeVelocity"/> is the receiver's
/// velocity minus the other side's at first touch.
/// </summary>
public sealed record Collision(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
