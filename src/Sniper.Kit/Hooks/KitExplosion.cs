using System.Numerics;

namespace Sniper.Kit;

/// <summary>One blast of a kit explosive: where it went off and how far it reached.</summary>
public readonly record struct KitExplosion(KitExplosive Explosive, Vector3 Center, float Radius);
