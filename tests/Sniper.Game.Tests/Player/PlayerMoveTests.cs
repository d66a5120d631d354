/*
 * Checks the sideways movement of PlayerMove, from the choice of direction to the distance
 * covered. The first two tests set the button flags by hand on a lone component, while the last
 * presses the real on-screen buttons of a PlayerScene and sees the flags change.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Game.Player;

namespace Sniper.Game.Tests.Player;

public class PlayerMoveTests
{
    /// <summary>
    /// One button alone wins over the move actions, so left beats a held MoveRight. With both or
    /// neither held the actions decide, and without an action the result is 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, -1f)]
    [InlineData(false, true, null, 1f)]
    [InlineData(true, false, InputAction.MoveRight, -1f)]
    [InlineData(true, true, InputAction.MoveRight, 1f)]
    [InlineData(true, true, null, 0f)]
    [InlineData(false, false, InputAction.MoveLeft, -1f)]
    public void AButtonHeldAloneSetsTheDirectionOtherwiseTheMoveActionsDo(bool left, bool right, InputAction? held, float direction)
    {
        using var t = new TestWorld();
        var move = t.Add<PlayerMove>("Body");
        // Turned by 90 degrees so that the body's right is no longer the world's X axis; a step
        // taken along world X would fail the checks on the distance travelled.
        move.Transform.Rotation = MathX.FromEuler(0f, 90f, 0f);
        (move.moveLeft, move.moveRight) = (left, right);
        if (held is { } action) t.Hold(action);

        t.Step(3);

        Assert.Equal(direction, move.h);
        // The movement is still along X in spite of the turn, so it is in the body's own space:
        // speed 2 over 60 frames a second.
        Assert.Equal(new Vector3(direction * 2f / 60f, 0f, 0f), move.movement);
        var travelled = move.Transform.Position;
        // The dot product's sign tells which way the body went, and a zero cross product shows
        // that it did not leave the line of its right axis.
        Assert.Equal(direction, MathF.Sign(Vector3.Dot(travelled, move.Transform.Right)));
        Assert.Equal(0f, Vector3.Cross(travelled, move.Transform.Right).Length(), 4);
    }

    [Fact]
    public void AHeldStepMovesTheSameDistanceEveryFrame()
    {
        using var t = new TestWorld();
        var move = t.Add<PlayerMove>("Body");
        move.moveRight = true;
        // The starting frame is left out of the measured steps.
        t.Step();

        var steps = new List<float>();
        for (int frame = 0; frame < 12; frame++)
        {
            float before = move.Transform.Position.X;
            t.Step();
            steps.Add(move.Transform.Position.X - before);
        }

        // No frame stalls: one physics step for each logic step.
        Assert.All(steps, d => Assert.Equal(move.moveSpeed / 60f, d, 1e-5f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOnScreenButtonsStepWhileHeld(bool rightButton)
    {
        using var s = new PlayerScene();
        s.T.Step();
        var move = s.Rig.Move;

        s.PointerDown(rightButton ? s.Rig.MoveRightButton : s.Rig.MoveLeftButton);
        // PointerDown has already stepped a frame, so the flag must be set within the frame of the
        // press.
        Assert.Equal((!rightButton, rightButton), (move.moveLeft, move.moveRight));

        s.PointerUp();
        Assert.Equal((false, false), (move.moveLeft, move.moveRight));
    }
}
