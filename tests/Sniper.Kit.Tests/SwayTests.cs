/*
 * Checks that sway and recoil move the camera and the shot alike. The rig starts steady and looks
 * along +Z, so any angle between the view and +Z comes from the sway or recoil a test switches on.
 * Angles are compared in degrees through AngleBetween.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Kit.Tests;

public class SwayTests
{
    [Theory]
    [InlineData(false, false, 2f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(true, true, 0.125f)] // a quarter of it while the breath is held
    public void SwayWandersWithinItsAmountAndTheCameraShowsIt(bool zoomed, bool holdBreath, float amount)
    {
        using var rig = new KitRig();
        var w = rig.Weapon;
        (w.SwayUnzoomed, w.SwayZoomed) = (2f, 0.5f);
        rig.Player.Zoomed = zoomed;
        rig.Player.BreathSeconds = 100f; // longer than the run
        if (holdBreath) rig.T.Hold(InputAction.HoldBreath);
        float largest = 0f;
        for (int frame = 0; frame < 3000; frame++)
        {
            rig.T.Step();
            float drift = w.Sway.Length();
            largest = MathF.Max(largest, drift);
            // The small margin only absorbs rounding.
            Assert.True(drift <= amount + 1e-4f, $"sway {drift} beyond {amount} at frame {frame}");
            // The length of the sway is the angle by which the camera is off its straight line.
            Assert.Equal(drift, AngleBetween(rig.View.Transform.Forward, Vector3.UnitZ), 0.02f);
        }
        // Without this lower bound a weapon that does not sway would pass too.
        Assert.True(largest > 0.7f * amount, $"sway reached only {largest} of {amount}");
    }

    [Fact]
    public void AShotGoesThroughTheSwayedAimPoint()
    {
        using var rig = new KitRig();
        rig.Weapon.SwayUnzoomed = 3f;
        rig.Block(new Vector3(0f, 2f, 20f), new Vector3(40f, 40f, 1f));
        var points = new List<Vector3>();
        KitHooks.For(rig.World).WeaponHit += shot => points.Add(shot.Hit.Point);
        // Waits for a large sway, so that a shot through the centre of the view could not pass as
        // a swayed one.
        rig.T.StepUntil(() => rig.Weapon.Sway.Length() > 2f);

        // Read just before Fire with no step between, so it is the sway the shot uses.
        var sway = rig.Weapon.Sway;
        Assert.True(rig.Weapon.Fire());

        // Y goes in as the pitch and X as the yaw, the order in which FromEuler takes its angles.
        var expected = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(sway.Y, sway.X, 0f));
        var actual = Vector3.Normalize(Assert.Single(points) - rig.View.Transform.Position);
        Assert.True(AngleBetween(expected, actual) < 0.01f);
        Assert.True(AngleBetween(Vector3.UnitZ, actual) > 2f);
    }

    [Fact]
    public void RecoilKicksTheAimUpAndSettles()
    {
        using var rig = new KitRig();
        rig.Weapon.Recoil = 4f;
        Assert.True(rig.Shoot());
        rig.T.Step();
        // The height of a unit vector is the sine of its pitch, so more than 3 of the 4 degrees
        // must show after one step.
        Assert.True(rig.View.Transform.Forward.Y > MathF.Sin(3f * MathX.Deg2Rad));
        rig.T.StepSeconds(1.5f);
        Assert.True(AngleBetween(rig.View.Transform.Forward, Vector3.UnitZ) < 0.5f);
    }

    // atan2 keeps small angles exact, where acos of a dot product rounds them away.
    private static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * MathX.Rad2Deg;
}
