using Sniper.Content.Ads;
using Sniper.Content.Maps;
using Sniper.Game.Ads;
using Sniper.Game.Campaign;
using Sniper.Game.Economy;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>The game's fixed data: the campaign with its towns, the two weapon lists, the supplies, the product settings and the ad set-up.</summary>
public sealed record GameData(MapsList Maps, WeaponsList PrimaryWeapons, WeaponsList SecondaryWeapons, SuppliesList Supplies, ProductInfo Product, AdsConfig Ads)
{
    public const string MapsFile = "maps.json";
    public const string WeaponsFile = "weapons.json";
    public const string SuppliesFile = "supplies.json";
    public const string ProductFile = "product.json";
    public const string AdsFile = "ads.json";

    /// <summary>The data folder shipped beside the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The towns in map order: map m is played in <c>Towns[m]</c>.</summary>
    public IReadOnlyList<TownPlan> Towns { get; init; } = [];

    /// <summary>The file, within the data folder, that describes the town of that name.</summary>
    public static string TownFile(string town) => $"towns/{town}.json";

    /// <summary>Reads and checks every data file; a bad file throws <see cref="GameDataException"/>.</summary>
    public static GameData Load(string dataFolder)
    {
        var (maps, townNames) = DataFile.Read(dataFolder, MapsFile, MapsReader.Read);
        var towns = townNames.Select((name, m) => File.Exists(Path.Combine(dataFolder, TownFile(name)))
            ? DataFile.Read(dataFolder, TownFile(name), TownReader.Read)
            : throw new GameDataException(MapsFile, $"maps[{m}].town", $"no town \"{OneLine.Quote(name)}\": the file {TownFile(name)} is not in the data folder")).ToList();
        var (primary, secondary) = DataFile.Read(dataFolder, WeaponsFile, WeaponsReader.Read);
        int mapCount = maps.maps.Count;
        for (int w = 0; w < primary.weapons.Count; w++)
        {
            if (primary.weapons[w].unlockedMap >= mapCount)
                throw new GameDataException(WeaponsFile, $"primary[{w}].unlockedMap",
                    $"there is no map {primary.weapons[w].unlockedMap}: {MapsFile} has {mapCount} (0 to {mapCount - 1})");
        }
        var supplies = DataFile.Read(dataFolder, SuppliesFile, SuppliesReader.Read);
        var product = DataFile.Read(dataFolder, ProductFile, ProductReader.Read);
        var ads = DataFile.Read(dataFolder, AdsFile, AdsReader.Read);
        return new GameData(maps, primary, secondary, supplies, product, ads) { Towns = towns };
    }
}
