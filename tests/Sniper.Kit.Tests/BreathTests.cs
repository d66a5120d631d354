using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Kit.Tests;

public class BreathTests
{
    private const float Sway = 2f;

    // A zoomed rifle that sways, a breath of 2 s that comes back in 1 s.
    private static KitRig Aiming()
    {
        var rig = new KitRig();
        rig.Weapon.SwayZoomed = Sway;
        rig.Player.BreathSeconds = 2f;
        rig.Player.BreathRecoverySeconds = 1f;
        rig.Player.Zoomed = true;
        rig.T.Step();
        return rig;
    }

    private static float Swaying(KitRig rig, float seconds)
    {
        float largest = 0f;
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            rig.T.Step();
            largest = MathF.Max(largest, rig.Weapon.Sway.Length());
        }
        return largest;
    }

    [Fact]
    public void AHeldBreathSteadiesForItsSecondsThenRunsOutAndCannotBeHeldUntilItIsBack()
    {
        using var rig = Aiming();
        var body = rig.Player;
        rig.T.Hold(InputAction.HoldBreath);
        Assert.True(Swaying(rig, 1.9f) <= Sway * rig.Weapon.HeldBreathSway + 1e-4f);
        Assert.True(body.Steady);
        Assert.InRange(body.Breath, 0.01f, 0.1f);

        rig.T.StepSeconds(0.2f);
        Assert.True(body.OutOfBreath);
        Assert.False(body.Steady);
        Assert.True(body.Breath < 0.15f, $"breath {body.Breath} soon after running out");
        // Still holding: the aim sways in full while the breath comes back.
        Assert.True(Swaying(rig, 0.8f) > Sway * 0.5f);
        Assert.True(body.OutOfBreath);

        // Back in full after its recovery, and the hold that goes on steadies again.
        rig.T.StepSeconds(0.3f);
        Assert.False(body.OutOfBreath);
        Assert.True(body.Steady);
        Assert.InRange(body.Breath, 0.85f, 0.99f);
    }

    [Fact]
    public void ABreathLetGoEarlyComesBackAtTheRecoveryRateAndHoldsAgainAtOnce()
    {
        using var rig = Aiming();
        var body = rig.Player;
        rig.T.Hold(InputAction.HoldBreath);
        rig.T.StepSeconds(1f);
        rig.T.Release(InputAction.HoldBreath);
        rig.T.StepSeconds(0.25f);
        Assert.False(body.Steady);
        Assert.InRange(body.Breath, 0.7f, 0.8f); // half spent, a quarter of it back

        rig.T.Hold(InputAction.HoldBreath);
        rig.T.Step(2);
        Assert.True(body.Steady);
        Assert.False(body.OutOfBreath);
    }

    [Theory]
    [InlineData(true, false, true)]   // Shift holds the breath through the sights
    [InlineData(false, true, false)]  // and runs otherwise; the breath is not spent
    public void ShiftHoldsTheBreathOnlyWhileAiming(bool zoomed, bool runs, bool steady)
    {
        using var rig = new KitRig();
        rig.Player.Zoomed = zoomed;
        rig.T.Step();
        rig.World.Input.Inject(InputEvent.Down(Key.LeftShift));
        rig.T.StepSeconds(0.5f);
        var actions = rig.World.Input.Actions;
        Assert.Equal(runs, actions.Held(InputAction.Run));
        Assert.Equal(steady, actions.Held(InputAction.HoldBreath));
        Assert.Equal(steady, rig.Player.Steady);
        Assert.Equal(steady ? 1f - 0.5f / rig.Player.BreathSeconds : 1f, rig.Player.Breath, 0.02f);
    }
}
