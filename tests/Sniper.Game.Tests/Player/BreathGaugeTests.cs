/*
 * Follows the breath gauge through one cycle of zooming in, holding the breath, zooming out and
 * recovering. Input is injected into a full player scene, and the times come from the player's own
 * settings, so changing those does not break the test.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Game.Player;

namespace Sniper.Game.Tests.Player;

public class BreathGaugeTests
{
    [Fact]
    public void TheGaugeShowsThroughTheScopeAndEmptiesAsTheBreathIsHeldOnShift()
    {
        using var s = new PlayerScene();
        var gauge = s.Rig.Breath;
        s.T.Step();
        Assert.False(gauge.gauge!.ActiveInHierarchy);

        // The same action toggles the scope: this press opens it, the next closes it.
        s.T.Press(InputAction.Zoom);
        Assert.True(gauge.gauge.ActiveInHierarchy);
        Assert.Equal(1f, gauge.fill!.FillAmount);
        Assert.Equal(BreathGauge.FullColor, gauge.fill.Color);

        s.World.Input.Inject(InputEvent.Down(Key.LeftShift));
        s.T.StepSeconds(s.Rig.Player.BreathSeconds / 2f);
        Assert.Equal(0.5f, gauge.fill.FillAmount, 0.03f);
        // The extra tenth of a second runs past the end of the breath, leaving the gauge nearly
        // empty and in its spent colour.
        s.T.StepSeconds(s.Rig.Player.BreathSeconds / 2f + 0.1f);
        Assert.True(gauge.fill.FillAmount < 0.1f);
        Assert.Equal(BreathGauge.SpentColor, gauge.fill.Color);

        // Out of the scope the gauge goes, and the breath comes back meanwhile.
        s.World.Input.Inject(InputEvent.Up(Key.LeftShift));
        s.T.Press(InputAction.Zoom);
        Assert.False(gauge.gauge.ActiveInHierarchy);
        s.T.StepSeconds(s.Rig.Player.BreathRecoverySeconds);
        s.T.Press(InputAction.Zoom);
        // The exact 1 also shows that recovery stops at full.
        Assert.Equal(1f, gauge.fill.FillAmount);
        Assert.Equal(BreathGauge.FullColor, gauge.fill.Color);
    }
}
