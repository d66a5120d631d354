using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, RigidBody? Body)
{
    public Transform Transform => Collider.Transform;
}
