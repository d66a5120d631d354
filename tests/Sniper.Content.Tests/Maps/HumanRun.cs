using System.Globalization;
using Sniper.Content.Autoplay;
using Sniper.Content.Maps;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Tools.Balance;

namespace Sniper.Content.Tests.Maps;

/// <summary>
/// One campaign level played by the human-limited bot in a world of its own, from a fresh save or with the
/// sniper rifle kit of a balance row bought first, until the level is won or lost or 80 s of game time pass.
/// </summary>
internal static class HumanRun
{
    /// <summary>"won", "lost (Level failed: why)" or "neither won nor lost".</summary>
    public static string Play(int map, int level, int seed, float delaySeconds = 0f, BalanceRow? kit = null)
    {
        var game = new SniperGame();
        using var t = new TestWorld(seed, game.CreateScenes());
        int scene = MapScene.SceneOf(map);
        game.Boot(t.World, HostOptions.Parse(["--scene", Text(scene), "--level", Text(level), "--mission", "campaign", "--seed", Text(seed)]));
        if (kit != null) Buy(t, game, kit);
        t.World.LoadScene(scene);
        t.World.Input.AddSource(new HumanPilot(t.World, seed, delaySeconds));
        for (int frame = 0; frame < LevelRun.Frames; frame += 30)
        {
            t.Step(30);
            var log = t.Log.Texts.ToList();
            if (log.FirstOrDefault(l => l.StartsWith("Level failed: ", StringComparison.Ordinal)) is { } why) return $"lost ({why})";
            if (log.Any(LevelRun.IsWon)) return "won";
        }
        return "neither won nor lost";
    }

    /// <summary>Owns and selects the row's sniper rifle, its values upgraded to the level's advice, as a player who bought them.</summary>
    private static void Buy(TestWorld t, SniperGame game, BalanceRow kit)
    {
        var rifles = game.Data.PrimaryWeapons;
        var w = rifles.weapons[kit.KitWeapon];
        var need = game.Data.Maps.maps.First(m => m.mapTitle == kit.Map).mapLevels[kit.Level].requiredWeaponUgrades;
        int Upgraded(float value, float step, float top, float wanted) => (int)(value + step * BalanceTable.Upgrades(value, step, top, wanted));

        var holder = t.Create("Kit");
        var saves = holder.AddComponent<SaveManager>();
        saves.PurchaseWeapon(rifles, kit.KitWeapon);
        saves.state.selectedPrimaryWeapon = kit.KitWeapon;
        int i = kit.KitWeapon;
        saves.GetWeaponPowerActualValue(rifles, i);
        saves.SetWeaponPowerActualValue(rifles, i, Upgraded(w.currentPower, w.powerUpgradeValue, w.maxPower, need.requiredPower));
        saves.GetWeaponZoomActualValue(rifles, i);
        saves.SetWeaponZoomActualValue(rifles, i, w.currentZoom + w.zoomUpgradeValue * BalanceTable.Upgrades(w.currentZoom, w.zoomUpgradeValue, w.maxZoom, need.requiredZoom));
        saves.GetWeaponStabilityActualValue(rifles, i);
        saves.SetWeaponStabilityActualValue(rifles, i, Upgraded(w.currentStability, w.stabilityUpgradeValue, w.maxStability, need.requiredStability));
        saves.GetWeaponCapacityActualValue(rifles, i);
        saves.SetWeaponCapacityActualValue(rifles, i, Upgraded(w.currentCapcity, w.capacityUpgradeValue, w.maxCapacity, need.requiredCapacity));
        saves.Save();
        t.World.Destroy(holder);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
