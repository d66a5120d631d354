using System.Globalization;
using System.Text.RegularExpressions;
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
internal static partial class HumanRun
{
    // 80 s of game time: the longest countdown, the slowest zombie's walk and the intro fit in it.
    private const int Frames = 4800;

    /// <summary>A few games at once: the other test assemblies run beside these, the window tests among them.</summary>
    public static readonly int Lanes = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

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
        for (int frame = 0; frame < Frames; frame += 30)
        {
            t.Step(30);
            var log = t.Log.Texts.ToList();
            if (log.FirstOrDefault(l => l.StartsWith("Level failed: ", StringComparison.Ordinal)) is { } why) return $"lost ({why})";
            if (log.Any(l => Completion().IsMatch(l) && l.Contains("True", StringComparison.Ordinal))) return "won";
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

    [GeneratedRegex("^(True|False) \\| (True|False) \\| (True|False)$")]
    private static partial Regex Completion();
}
