using Sniper.Content.Ads;
using Sniper.Game.Ads;
using Sniper.Game.Campaign;
using Sniper.Game.Economy;

namespace Sniper.Content.Data;

/// <summary>The game's fixed data: the campaign, the two weapon lists, the supplies, the product settings and the ad set-up.</summary>
public sealed record GameData(MapsList Maps, WeaponsList PrimaryWeapons, WeaponsList SecondaryWeapons, SuppliesList Supplies, ProductInfo Product, AdsConfig Ads)
{
    public const string MapsFile = "maps.json";
    public const string WeaponsFile = "weapons.json";
    public const string SuppliesFile = "supplies.json";
    public const string ProductFile = "product.json";
    public const string AdsFile = "ads.json";

    /// <summary>The data folder shipped beside the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Reads and checks every data file; a bad file throws <see cref="GameDataException"/>.</summary>
    public static GameData Load(string dataFolder)
    {
        var maps = DataFile.Read(dataFolder, MapsFile, MapsReader.Read);
        var (primary, secondary) = DataFile.Read(dataFolder, WeaponsFile, WeaponsReader.Read);
        var supplies = DataFile.Read(dataFolder, SuppliesFile, SuppliesReader.Read);
        var product = DataFile.Read(dataFolder, ProductFile, ProductReader.Read);
        var ads = DataFile.Read(dataFolder, AdsFile, AdsReader.Read);
        return new GameData(maps, primary, secondary, supplies, product, ads);
    }
}
