/*
 * Checks CameraView on a 1280 by 720 screen: points projected to pixels, clip depth, the overlay
 * projection and the row of the horizon. The cases fix the conventions: +Z is ahead, pixel rows
 * grow downwards, positive pitch looks down and positive yaw turns right. Looking builds the
 * cameras from Euler angles in degrees, with a 60 degree field of view and planes at 0.1 and 1000.
 */
using System.Numerics;
using Sniper.Desktop.Rendering;
using Sniper.Engine.Core;

namespace Sniper.Desktop.Tests.Rendering;

public class CameraViewTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static CameraView Looking(Vector3 euler, Vector3? position = null) =>
        new(position ?? Vector3.Zero, MathX.FromEuler(euler), 60f, 0.1f, 1000f, Screen);

    [Theory]
    // world point seen by a camera at the origin looking along +Z; expected side of the screen
    [InlineData(3, 0, 10, 1, 0)]     // +X is on the right
    [InlineData(-3, 0, 10, -1, 0)]
    [InlineData(0, 3, 10, 0, -1)]    // +Y is up (smaller rows)
    [InlineData(0, -3, 10, 0, 1)]
    public void WorldAxesLandOnTheExpectedSide(float x, float y, float z, int side, int row)
    {
        Assert.True(Looking(Vector3.Zero).WorldToScreen(new Vector3(x, y, z), out var p, out float distance));
        // The distance is the depth along the view and not the straight line: (3, 0, 10) is about
        // 10.44 away but must give 10.
        Assert.Equal(10f, distance, 3);
        // Rounding to whole pixels first keeps a tiny float error at the centre from counting as a
        // side.
        Assert.Equal(side, Math.Sign(MathF.Round(p.X - Screen.X / 2)));
        Assert.Equal(row, Math.Sign(MathF.Round(p.Y - Screen.Y / 2)));
    }

    [Fact]
    public void ATurnedCameraSeesWhatIsInFrontOfItAtTheCentre()
    {
        // Yaw 90 looks along +X; a raised camera pitched down at a point below it.
        Assert.True(Looking(new Vector3(0, 90, 0)).WorldToScreen(new Vector3(20, 0, 0), out var p, out _));
        Assert.True(Vector2.Distance(Screen / 2, p) < 0.5f);
        var eye = new Vector3(0, 10, 0);
        // From 10 up to a point 10 ahead on the ground is 45 degrees down, and the line between
        // them is the square root of 200 long.
        Assert.True(Looking(new Vector3(45, 0, 0), eye).WorldToScreen(new Vector3(0, 0, 10), out p, out float d));
        Assert.True(Vector2.Distance(Screen / 2, p) < 0.5f);
        Assert.Equal(MathF.Sqrt(200), d, 3);
    }

    [Fact]
    public void PointsBehindTheCameraAreNotOnScreen()
    {
        Assert.False(Looking(Vector3.Zero).WorldToScreen(new Vector3(0, 0, -5), out _, out _));
        Assert.False(Looking(new Vector3(0, 180, 0)).WorldToScreen(new Vector3(1, 0, 5), out _, out _));
    }

    [Fact]
    public void TheFieldOfViewIsVerticalAndReachesTheScreenEdge()
    {
        // Half of the 60 degrees lies above the centre, so at depth 10 the top edge is tan 30
        // times 10, about 5.77 up.
        float edge = MathF.Tan(30f * MathX.Deg2Rad) * 10f;
        Assert.True(Looking(Vector3.Zero).WorldToScreen(new Vector3(0, edge, 10), out var p, out _));
        Assert.Equal(0f, p.Y, 2);
    }

    [Fact]
    public void DepthRunsFromMinusOneAtNearToOneAtFar()
    {
        var view = Looking(Vector3.Zero);
        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), view.ViewProjection);
            // Dividing by W turns clip space into the -1 to 1 range the assertions use.
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(0.1f), 3);
        Assert.Equal(1f, Depth(1000f), 3);
        Assert.True(Depth(5f) < Depth(50f));
    }

    [Fact]
    public void TheOverlayProjectionKeepsWhatIsCloserThanTheNearPlaneAndPutsItWhereTheWorldOneWould()
    {
        var view = Looking(Vector3.Zero);
        var close = new Vector4(0.01f, -0.02f, 0.05f, 1f);
        var world = Vector4.Transform(close, view.ViewProjection);
        var overlay = Vector4.Transform(close, view.View * view.OverlayProjection);
        // A Z below -W lies in front of the near plane, here 0.05 against 0.1.
        Assert.True(world.Z < -world.W, "the world projection should clip a point 5 cm ahead");
        Assert.InRange(overlay.Z / overlay.W, -1f, 1f);
        // Only the depth may differ between the two projections; a shift in X or Y would move
        // overlay things against the world.
        Assert.Equal(world.X / world.W, overlay.X / overlay.W, 4);
        Assert.Equal(world.Y / world.W, overlay.Y / overlay.W, 4);
    }

    [Theory]
    [InlineData(0f, 360f)]     // level: the horizon halves the screen
    [InlineData(30f, 0f)]      // looking down by half the field of view: horizon at the top
    [InlineData(-30f, 720f)]   // looking up: at the bottom
    public void TheHorizonMovesAgainstThePitch(float pitch, float expectedRow)
    {
        Assert.Equal(expectedRow, Looking(new Vector3(pitch, 0, 0)).HorizonRow(), 1);
    }
}
