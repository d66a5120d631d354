/*
 * Checks that one key means two things by context: Space skips the intro, and jumps only once play
 * has begun. Both presses go in as raw key events, so the key bindings are tested too.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Physics;
using Sniper.Game.Level;

namespace Sniper.Content.Tests.Maps;

public class IntroInputTests
{
    /// <summary>
    /// Down and up go into separate steps, so the game sees the key held for one step and then
    /// released.
    /// </summary>
    private static void PressKey(MapWorld map, Key key)
    {
        map.World.Input.Inject(InputEvent.Down(key));
        map.T.Step();
        map.World.Input.Inject(InputEvent.Up(key));
        map.T.Step();
    }

    [Fact]
    public void SpaceInTheIntroSkipsItWithoutAJumpAndJumpsOnceTheLevelPlays()
    {
        using var map = new MapWorld(0, 0);
        var intro = map.World.FindFirst<GameManager>()!.cenimaticCam.cenimaticCanvas!;
        var body = map.Player.GetComponent<RigidBody>()!;
        map.T.StepSeconds(1f);
        Assert.True(intro.IsShown);
        Assert.Equal(InputContext.Intro, map.World.Input.Actions.Context);

        PressKey(map, Key.Space);
        Assert.False(intro.IsShown);
        Assert.Equal(InputContext.Play, map.World.Input.Actions.Context);
        // The vertical speed tells a jump: below 0.5 there was none, while above 1 in play there
        // was.
        Assert.True(body.Velocity.Y < 0.5f, $"jumped in the intro: {body.Velocity.Y}");

        map.T.StepSeconds(0.5f);
        PressKey(map, Key.Space);
        Assert.True(body.Velocity.Y > 1f, $"no jump in play: {body.Velocity.Y}");
    }
}
