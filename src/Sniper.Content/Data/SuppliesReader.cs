/*
 * Builds the list of supplies and makes sure that no title and no supply type occurs twice.
 * ReadSupply checks a single entry, including that its title does not clash with a key in use;
 * Read then compares entries with one another, which needs the whole list.
 */
using Sniper.Engine.Input;
using Sniper.Game.Ads;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads supplies.json. A supply's title is also the preference key of its stock.</summary>
internal static class SuppliesReader
{
    // Preference keys of settings kept outside the save store.
    private static readonly string[] OtherKeys = [AdsManager.AdsBetweenLevelsKey, InhouseAdsHandler.MainAdIdKey, InhouseAdsHandler.BackAdIdKey, InputActions.PreferenceKey];

    public static SuppliesList Read(DataObject root)
    {
        var list = new SuppliesList { suppliesInfo = root.List("suppliesInfo", ReadSupply) };
        for (int i = 0; i < list.suppliesInfo.Count; i++)
        {
            var supply = list.suppliesInfo[i];
            // Only entries before i are compared, so an entry never meets itself and the later of
            // two equals is blamed: with the same title at 0 and 2, the error names
            // suppliesInfo[2].title.
            var earlier = list.suppliesInfo.Take(i);
            if (earlier.Any(s => s.title == supply.title))
                throw root.Problem($"suppliesInfo[{i}].title", $"the title \"{OneLine.Quote(supply.title)}\" is used by an earlier supply");
            if (earlier.Any(s => s.supplyType == supply.supplyType))
                throw root.Problem($"suppliesInfo[{i}].supplyType", $"an earlier supply is already of kind {supply.supplyType}");
        }
        return list;
    }

    private static SupplyInfo ReadSupply(DataObject o)
    {
        var d = new SupplyInfo();
        string title = o.Text("title");
        // Since the title is a preference key, a clash would make the stock and another setting
        // share one stored value.
        if (SaveManager.IsProgressKey(title) || OtherKeys.Contains(title, StringComparer.Ordinal))
            throw o.Problem("title", $"the title \"{OneLine.Quote(title)}\" is a preference key the game already uses");
        return new SupplyInfo
        {
            title = title,
            supplyType = o.Enum<SupplyType>("supplyType"),
            buyWith = o.Enum("buyWith", d.buyWith),
            purchaseCost = o.Int("purchaseCost", d.purchaseCost, min: 0),
            skillAmount = o.Int("skillAmount", d.skillAmount, min: 1),
        };
    }
}
