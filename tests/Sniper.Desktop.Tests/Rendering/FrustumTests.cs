using System.Numerics;
using Sniper.Desktop.Rendering;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Tests.Rendering;

public class FrustumTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    // A camera at the origin looking along +Z; 60 degrees is the game's own view, 4 degrees a scope's.
    private static Frustum Looking(float fieldOfView, float far = 1000f) =>
        new(new CameraView(Vector3.Zero, Quaternion.Identity, fieldOfView, 0.1f, far, Screen).ViewProjection);

    [Theory]
    // field of view, shape, centre, scale, yaw: whether any of it may be seen
    [InlineData(60f, Shape.Cube, 0f, 0f, 10f, 1f, 0f, true)]          // straight ahead
    [InlineData(60f, Shape.Cube, 0f, 0f, -10f, 1f, 0f, false)]        // behind
    [InlineData(60f, Shape.Cube, 0f, 0f, 0.05f, 0.02f, 0f, true)]     // closer than the near plane: the held weapon
    [InlineData(60f, Shape.Cube, 30f, 0f, 10f, 1f, 0f, false)]        // far off to the right
    [InlineData(60f, Shape.Cube, 0f, 0f, 1010f, 1f, 0f, false)]       // past the far plane
    [InlineData(60f, Shape.Cube, 0f, 0f, 1000.3f, 1f, 0f, true)]      // straddling it
    [InlineData(60f, Shape.Cube, 0f, 0f, -3f, 8f, 0f, true)]          // a wall the camera stands in
    [InlineData(60f, Shape.Cube, 20f, 0f, 10f, 20f, 0f, true)]        // only its left edge in view
    [InlineData(60f, Shape.Plane, 0f, -2f, 10f, 1f, 0f, true)]        // the ground below the view's centre
    [InlineData(60f, Shape.Plane, 0f, -20f, 10f, 1f, 0f, false)]      // far below the view
    [InlineData(60f, Shape.Capsule, 0f, 6.8f, 10f, 1f, 0f, true)]     // a capsule's top end pokes into view...
    [InlineData(60f, Shape.Sphere, 0f, 6.8f, 10f, 1f, 0f, false)]     // ...where a sphere at the same place does not
    [InlineData(4f, Shape.Cube, 0f, 0f, 200f, 2f, 0f, true)]          // the scope's target
    [InlineData(4f, Shape.Cube, 20f, 0f, 200f, 2f, 0f, false)]        // beside it: the scope draws far less
    [InlineData(4f, Shape.Cube, 2f, 0f, 10f, 1f, 0f, false)]          // a near thing out of the scope's view
    [InlineData(60f, Shape.Cube, 11.5f, 0f, 10f, 1f, 0f, false)]      // just outside the right edge...
    [InlineData(60f, Shape.Cube, 11.5f, 0f, 10f, 1.6f, 0f, true)]     // ...a bigger one reaches in
    [InlineData(60f, Shape.Cube, 11.5f, 0f, 10f, 1.6f, 90f, true)]    // turned square, the same
    public void SeesWhatAnyPartOfTheShapeCouldShowIn(float fieldOfView, Shape shape, float x, float y, float z, float scale, float yaw, bool seen)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(seen, Looking(fieldOfView).Sees(world, PrimitiveMeshes.HalfExtents(shape)));
    }

    [Fact]
    public void TheBoxOfEveryShapeHoldsItsWholeMesh()
    {
        foreach (var shape in Enum.GetValues<Shape>())
        {
            var half = PrimitiveMeshes.HalfExtents(shape);
            foreach (var p in PrimitiveMeshes.Build(shape).Positions)
                Assert.True(MathF.Abs(p.X) <= half.X + 1e-5f && MathF.Abs(p.Y) <= half.Y + 1e-5f && MathF.Abs(p.Z) <= half.Z + 1e-5f, $"{shape}: {p} sticks out of {half}");
        }
    }
}
