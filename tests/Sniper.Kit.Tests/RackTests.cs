/*
 * Checks the weapon rack: which slot is active, how long a switch blocks fire, and what a switch
 * does to the zoom and to a reload. The first test uses the rig, the second a bare TestWorld.
 */
using System.Numerics;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Kit.Demo;

namespace Sniper.Kit.Tests;

public class RackTests
{
    [Fact]
    public void OnlyTheSlotInUseIsActiveAndASwitchLowersAndRaisesBeforeTheNextShot()
    {
        using var rig = new KitRig();
        var (slot1, slot2) = (rig.Rack.GetSlot(1)!, rig.Rack.GetSlot(2)!);
        Assert.Equal(1, rig.Rack.CurrentSlot);
        Assert.True(slot1.ActiveSelf);
        Assert.False(slot2.ActiveSelf);

        rig.Player.Zoomed = true;
        Assert.True(rig.Rack.SwitchToSlot(2));
        Assert.False(slot1.ActiveSelf);
        Assert.True(slot2.ActiveSelf);
        Assert.Same(rig.Rack.WeaponIn(2), rig.Weapon);
        Assert.False(rig.Player.Zoomed);
        Assert.True(rig.Rack.IsSwitching);
        // Calls Fire directly, because Shoot would wait for the switch to end and hide the
        // refusal.
        Assert.False(rig.Weapon.Fire());
        rig.T.StepSeconds(rig.Rack.SwitchSeconds + 0.05f);
        Assert.True(rig.Weapon.Fire());

        Assert.False(rig.Rack.SwitchToSlot(2)); // already there
        Assert.False(rig.Rack.SwitchToSlot(3)); // empty
        rig.Press(InputAction.Switch);
        Assert.Equal(1, rig.Rack.CurrentSlot);
    }

    [Fact]
    public void TheStartingSlotIsHeldFirstAndASwitchDropsAReloadInProgress()
    {
        using var t = new TestWorld();
        var player = KitFigures.Player(t.World.ActiveScene, Vector3.Zero);
        var rack = player.Rack!;
        // Has to be set before the first step. KitRig steps in its constructor, so this test
        // builds the player itself.
        rack.StartingSlot = 2;
        t.Step();
        Assert.Equal(2, rack.CurrentSlot);
        Assert.False(rack.GetSlot(1)!.ActiveSelf);

        var rifle = rack.CurrentWeapon!;
        rifle.RoundsInMagazine = 10;
        Assert.True(rifle.Reload());
        rack.SwitchToSlot(1);
        // Longer than the whole reload, so the unchanged 10 rounds show that it was dropped and
        // did not finish out of sight.
        t.StepSeconds(rifle.ReloadTime + 0.5f);
        rack.SwitchToSlot(2);
        t.Step();
        Assert.False(rifle.IsReloading);
        Assert.Equal(10, rifle.RoundsInMagazine);
    }
}
