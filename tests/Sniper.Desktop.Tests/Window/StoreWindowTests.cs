/*
 * Seeds a save with money, clicks through the armory to buy and upgrade a rifle and buy supplies,
 * then starts a campaign level. The result is checked in two places: the loadout line in the log
 * shows what reached the level, and the preferences file shows what was spent and kept. The click
 * frames and the capture frames belong together, so moving one means checking the others.
 */
using Sniper.Game.Core;
using static Sniper.Desktop.Tests.Window.MenuPoints;

namespace Sniper.Desktop.Tests.Window;

/// <summary>Spending in the menu and feeling it in the next level, in the window.</summary>
public class StoreWindowTests
{
    [WindowFact]
    public void ABoughtAndZoomUpgradedRifleAndBoughtRadarCellsReachTheLevel()
    {
        using var run = new DesktopRun([
            Click(60, HomeArmory),
            Click(100, SnipersTab),
            Click(120, NextWeapon),
            Click(140, BuyOrSelect),   // buy the Viper SR-7
            Click(160, BuyOrSelect),   // and take it into levels
            Click(180, UpgradesTab),
            Click(200, ZoomUpgrade),
            Click(230, SuppliesTab),
            Click(250, BuySupply),
            Click(280, ArmoryBack),
            Click(320, HomePlay),
            Click(350, FirstMap),
            Click(365, FirstLevel),
            Click(380, Campaign),
            Click(395, MissionPlay),
            "470 press Space",
        ]) { Timeout = TimeSpan.FromSeconds(120) };
        // Cash and golds must cover all the purchases in the script, and the final balances
        // asserted below are counted from these amounts.
        var player = new SaveState { isPlayingFirstTime = false, remainingEnergyBars = 8, cash = 5000, golds = 5, lastChestOpenned = (ulong)DateTime.Now.Ticks };
        // The save is nested: the player is serialized to a string first, and that string is one
        // entry under "strings". Reading it back below takes the same two steps in reverse.
        File.WriteAllText(run.PathOf("preferences.json"),
            System.Text.Json.JsonSerializer.Serialize(new { format = 1, ints = new { }, floats = new { }, strings = new Dictionary<string, string> { [SaveManager.SaveKey] = Helper.Serialize(player) } }));
        // Starts in the menu scene, so the script needs no key press to leave the title card.
        int exit = run.Run("--scene", "1", "--seed", "1", "--frames", "560",
            "--capture", $"215:{run.PathOf("upgrade.png")}", "--capture", $"265:{run.PathOf("supplies.png")}", "--capture", $"540:{run.PathOf("level.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        string log = run.LogText;
        Assert.Contains("Weapon Bought With Cash", log);
        // The Viper SR-7 in hand, its zoom raised from 3 to 4: 60 / 4 degrees zoomed.
        Assert.True(log.Contains("Loadout: Viper SR-7, damage 40, zoomed field of view 15, magazine 4", StringComparison.Ordinal),
            $"the level did not start with the bought rifle; the log:\n{log}");
        var prefs = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(run.PathOf("preferences.json")))!;
        var saved = Helper.Deserialize<SaveState>(prefs["strings"]![SaveManager.SaveKey]!.GetValue<string>());
        // Weapon 1 is the one reached by a single NextWeapon click and then selected, and the five
        // golds are used up.
        Assert.Equal((1, 6, 0), (saved.selectedPrimaryWeapon, saved.radarCells, saved.golds));
        // 2380 cash is left, so a purchase charged twice or not at all would show here.
        Assert.Equal(5000 - 2500 - 120, saved.cash);
        Assert.True(Screenshot.Load(run.PathOf("level.png")).DistinctColors > 16, "the level is flat");
    }
}
