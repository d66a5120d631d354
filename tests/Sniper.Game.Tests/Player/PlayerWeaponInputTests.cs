/*
 * Checks that the Fire and Reload actions reach the held weapon and are ignored while the clock's
 * time scale is 0.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Game.Tests.Player;

public class PlayerWeaponInputTests
{
    [Fact]
    public void FireShootsTheHeldWeaponReloadReloadsAndAStoppedClockIgnoresBoth()
    {
        using var s = new PlayerScene();
        // A weapon that is not ready would not fire, and the stopped clock could then not be told
        // apart.
        s.T.StepUntil(() => s.Sniper.IsReady, maxFrames: 600);
        int rounds = s.Sniper.RoundsInMagazine;

        s.World.Clock.TimeScale = 0f;
        s.T.Press(InputAction.Fire);
        s.T.Press(InputAction.Reload);
        Assert.Equal(rounds, s.Sniper.RoundsInMagazine);
        Assert.False(s.Sniper.IsReloading);

        s.World.Clock.TimeScale = 1f;
        s.T.Press(InputAction.Fire);
        Assert.Equal(rounds - 1, s.Sniper.RoundsInMagazine);
        // The shot just fired leaves the magazine a round short, so there is something to reload.
        s.T.Press(InputAction.Reload);
        Assert.True(s.Sniper.IsReloading);
    }
}
