/*
 * Checks UiRenderer.Board, which gives the mapping from canvas pixels to world points for a canvas
 * that stands in the world. With FaceCamera on, the view's rotation sets the directions of the
 * board; with it off, the object's own rotation does.
 */
using System.Numerics;
using Sniper.Desktop.Rendering;
using Sniper.Desktop.Ui;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Tests.Ui;

public class BoardMappingTests
{
    private static Canvas Board(TestWorld t, bool faceCamera)
    {
        var canvas = t.Add<Canvas>("Board");
        canvas.RenderMode = RenderMode.WorldSpace;
        // At 100 pixels per metre this is a board of 2 by 0.5 metres, with its centre at pixel
        // (100, 25).
        canvas.WorldSize = new Vector2(200, 50);
        canvas.PixelsPerMetre = 100;
        canvas.FaceCamera = faceCamera;
        canvas.Transform.Position = new Vector3(1, 2, 3);
        canvas.Transform.EulerAngles = new Vector3(0, 90, 0);
        return canvas;
    }

    [Fact]
    public void ABoardFacingTheCameraLiesAcrossTheViewCentredOnItsObject()
    {
        using var t = new TestWorld();
        var canvas = Board(t, faceCamera: true);
        var view = new CameraView(new Vector3(1, 2, -10), MathX.FromEuler(0, 30, 0), 60, 0.1f, 100, new Vector2(1280, 720));
        var map = UiRenderer.Board(canvas, view);

        Assert.True(Vector3.Distance(canvas.Transform.Position, map.Map(100, 25)) < 1e-4f);
        var right = Vector3.Transform(Vector3.UnitX, view.Rotation);
        // One pixel is a hundredth of a metre, so Right is the camera's right vector times 0.01,
        // whatever the object's own 90 degree turn.
        Assert.True(Vector3.Distance(right * 0.01f, map.Right) < 1e-5f, $"right {map.Right}");
        Assert.True(map.Down.Y < 0, "canvas rows go down");
        // Down at a right angle to the view direction means the board is not tilted towards the
        // camera.
        Assert.Equal(0f, Vector3.Dot(map.Down, view.Forward), 4);
    }

    [Fact]
    public void AFixedBoardFollowsItsObject()
    {
        using var t = new TestWorld();
        var canvas = Board(t, faceCamera: false);
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 60, 0.1f, 100, new Vector2(1280, 720));
        var map = UiRenderer.Board(canvas, view);

        // Two opposite corners and a point off the centre, so a flipped or swapped axis cannot
        // pass.
        foreach (var p in (Vector2[])[new(0, 0), new(200, 50), new(37, 12)])
            Assert.True(Vector3.Distance(canvas.ToWorldPoint(p), map.Map(p.X, p.Y)) < 1e-4f, $"canvas pixel {p}");
        // Turned 90 degrees right, the board's +X runs along world -Z.
        Assert.True(map.Right.Z < -0.009f, $"right {map.Right}");
    }
}
