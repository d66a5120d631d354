/*
 * Checks how the player's view answers to mouse look and zoom, using a KitRig. Each test sets
 * values or injects input and then steps the world, since the camera and the body are read only
 * after a frame has run.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;

namespace Sniper.Kit.Tests;

public class CameraTests
{
    [Fact]
    public void MouseLookTurnsTheBodyAndPitchesTheCameraWithinItsLimits()
    {
        using var rig = new KitRig();
        rig.View.Sensitivity = 1f;
        // With this and the sensitivity both at 1, a look of 30 turns the body by 30 degrees.
        rig.World.Input.MouseAxisPixels = 1f;
        rig.World.Input.Inject(InputEvent.Look(new Vector2(30f, 0f)));
        rig.T.Step();
        Assert.Equal(30f, rig.Player.Transform.EulerAngles.Y, 0.01f);

        rig.World.Input.Inject(InputEvent.Look(new Vector2(0f, 5000f))); // far down
        rig.T.Step();
        Assert.Equal(rig.View.MaxPitch, rig.View.Transform.LocalEulerAngles.X, 0.01f);
        rig.World.Input.Inject(InputEvent.Look(new Vector2(0f, -9000f))); // far up
        rig.T.Step();
        // Local Euler angles read from 0 to 360, so a negative MinPitch comes back with 360 added:
        // -80 would read as 280.
        Assert.Equal(360f + rig.View.MinPitch, rig.View.Transform.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void TheZoomNarrowsTheViewAndAReloadOpensItAgain()
    {
        using var rig = new KitRig();
        var w = rig.Weapon;
        w.ZoomedFieldOfView = 20f;
        rig.Player.Zoomed = true;
        rig.T.StepSeconds(1f);
        Assert.Equal(20f, rig.View.Camera.FieldOfView, 0.1f);

        // An empty magazine starts a reload on the next step, and that alone opens the view.
        // Player.Zoomed is left set, so the view narrows again once the reload ends.
        w.RoundsInMagazine = 0;
        rig.T.Step();
        Assert.True(w.IsReloading);
        Assert.False(w.ZoomedIn);
        rig.T.StepSeconds(0.5f);
        Assert.True(rig.View.Camera.FieldOfView > 55f);
        rig.T.StepUntil(() => !w.IsReloading);
        rig.T.StepSeconds(1f);
        Assert.Equal(20f, rig.View.Camera.FieldOfView, 0.1f);
    }

    [Fact]
    public void TheZoomActionTogglesTheZoom()
    {
        using var rig = new KitRig();
        rig.Press(InputAction.Zoom);
        Assert.True(rig.Player.Zoomed);
        rig.Press(InputAction.Zoom);
        Assert.False(rig.Player.Zoomed);
    }
}
