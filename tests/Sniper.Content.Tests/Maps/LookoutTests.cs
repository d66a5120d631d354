/*
 * Pushes the player against the edges of the sniper roof and checks by height alone that he never
 * ends up below. The cases cover walking and running forward, and jumping in all four directions.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Content.Tests.Maps;

public class LookoutTests
{
    [Theory]
    [InlineData(InputAction.MoveForward, false, false)]
    [InlineData(InputAction.MoveForward, true, false)]
    [InlineData(InputAction.MoveForward, false, true)]
    [InlineData(InputAction.MoveLeft, false, true)]
    [InlineData(InputAction.MoveRight, false, true)]
    [InlineData(InputAction.MoveBack, false, true)]
    public void WalkingRunningAndJumpingTowardsTheEdgeKeepThePlayerOnTheSniperRoof(InputAction towards, bool run, bool jump)
    {
        using var map = new MapWorld(0, 0);
        map.T.Press(InputAction.Skip);
        map.T.StepSeconds(0.5f);
        float roof = map.Player.Transform.Position.Y;

        map.T.Hold(towards);
        if (run) map.T.Hold(InputAction.Run);
        // 24 rounds of half a second make 12 seconds of pushing, with a new jump pressed at the
        // start of each round in the jump cases.
        for (int i = 0; i < 24; i++)
        {
            if (jump) map.T.Press(InputAction.Jump);
            map.T.StepSeconds(0.5f);
        }
        map.T.Release(towards);
        map.T.StepSeconds(2f);

        // Measured two seconds after release, so a jump or fall has time to end. A drop of more
        // than 1 means he left the roof.
        Assert.InRange(map.Player.Transform.Position.Y, roof - 1f, roof + 1.5f);
    }
}
