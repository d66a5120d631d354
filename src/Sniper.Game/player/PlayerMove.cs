using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Game.Player;

/// <summary>
/// Sideways steps of the body, each physics step: the on-screen left and right buttons, or the
/// sideways move axis while neither or both are held.
/// </summary>
public sealed class PlayerMove : Component
{
    /// <summary>Scene units per second.</summary>
    public float moveSpeed = 2f;
    public bool moveRight;
    public bool moveLeft;

    /// <summary>The direction of the last step, -1 to 1.</summary>
    public float h;

    /// <summary>The last step's displacement, in the body's own axes.</summary>
    public Vector3 movement;

    public void MoveRight()
    {
        moveRight = true;
        moveLeft = false;
    }

    public void MoveLeft()
    {
        moveLeft = true;
        moveRight = false;
    }

    public void StopMove()
    {
        moveRight = false;
        moveLeft = false;
    }

    protected override void OnPhysicsStep()
    {
        h = World.Input.Actions.Move.X;
        if (moveLeft && !moveRight) h = -1f;
        else if (moveRight && !moveLeft) h = 1f;
        // Any direction is a full step; none is no step.
        movement = h == 0f ? Vector3.Zero : Vector3.Normalize(new Vector3(h, 0f, 0f)) * moveSpeed * World.Clock.FixedDeltaTime;
        Transform.Position += Transform.TransformDirection(movement);
    }
}
