/*
 * Checks that NormalMatrix.Of turns normals the way the inverse transpose of the world matrix
 * does, which keeps them square to a stretched surface. Both results are normalised before they
 * are compared, so the length may differ but the direction may not. The last test takes a matrix
 * that has no inverse.
 */
using System.Numerics;
using Sniper.Desktop.Rendering;

namespace Sniper.Desktop.Tests.Rendering;

public class NormalMatrixTests
{
    /// <summary>
    /// The mirrored pose has a negative determinant, so a result that lost its sign would point the
    /// normals inwards.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Poses => new()
    {
        { "turned", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(4, 5, 6) },
        { "stretched", Matrix4x4.CreateScale(0.2f, 3f, 8f) },
        { "stretched then turned", Matrix4x4.CreateScale(0.5f, 4f, 1f) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateRotationY(1.1f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateRotationX(0.4f) },
        { "sheared by a stretched parent", Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateScale(3f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void NormalsComeOutAsTheInverseTransposeTurnsThem(string pose, Matrix4x4 world)
    {
        Assert.True(Matrix4x4.Invert(world, out var inverse), pose);
        var inverseTranspose = Matrix4x4.Transpose(inverse);
        var normals = NormalMatrix.Of(world);
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 2, -3))])
        {
            var expected = Vector3.Normalize(Vector3.TransformNormal(n, inverseTranspose));
            var actual = Vector3.Normalize(normals.Apply(n));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{pose}: {n} went to {actual}, not {expected}");
        }
    }

    [Fact]
    public void AShapeFlattenedToNothingStillFacesUp()
    {
        // A zero scale in Y makes the determinant 0, so inverting would fail. The cofactor for Y
        // is still 2 times 3, and (0, 6, 0) normalises to straight up.
        var decal = Matrix4x4.CreateScale(2f, 0f, 3f) * Matrix4x4.CreateTranslation(0, 0.01f, 0);
        Assert.Equal(Vector3.UnitY, Vector3.Normalize(NormalMatrix.Of(decal).Apply(Vector3.UnitY)));
    }
}
