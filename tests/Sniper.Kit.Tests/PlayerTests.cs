/*
 * Checks the player's death and walking through the rig, reading hit points, hook calls, the
 * screen fade and the position after stepping.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Kit.Tests;

public class PlayerTests
{
    [Fact]
    public void DeathCriesCallsTheHookOnceAndFadesTheScreenEvenWithTheClockStopped()
    {
        using var rig = new KitRig();
        int deaths = 0;
        KitHooks.For(rig.World).PlayerDeath += () =>
        {
            deaths++;
            // The fade must therefore run on time that this scale does not touch, or it would
            // never leave its start.
            rig.World.Clock.TimeScale = 0f; // as a level does when it shows its result
        };
        rig.Player.ApplyDamage(60f);
        Assert.Equal(40f, rig.Player.HitPoints);
        Assert.False(rig.Player.IsDead);

        rig.Player.ApplyDamage(60f);
        Assert.True(rig.Player.IsDead);
        Assert.Equal(0f, rig.Player.HitPoints);
        Assert.Equal(1, rig.Played(rig.Player.DeathSound!));
        // Damage to a dead player is ignored and must not call the hook again.
        rig.Player.ApplyDamage(10f);
        Assert.Equal(1, deaths);

        rig.T.StepSeconds(rig.Player.DeathFadeSeconds / 2f);
        var halfway = rig.World.Render.ScreenFade;
        Assert.InRange(halfway.A, 0.2f, 0.7f);
        // One and a half fade times have now passed, so the fade has to stop at its final colour.
        rig.T.StepSeconds(rig.Player.DeathFadeSeconds);
        Assert.Equal(rig.Player.DeathFade, rig.World.Render.ScreenFade);
        Assert.False(rig.Weapon.IsReady);
    }

    [Theory]
    [InlineData(0f, 4f)]  // open ground: the whole way
    [InlineData(2f, 1.6f)] // a wall 2 m ahead: stops at the body's radius
    public void WalkingStopsAtWalls(float wallAt, float expectedZ)
    {
        using var rig = new KitRig();
        // Zero means no wall. The wall's near face is at 1.995, and the expected 1.6 leaves about
        // 0.4 for the body's radius.
        if (wallAt > 0f) rig.Block(new(0f, 1f, wallAt), new(4f, 3f, 0.01f));
        rig.Player.WalkSpeed = 4f;
        rig.T.Hold(InputAction.MoveForward);
        rig.T.StepSeconds(1f);
        Assert.Equal(expectedZ, rig.Player.Transform.Position.Z, 0.1f);
        Assert.Equal(1f, rig.Player.Transform.Position.Y);
    }
}
