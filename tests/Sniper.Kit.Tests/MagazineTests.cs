/*
 * Checks the weapon's ammunition: automatic and requested reloads, the count of spare rounds, the
 * fire and reload actions, and automatic fire. The tests shorten magazines and times so that a
 * whole cycle fits in a few steps. Shoot waits for the weapon to be ready, while a direct call to
 * Fire shows a refusal.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Kit.Tests;

public class MagazineTests
{
    [Fact]
    public void AMagazineEmptiesReloadsByItselfAndCountsTheSpareRounds()
    {
        using var rig = new KitRig();
        var w = rig.Weapon;
        w.MagazineSize = w.RoundsPerReload = w.RoundsInMagazine = 3;
        // Four spares cover one full reload of 3 and leave 1 for the second, after which nothing
        // is left.
        w.SpareRounds = 4;
        w.ReloadTime = 0.5f;

        for (int i = 0; i < 3; i++) Assert.True(rig.Shoot());
        Assert.Equal(0, w.RoundsInMagazine);
        rig.T.StepSeconds(w.TimeBetweenShots);
        Assert.True(w.IsReloading); // nobody pressed R
        Assert.False(w.Fire());
        rig.T.StepSeconds(0.4f);
        Assert.True(w.IsReloading);
        Assert.Equal(0, w.RoundsInMagazine);
        // Brings the wait to 0.55 s after the reload was first seen, past the ReloadTime of 0.5 s.
        rig.T.StepSeconds(0.15f);
        Assert.False(w.IsReloading);
        Assert.Equal((3, 1), (w.RoundsInMagazine, w.SpareRounds));

        for (int i = 0; i < 3; i++) Assert.True(rig.Shoot());
        // Both conditions are needed: just after the last shot the reload may not have begun, so
        // IsReloading alone could end the wait with an empty magazine.
        rig.T.StepUntil(() => !w.IsReloading && w.RoundsInMagazine > 0);
        Assert.Equal((1, 0), (w.RoundsInMagazine, w.SpareRounds));
        Assert.True(rig.Shoot());

        Assert.Equal(0, rig.Played(w.EmptySound!));
        Assert.False(rig.Shoot());
        Assert.Equal(1, rig.Played(w.EmptySound!));
        Assert.False(w.IsReloading);
    }

    [Theory]
    [InlineData(5, 2, 5, 10, 5, 7)]  // fills the magazine
    [InlineData(5, 2, 1, 10, 3, 9)]  // one round per reload
    [InlineData(5, 0, 5, 2, 2, 0)]   // only what is left, and by itself on an empty magazine
    public void AReloadAddsWhatFitsAndIsLeft(int size, int inMagazine, int perReload, int spare, int magazineAfter, int spareAfter)
    {
        using var rig = new KitRig();
        var w = rig.Weapon;
        (w.MagazineSize, w.RoundsInMagazine, w.RoundsPerReload, w.SpareRounds, w.ReloadTime) = (size, inMagazine, perReload, spare, 0.2f);
        // A reload adds the smallest of the free room, the rounds per reload and the spares:
        // min(3, 5, 10) = 3, min(3, 1, 10) = 1, min(5, 5, 2) = 2. In the last case the weapon must
        // start by itself.
        if (inMagazine > 0) Assert.True(w.Reload());
        rig.T.StepSeconds(0.3f);
        Assert.Equal((magazineAfter, spareAfter), (w.RoundsInMagazine, w.SpareRounds));
    }

    [Fact]
    public void FireShootsReloadReloadsAndAClickOnTheUiIsNotAShot()
    {
        using var rig = new KitRig();
        var w = rig.Weapon;
        int rounds = w.RoundsInMagazine;
        rig.Press(InputAction.Fire);
        Assert.Equal(rounds - 1, w.RoundsInMagazine);
        rig.Press(InputAction.Reload);
        Assert.True(w.IsReloading);
        rig.T.StepUntil(() => !w.IsReloading);

        var panel = rig.World.CreateObject("Panel");
        panel.AddComponent<Canvas>();
        var image = panel.CreateChild("Blocker").AddComponent<UiImage>();
        image.Layout.Fill();
        image.BlocksPointer = true;
        rig.World.Input.Inject(InputEvent.MoveTo(new(640f, 360f)));
        // Rules out the pause between shots as the reason why the next press fires nothing.
        rig.T.StepSeconds(w.TimeBetweenShots);
        rig.Press(InputAction.Fire);
        // The reload above filled the magazine, so a full one means no round left.
        Assert.Equal(w.MagazineSize, w.RoundsInMagazine);
    }

    [Fact]
    public void AnAutomaticWeaponFiresWhileFireIsHeldAtItsRate()
    {
        using var rig = new KitRig();
        rig.Press(InputAction.Switch);
        var w = rig.Weapon;
        Assert.True(w.Automatic);
        w.TimeBetweenShots = 0.1f;
        // Lets the switch finish first, so that its delay does not eat into the measured half
        // second.
        rig.T.StepUntil(() => w.IsReady);
        int rounds = w.RoundsInMagazine;
        rig.T.Hold(InputAction.Fire);
        rig.T.StepSeconds(0.5f);
        rig.T.Release(InputAction.Fire);
        rig.T.Step();
        // Half a second holds five gaps of 0.1 s. The shot at the start can make it six, depending
        // on how the frames fall.
        Assert.InRange(rounds - w.RoundsInMagazine, 5, 6);
    }
}
