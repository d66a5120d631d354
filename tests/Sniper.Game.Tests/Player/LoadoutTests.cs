/*
 * Checks how the loadout picks weapons from the lists, puts them in the rack and overwrites their
 * values with bought ones. Most tests start a PlayerScene, whose prepare callback changes the
 * saved state before the loadout reads it, and then inspect the rack and the weapons. Bought
 * values live in the world's preferences under keys made of the value's name, the list and the
 * index. The last two tests use BareLoadout, a player without lists or a zoom button, to see what
 * happens when those are missing.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Game.Tests.Player;

public class LoadoutTests
{
    [Fact]
    public void TheCatalogueDefaultsGiveA30DegreeZoomSway2ThreeRoundsAndDamage20()
    {
        using var s = new PlayerScene();
        s.T.Step();

        foreach (var weapon in new[] { s.Sniper, s.Rifle })
        {
            // The field of view is 60 divided by the zoom: the starting zoom of 2 gives 30, and a
            // zoom of 4 gives 15.
            Assert.Equal(30f, weapon.ZoomedFieldOfView);
            Assert.Equal(2f, weapon.SwayUnzoomed);
            Assert.Equal(2f, weapon.SwayZoomed);
            Assert.Equal((3, 3, 3), (weapon.MagazineSize, weapon.RoundsPerReload, weapon.RoundsInMagazine));
            Assert.Equal(20, weapon.Damage);
            Assert.Equal(0.1f, weapon.TimeBetweenShots);
        }
        Assert.Equal(1, s.Rig.Rack.CurrentSlot);
        Assert.Equal(30f, s.Rig.Loadout.currentZoom);
    }

    [Fact]
    public void ReadingTheValuesCreatesTheirKeysWithTheStartingValues()
    {
        using var s = new PlayerScene();
        var prefs = s.World.Preferences;

        // Nothing is written by the test itself; these keys exist because starting the scene read
        // the values.
        Assert.Equal(20, prefs.GetInt("POWERSnipers (Primary)0"));
        Assert.Equal(2f, prefs.GetFloat("ZOOMSnipers (Primary)0"));
        Assert.Equal(30, prefs.GetInt("STABILITYRifles (Secondary)0"));
        Assert.Equal(3, prefs.GetInt("CAPACITYRifles (Secondary)0"));
    }

    /// <summary>
    /// The division drops the remainder: 80 / 30 gives 2, 100 / 30 gives 3, and a stability above
    /// the top, 80 / 90, gives 0.
    /// </summary>
    [Theory]
    [InlineData(80, 30, 2f)]
    [InlineData(80, 80, 1f)]
    [InlineData(80, 90, 0f)]
    [InlineData(100, 30, 3f)]
    public void SwayIsTheTopStabilityOverTheBoughtOneInWholeNumbers(int maxStability, int stability, float sway)
    {
        using var s = new PlayerScene(Catalogue.Snipers(new WeaponInfo { maxStability = maxStability, currentStability = stability }));

        Assert.Equal((sway, sway), (s.Sniper.SwayUnzoomed, s.Sniper.SwayZoomed));
    }

    [Fact]
    public void TheSelectedWeaponsGoIntoSlotsOneAndTwoWithTheirOwnBoughtValues()
    {
        var snipers = Catalogue.Snipers(new WeaponInfo(), new WeaponInfo { currentPower = 55, currentZoom = 4f, fireRate = 1.5f });
        var rifles = Catalogue.Rifles(new WeaponInfo(), new WeaponInfo(), new WeaponInfo { currentCapcity = 7 });
        using var s = new PlayerScene(snipers, rifles, state =>
        {
            // Selections count from 0 within their list, while rack slots count from 1: sniper 1
            // goes to slot 1 and rifle 2 to slot 2.
            state.selectedPrimaryWeapon = 1;
            state.selectedSecondaryWeapon = 2;
        });

        Assert.Same(s.Rig.Loadout.sniperList[1], s.Rig.Rack.GetSlot(1));
        Assert.Same(s.Rig.Loadout.rifleList[2], s.Rig.Rack.GetSlot(2));
        // Only the changed fields differ: zoom 4 gives 60 / 4 = 15, while the rifle below keeps
        // the default zoom and so stays at 30.
        Assert.Equal((55, 15f, 1.5f), (s.Sniper.Damage, s.Sniper.ZoomedFieldOfView, s.Sniper.TimeBetweenShots));
        Assert.Equal(7, s.Rifle.MagazineSize);
        Assert.Equal(30f, s.Rifle.ZoomedFieldOfView);
    }

    [Fact]
    public void AValueBoughtEarlierWinsOverTheStartingValue()
    {
        var snipers = Catalogue.Snipers(new WeaponInfo());
        using var s = new PlayerScene(snipers, prepare: _ =>
        {
            var saves = SaveManager.Instance;
            // Reading first creates the key with the starting value, so the 60 replaces a stored
            // value, as a purchase would.
            saves.GetWeaponPowerActualValue(snipers, 0);
            saves.SetWeaponPowerActualValue(snipers, 0, 60);
        });

        Assert.Equal(60, s.Sniper.Damage);
    }

    [Fact]
    public void AWeaponTrialDrawsAnySniperRifleAndKeepsTheSavedSelection()
    {
        var drawn = new HashSet<int>();
        // The draw follows the seed, so the outcome is repeatable. Twelve seeds are enough to
        // bring up each of the three rifles; a change in the order of random draws could alter
        // that.
        for (int seed = 1; seed <= 12; seed++)
        {
            var snipers = Catalogue.Snipers(new WeaponInfo { currentPower = 10 }, new WeaponInfo { currentPower = 11 }, new WeaponInfo { currentPower = 12 });
            using var s = new PlayerScene(snipers, seed: seed, prepare: state =>
            {
                state.isTrailMissionSelected = true;
                // A saved choice of 1 tells the two apart: drawing 0 or 2 shows the trial ignores
                // it, and it must still be 1 afterwards.
                state.selectedPrimaryWeapon = 1;
            });
            int index = s.Rig.Loadout.selectedSniper;
            drawn.Add(index);
            Assert.Same(s.Rig.Loadout.sniperList[index], s.Rig.Rack.GetSlot(1));
            // The powers 10, 11 and 12 identify the rifle, so the damage proves that the drawn
            // weapon got its own values.
            Assert.Equal(10 + index, s.Sniper.Damage);
            Assert.Equal(1, SaveManager.Instance.state.selectedPrimaryWeapon);
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void WithoutCatalogueListsTheWeaponsKeepTheirSceneValuesAndErrorsAreLogged()
    {
        using var t = new TestWorld();
        var (loadout, sniper) = BareLoadout(t);

        // No step is needed, because the loadout fills the rack while BareLoadout activates the
        // player.
        Assert.Same(sniper.SceneObject, loadout.weaponRack!.GetSlot(1));
        Assert.Equal(99, sniper.Damage);
        Assert.Contains("Primary Weapon Object is not assign, Power of weapon will not effect according to menu values", t.Log.Errors);
        Assert.Contains("Seconday Weapon Object is not assign, Power of weapon will not effect according to menu values", t.Log.Errors);
    }

    [Fact]
    public void WithoutTheZoomButtonTheScopeWorkReportsMissingPartsEveryFrame()
    {
        using var t = new TestWorld();
        BareLoadout(t);

        t.Step(3);

        // Three frames give three errors: the check repeats each frame and does not stop after its
        // first report.
        Assert.Equal(3, t.Log.Errors.Count(e => e == "Some special components are missing!"));
    }

    // A player with sights and a rack holding one sniper rifle, no zoom button and no catalogue.
    private static (AddSelectedWeapon, KitWeapon) BareLoadout(TestWorld t)
    {
        var body = t.Create("Player");
        // Kept inactive while the hierarchy is assembled, so the loadout starts only once the
        // sights, the rack and its sniper list are in place.
        body.SetActive(false);
        body.AddComponent<KitPlayer>();
        body.CreateChild("Camera").AddComponent<KitSights>();
        var rack = body.CreateChild("Rack").AddComponent<KitWeaponRack>();
        var sniper = rack.SceneObject.CreateChild("Sniper").AddComponent<KitWeapon>();
        // Unlike the starting power of 20, so a test can tell whether the scene value was kept.
        sniper.Damage = 99;
        var loadout = rack.AddComponent<AddSelectedWeapon>();
        loadout.sniperList = [sniper.SceneObject];
        body.SetActive(true);
        return (loadout, sniper);
    }
}
