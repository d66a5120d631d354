/*
 * Drives a PlayerController with injected look events and held actions in a bare TestWorld, then
 * reads its angles, speeds and position. Body builds the player without gravity, Floor adds ground
 * where a test needs it, and Forward steps one frame and returns the distance gained. Input must
 * be injected or held before the step that is to see it. The mouse tests step once beforehand, so
 * that the controller has already started when the movement arrives.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;
using Sniper.Game.Platform;
using Sniper.Game.Player;

namespace Sniper.Game.Tests.Player;

public class PlayerControllerTests
{
    /// <summary>
    /// Without a LookSensitivity, 10 pixels turn the body 2 degrees. 359 + 2 = 361 passes the end
    /// and becomes -360, not 1; -358 - 2 = -360 already counts as the end and becomes 360; -359 + 2
    /// = -357 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(100f, 10f, 102f)]
    [InlineData(359f, 10f, -360f)]
    [InlineData(-358f, -10f, 360f)]
    [InlineData(-359f, 10f, -357f)]
    public void YawPastAFullTurnJumpsToTheOtherEnd(float yaw, float pixels, float expected)
    {
        using var t = new TestWorld();
        var player = Body(t);
        t.Step();
        // Set after the first step, because starting takes the yaw from the body and would
        // overwrite it.
        player.mouseX = yaw;

        t.World.Input.Inject(InputEvent.Look(new Vector2(pixels, 0f)));
        t.Step();

        Assert.Equal(expected, player.mouseX, 3);
    }

    /// <summary>
    /// At 0.2 degrees a pixel, 50 pixels give 10 degrees, while 1000 would give 200 and are held at
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(-1000f, -60f)]
    [InlineData(1000f, 60f)]
    [InlineData(-50f, -10f)]
    public void PitchFollowsTheMouseWithinSixtyDegrees(float pixelsDown, float pitch)
    {
        using var t = new TestWorld();
        var player = Body(t);
        t.Step();

        t.World.Input.Inject(InputEvent.Look(new Vector2(0f, pixelsDown)));
        t.Step();

        Assert.Equal(pitch, player.mouseY, 3);
        // Euler angles may read 300 where the pitch is -60, so the camera is compared by its
        // signed difference from zero.
        Assert.Equal(pitch, MathX.DeltaAngle(0f, player.mainCam!.Transform.EulerAngles.X), 2);
    }

    [Fact]
    public void TheLookStartsFromTheBodysYaw()
    {
        using var t = new TestWorld();
        var player = Body(t);
        player.Transform.Rotation = MathX.FromEuler(0f, 120f, 0f);

        t.Step();

        Assert.Equal(120f, player.mouseX, 3);
        Assert.Equal(120f, player.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// The floor's top is at 0, so the height is also the distance from the body's middle to the
    /// ground. The ray reaches 1.009 but not 1.02, which leaves the feet, 1 below the middle, about
    /// a hundredth of slack.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.009f, true)]
    [InlineData(1.02f, false)]
    [InlineData(1.5f, false)]
    public void AJumpNeedsGroundWithinTheRayBelow(float height, bool jumps)
    {
        using var t = new TestWorld();
        Floor(t);
        var player = Body(t, height);
        t.Step();

        t.Hold(InputAction.Jump);
        t.Step();

        Assert.Equal(jumps, player.Grounded);
        // With gravity off, nothing has reduced the jump's speed of 5 by the time it is read.
        Assert.Equal(jumps ? 5f : 0f, player.rb!.Velocity.Y, 3);
    }

    [Fact]
    public void CrouchingLowersTheCameraAndShortensTheBodyWhileTheKeyIsHeld()
    {
        using var t = new TestWorld();
        var player = Body(t);
        var capsule = player.GetComponent<CapsuleCollider>()!;

        t.Hold(InputAction.Crouch);
        t.Step();
        Assert.True(player.Crouching);
        // The capsule's bottom goes from -1 to -0.345 - 0.65 = -0.995, so the feet stay almost in
        // place while the top drops from 1 to 0.305.
        Assert.Equal((new Vector3(0f, -0.345f, 0f), 1.3f), (capsule.Center, capsule.Height));
        Assert.Equal(0.276f, player.mainCam!.Transform.LocalPosition.Y);
        Assert.Equal((0.06f, 0.06f), (player.moveSpeedHorCur, player.moveSpeedVerCur));

        t.Release(InputAction.Crouch);
        t.Step();
        Assert.Equal((Vector3.Zero, 2f), (capsule.Center, capsule.Height));
        Assert.Equal(0.727f, player.mainCam.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Walking gives 0.15 a frame and running adds 0.2, hence 0.35. Crouching cuts the walk to
    /// 0.06, so the frame in which the run still counts gives 0.26 and the next one 0.06.
    /// </summary>
    [Fact]
    public void WalkingMovesAFixedDistancePerFrameAndRunningAddsToIt()
    {
        using var t = new TestWorld();
        Floor(t);
        var player = Body(t);
        t.Hold(InputAction.MoveForward);
        t.Hold(InputAction.Run);

        Assert.Equal(0.15f, Forward(t, player), 3); // the first grounded frame only allows the run
        Assert.False(player.Runing);
        Assert.Equal(0.35f, Forward(t, player), 3);
        Assert.True(player.Runing);

        t.Hold(InputAction.Crouch);
        Assert.Equal(0.26f, Forward(t, player), 3); // crouching slows the walk; the run ends after this frame
        Assert.Equal(0.06f, Forward(t, player), 3);
        Assert.False(player.Runing);
    }

    /// <summary>
    /// Ten pixels turn ten times DegreesPerPixel, so 0.09 at 60 degrees gives 1.2 instead of the 2
    /// degrees turned without the component.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 60f, 1.2f)]
    [InlineData(0.18f, 30f, 0.6f)]
    [InlineData(0.18f, 15f, 0.15f)]
    public void WithALookSensitivityTheTurnFollowsItAndTheFieldOfView(float sensitivity, float fieldOfView, float degreesPer10Pixels)
    {
        using var t = new TestWorld();
        var player = Body(t, withSensitivity: true);
        player.GetComponent<LookSensitivity>()!.Sensitivity = sensitivity;
        player.mainCam!.FieldOfView = fieldOfView;
        t.Step();

        t.World.Input.Inject(InputEvent.Look(new Vector2(10f, 0f)));
        t.Step();

        Assert.Equal(degreesPer10Pixels, player.mouseX, 4);
    }

    // A standing body of height 2 whose middle is at the given height, with a camera and no gravity.
    private static PlayerController Body(TestWorld t, float height = 1f, bool withSensitivity = false)
    {
        var body = t.Create("Player");
        // Kept inactive until the camera is assigned, so that the controller becomes active with
        // its collider, rigid body and optional LookSensitivity already in place.
        body.SetActive(false);
        body.Transform.Position = new Vector3(0f, height, 0f);
        body.AddComponent<CapsuleCollider>();
        body.AddComponent<RigidBody>().UseGravity = false;
        if (withSensitivity) body.AddComponent<LookSensitivity>();
        var player = body.AddComponent<PlayerController>();
        player.mainCam = body.CreateChild("Camera").AddComponent<Camera>();
        body.SetActive(true);
        return player;
    }

    private static void Floor(TestWorld t)
    {
        var floor = t.Create("Floor");
        // One unit thick and centred at -0.5, so the top is at 0, where the feet of a body at
        // height 1 stand.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        floor.AddComponent<BoxCollider>();
    }

    private static float Forward(TestWorld t, PlayerController player)
    {
        // Z is the forward direction only while the body has not been turned.
        float before = player.Transform.Position.Z;
        t.Step();
        return player.Transform.Position.Z - before;
    }
}
