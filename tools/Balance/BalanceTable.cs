using System.Globalization;
using System.Text;
using Sniper.Content.Data;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Tools.Balance;

/// <summary>
/// The economy's curve from the data: each level's cash (with headshots on half its required kills) and
/// gold, what a player has earned by winning every level before it once, and the cheapest open sniper
/// rifle bought and upgraded up to the level's <c>requiredWeaponUgrades</c>.
/// </summary>
public sealed class BalanceTable
{
    /// <summary>The share of the required kills counted as headshots.</summary>
    public const double HeadshotShare = 0.5;

    public required IReadOnlyList<BalanceRow> Rows { get; init; }

    // What the interstitial that opens with the result panel pays, ads between levels on (the default).
    private static readonly int InterstitialCash = new IAPManager().interstitialAdReward;

    public static BalanceTable Build(GameData data)
    {
        var rows = new List<BalanceRow>();
        int cash = 0, gold = 0;
        for (int m = 0; m < data.Maps.maps.Count; m++)
        {
            var map = data.Maps.maps[m];
            for (int l = 0; l < map.mapLevels.Count; l++)
            {
                var level = map.mapLevels[l];
                var (weapon, kit, cost, inGold) = CheapestKit(data.PrimaryWeapons, m, level.requiredWeaponUgrades, cash, gold);
                int pay = level.cash + (int)(level.requiredZombies * HeadshotShare) * level.headshotReward + InterstitialCash;
                rows.Add(new BalanceRow(map.mapTitle, l, level.levelTitle, pay, level.gold, cash, gold, kit, cost, inGold, weapon));
                cash += pay;
                gold += level.gold;
            }
        }
        return new BalanceTable { Rows = rows };
    }

    public string Markdown()
    {
        var s = new StringBuilder();
        s.AppendLine("# Balance");
        s.AppendLine();
        s.AppendLine("Written by `dotnet run --project tools/Balance` from the data; do not edit by hand. For each level:");
        s.AppendLine("its reward (cash with headshots on half its required kills and the result panel's interstitial, and gold), what winning every level");
        s.AppendLine("before it once has earned, and the cheapest open sniper rifle, bought (the starter is owned) and");
        s.AppendLine("upgraded up to the level's `requiredWeaponUgrades`, in the rifle's currency. Chests and the");
        s.AppendLine("rewarded video's doubling come on top. \"ahead\" means the earnings pay for the kit.");
        s.AppendLine();
        s.AppendLine("| map | level | title | cash | gold | earned cash | earned gold | kit | kit cost | |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in Rows)
            s.AppendLine(Invariant($"| {r.Map} | {r.Level} | {r.Title} | {r.Cash} | {r.Gold} | {r.EarnedCash} | {r.EarnedGold} | {r.Kit} | {r.KitCost} {(r.KitInGold ? "gold" : "cash")} | {(r.Ahead ? "ahead" : "BEHIND")} |"));
        return s.ToString();
    }

    // The affordable kit that costs least, else the one whose price is the smallest share beyond the earnings of its
    // currency; rifles that cannot reach the advice are left out.
    private static (int Weapon, string Name, int Cost, bool InGold) CheapestKit(WeaponsList rifles, int map, WeaponUpgrades need, int cash, int gold)
    {
        var kits = rifles.weapons.Select((w, i) => (w, i))
            .Where(x => x.w.unlockedMap <= map)
            .Select(x => (x.i, x.w.weaponName, Cost: KitCost(x.w, x.i == 0, need), InGold: x.w.buyWith == WeaponBuyWith.Gold))
            .Where(k => k.Cost >= 0)
            .ToList();
        if (kits.Count == 0) return (-1, "none reaches it", int.MaxValue, false);
        double Share((int, string, int Cost, bool InGold) k) => k.Cost / Math.Max(1.0, k.InGold ? gold : cash);
        return kits.MinBy(k => Share(k) <= 1 ? k.Cost - 1e9 : Share(k));
    }

    // The price (none for the starter) and the upgrades up to the advice; -1 when a scale stops short of it.
    private static int KitCost(WeaponInfo w, bool owned, WeaponUpgrades need)
    {
        int unit = w.buyWith == WeaponBuyWith.Gold ? w.weaponGoldUpgradeCost : w.weaponCashUpgradeCost;
        int[] steps =
        [
            Upgrades(w.currentPower, w.powerUpgradeValue, w.maxPower, need.requiredPower),
            Upgrades(w.currentZoom, w.zoomUpgradeValue, w.maxZoom, need.requiredZoom),
            Upgrades(w.currentStability, w.stabilityUpgradeValue, w.maxStability, need.requiredStability),
            Upgrades(w.currentCapcity, w.capacityUpgradeValue, w.maxCapacity, need.requiredCapacity),
        ];
        if (steps.Any(n => n < 0)) return -1;
        // The k-th upgrade of a value costs k units.
        return (owned ? 0 : w.weaponCost) + steps.Sum(n => unit * n * (n + 1) / 2);
    }

    /// <summary>Upgrades from the value to the advice, -1 when the top stops short of it; an upgrade is bought only while the value is below the top.</summary>
    public static int Upgrades(float value, float step, float top, float need)
    {
        int n = 0;
        while (value < need)
        {
            if (value >= top) return -1;
            value += step;
            n++;
        }
        return n;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
