namespace Sniper.Engine.Physics;

internal enum ShapeKind : byte
{
    Box,

    /// <summary>Sphere or capsule: every point within <see cref="WorldShape.Radius"/> of the segment A–B.</summary>
    Round,
}
