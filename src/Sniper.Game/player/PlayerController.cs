using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Game.Platform;

namespace Sniper.Game.Player;

/// <summary>
/// A keyboard-and-mouse first-person controller for a rigid-body player, on the input actions: walk
/// (the move axes), look, crouch (held), jump (pressed) and run (held). Distances are per frame; a step
/// over an edge with no ground within a jump's height below is not taken. The look starts from the body's yaw and the camera's
/// pitch on the first frame. When a look sensitivity is found on the body, both turn rates follow it and the
/// camera's field of view; otherwise they keep their set values. The cursor is captured when the controller
/// is created and started.
/// </summary>
[NeverCopied]
public sealed class PlayerController : Component
{
    private const float GroundRay = 1.01f;

    /// <summary>How far below the body's middle ground must be for a step to be taken: standing, or a jump's height above it.</summary>
    private const float EdgeDrop = 3f;
    private static readonly Vector3 CrouchCenter = new(0f, -0.345f, 0f);
    private const float CrouchHeight = 1.3f;
    private const float StandHeight = 2f;

    public RigidBody? rb;
    public float jumpForce = 5f;
    public float RunSpeed = 0.2f;
    public float crouchSpeed = 0.06f;
    public float moveSpeedHorBase = 0.15f;
    public float moveSpeedVerBase = 0.15f;
    public float moveSpeedHorCur;
    public float moveSpeedVerCur;
    public float bodyRotationSensativity = 2f;
    public float mainCamRotationSensativity = 2f;
    public float camMinAng = -60f;
    public float camMaxAng = 60f;
    public float camStandHeight = 0.727f;
    public float camCrouchHeight = 0.276f;
    public Camera? mainCam;
    public float mouseX;
    public float mouseY;
    public bool canRun;
    public bool Crouching;
    public bool Runing;
    public bool Grounded;

    /// <summary>Where the turn rates come from; found on the body when created.</summary>
    public ITouchLookSensitivity? lookSensitivity;

    private CapsuleCollider? capsule;
    private bool looking;
    private Func<Collider, bool>? pastOwnBody;
    private Vector3? footing;

    protected override void OnCreated()
    {
        TakeBody();
        lookSensitivity ??= GetComponent<ITouchLookSensitivity>();
    }

    protected override void OnStarted() => TakeBody();

    protected override void OnFrame()
    {
        // Nothing moves while the clock stands still (pause, result panels).
        if (World.Clock.TimeScale <= 0f) return;
        var actions = World.Input.Actions;
        var move = actions.Move;
        Crouch(actions.Held(InputAction.Crouch));
        Step(Transform.Forward * moveSpeedVerCur * move.Y + Transform.Right * moveSpeedHorCur * move.X);
        if (!looking) BeginLook();
        FollowLookSensitivity();
        var look = actions.Look;
        Look(look.X, look.Y);
        Grounded = World.Physics.Raycast(Transform.Position, -Transform.Up, out _, GroundRay);
        KeepFooting();
        if (!Grounded) return;
        if (actions.Pressed(InputAction.Jump)) rb?.AddForce(Transform.Up * jumpForce, ForceMode.Impulse);
        Run(move.Y >= 1f && actions.Held(InputAction.Run), move.Y);
    }

    // A step that would leave nothing to stand on (over a roof's edge, off the crane's deck) is not taken,
    // so the player stays on the lookout.
    private void Step(Vector3 move)
    {
        move.Y = 0f;
        if (move.LengthSquared() < 1e-10f) return;
        var to = Transform.Position + move;
        if (World.Physics.Raycast(to, -Vector3.UnitY, out _, EdgeDrop, filter: pastOwnBody ??= c => c.GetComponentInParent<PlayerController>() != this))
            Transform.Position = to;
    }

    // A body pushed or jumped over the edge anyway is put back where it last stood, before it falls far.
    private void KeepFooting()
    {
        if (Grounded) footing = Transform.Position;
        else if (footing is { } stood && Transform.Position.Y < stood.Y - EdgeDrop)
        {
            Transform.Position = stood;
            if (rb != null) rb.Velocity = Vector3.Zero;
        }
    }

    private void TakeBody()
    {
        rb = GetComponent<RigidBody>();
        capsule = GetComponent<CapsuleCollider>();
        World.Input.CursorLocked = true;
    }

    private void Crouch(bool crouching)
    {
        Crouching = crouching;
        moveSpeedHorCur = crouching ? crouchSpeed : moveSpeedHorBase;
        moveSpeedVerCur = crouching ? crouchSpeed : moveSpeedVerBase;
        if (capsule != null)
        {
            capsule.Center = crouching ? CrouchCenter : Vector3.Zero;
            capsule.Height = crouching ? CrouchHeight : StandHeight;
        }
        if (mainCam != null) mainCam.Transform.LocalPosition = new Vector3(0f, crouching ? camCrouchHeight : camStandHeight, 0f);
    }

    // The look goes on from the pose the player has on its first frame: the level has put it at its spawn by then.
    private void BeginLook()
    {
        looking = true;
        mouseX = Transform.EulerAngles.Y;
        if (mainCam != null) mouseY = Math.Clamp(MathX.DeltaAngle(0f, mainCam.Transform.LocalEulerAngles.X), camMinAng, camMaxAng);
    }

    private void FollowLookSensitivity()
    {
        if (lookSensitivity == null || mainCam == null) return;
        float degreesPerUnit = lookSensitivity.DegreesPerPixel(mainCam.FieldOfView) * World.Input.MouseAxisPixels;
        bodyRotationSensativity = mainCamRotationSensativity = degreesPerUnit;
    }

    private void Look(float axisX, float axisY)
    {
        mouseX += axisX * bodyRotationSensativity;
        // A full turn either way jumps to the other end; the degrees past it are dropped.
        if (mouseX >= 360f) mouseX = -360f;
        else if (mouseX <= -360f) mouseX = 360f;
        Transform.Rotation = MathX.FromEuler(0f, mouseX, 0f);
        mouseY = Math.Clamp(mouseY - axisY * mainCamRotationSensativity, camMinAng, camMaxAng);
        if (mainCam != null) mainCam.Transform.Rotation = MathX.FromEuler(mouseY, Transform.EulerAngles.Y, 0f);
    }

    private void Run(bool runInput, float vertical)
    {
        if (runInput && canRun)
        {
            Runing = true;
            Step(Transform.Forward * RunSpeed * vertical);
            if (Crouching) canRun = false;
            return;
        }
        Runing = false;
        if (Crouching)
        {
            canRun = false;
            return;
        }
        canRun = true;
        moveSpeedHorCur = moveSpeedHorBase;
        moveSpeedVerCur = moveSpeedVerBase;
    }
}
