using System.Numerics;
using System.Runtime.InteropServices;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// What turns an instance's mesh normals into world normals, as the shader's column-major <c>mat3</c>: the
/// inverse transpose of the world matrix's turn and stretch, up to a positive factor (the shader normalises).
/// Made from cross products, so a shape flattened to nothing on one axis still has normals.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct NormalMatrix(Vector3 X, Vector3 Y, Vector3 Z)
{
    /// <param name="world">Row-vector order: its first three rows are where the mesh's axes go.</param>
    public static NormalMatrix Of(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        // The cofactors are the inverse transpose times the determinant; a mirrored matrix flips them back.
        var (yz, zx, xy) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        float side = Vector3.Dot(x, yz) < 0f ? -1f : 1f;
        return new NormalMatrix(yz * side, zx * side, xy * side);
    }

    /// <summary>A mesh normal turned into the world, not normalised.</summary>
    public Vector3 Apply(Vector3 normal) => X * normal.X + Y * normal.Y + Z * normal.Z;
}
