using Sniper.Engine.Storage;
using Sniper.Game.Economy;
using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;
using Sniper.Game.Platform;

namespace Sniper.Game.Core;

/// <summary>
/// The scene's save store: loads the whole <see cref="SaveState"/> when created and writes it back whole
/// on <see cref="Save"/>; also the per-map counters and supply stocks kept as separate preference keys.
/// The weapon operations live in the other part of this class.
/// </summary>
[NeverCopied]
public sealed partial class SaveManager : Singleton<SaveManager>
{
    public const string SaveKey = "save";

    /// <summary>The loaded record; never empty once the component exists.</summary>
    public SaveState state = new();

    private Preferences Prefs => World.Preferences;

    protected override void OnCreated() => Load();

    /// <summary>
    /// Reads the record (a first run stores a new one at once). An unreadable text is kept under a key of
    /// its own and a new record started; values out of range are repaired (against the catalogue in
    /// <see cref="PlatformServices.Catalogue"/> where one is installed) and the repaired record stored.
    /// </summary>
    public void Load()
    {
        if (!Prefs.HasKey(SaveKey))
        {
            state = new SaveState();
            Save();
            return;
        }
        string text = Prefs.GetString(SaveKey);
        try
        {
            state = Helper.Deserialize<SaveState>(text);
        }
        catch (FormatException e)
        {
            // Keep the unreadable text for inspection, beside any kept before, and start from a first-run record.
            string aside = UnreadableKey();
            Prefs.SetString(aside, text);
            World.Log.Error($"The saved progress could not be read ({OneLine.Quote(e.Message, 200)}); it is kept under \"{aside}\" and a new save is started.");
            state = new SaveState();
            Save();
        }
        if (Repair(World.FindFirst<PlatformServices>()?.Catalogue)) Save();
    }

    /// <summary>"save.unreadable", or "save.unreadable-2", -3, … when that key is taken.</summary>
    private string UnreadableKey()
    {
        string stem = SaveKey + ".unreadable";
        string key = stem;
        for (int n = 2; Prefs.HasKey(key); n++) key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{stem}-{n}");
        return key;
    }

    /// <summary>A balance plus an amount, kept between 0 and the largest balance instead of wrapping round.</summary>
    public static int AddMoney(int balance, long amount) => (int)Math.Clamp(balance + amount, 0L, int.MaxValue);

    public void Save() => Prefs.SetString(SaveKey, Helper.Serialize(state));

    /// <summary>Deletes every key of the preference store; the loaded state stays as it is.</summary>
    public void Reset() => Prefs.DeleteAll();

    /// <summary>
    /// <see cref="SaveState.unlockedMap"/> is the furthest open map: the carousel locks the maps past it and
    /// the armory the weapons whose map is not below it. A new save's 1 opens maps 0 and 1.
    /// </summary>
    public bool IsMapLocked(int index) => index > state.unlockedMap;

    /// <summary>Opens the map and every map before it; never closes one.</summary>
    public void UnlockMap(int index) => state.unlockedMap = Math.Max(state.unlockedMap, index);

    // The bit of a weapon index in a 32-bit mask; the shift count is taken modulo 32, so index 32 shares bit 0.
    private static int Bit(int index) => 1 << index;

    public void UnlockedMapLevel(int mapNumber, int level) => Prefs.SetInt(MapKey(mapNumber), level);

    public int GetUnlockedMapCurrentLevel(int mapNumber) => Prefs.GetInt(MapKey(mapNumber));

    public int GetTrailScene(int mapNumber) => Prefs.GetInt("WeaponTrailLevel" + MapKey(mapNumber));

    public void SetTrailScene(int mapNumber, int currentTrailSceneCounter) =>
        Prefs.SetInt("WeaponTrailLevel" + MapKey(mapNumber), currentTrailSceneCounter);

    public int GetExtraScene(int mapNumber) => Prefs.GetInt("ExtraMissionSceneMap" + MapKey(mapNumber));

    public void SetExtraScene(int mapNumber, int currentExtraMissionCounter) =>
        Prefs.SetInt("ExtraMissionSceneMap" + MapKey(mapNumber), currentExtraMissionCounter);

    public int GetSuperZombieScene(int mapNumber) => Prefs.GetInt("SuperZombieScene" + MapKey(mapNumber));

    public void SetSuperZombieScene(int mapNumber, int currentSuperZombieCounter) =>
        Prefs.SetInt("SuperZombieScene" + MapKey(mapNumber), currentSuperZombieCounter);

    private static readonly string[] CounterPrefixes = ["WeaponTrailLevel", "ExtraMissionSceneMap", "SuperZombieScene", BestStarsPrefix];

    /// <summary>
    /// Whether the save store keeps progress under this key: "save" and its kept-aside copies, a map's
    /// number, a map's mission counters, a level's best stars and a weapon's upgrade keys.
    /// </summary>
    public static bool IsProgressKey(string key) =>
        key == SaveKey || key.StartsWith(SaveKey + ".", StringComparison.Ordinal)
        || int.TryParse(key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)
        || (key.Length > 0 && char.IsAsciiDigit(key[^1])
            && CounterPrefixes.Concat(WeaponKeyPrefixes).Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)));

    private static string MapKey(int mapNumber) => mapNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pays for one purchase of the supply if the balance allows; does not save.</summary>
    public bool IsSkillPurchaseable(SuppliesList supplyList, int currentSkill)
    {
        var supply = supplyList.suppliesInfo[currentSkill];
        switch (supply.buyWith)
        {
            case BuyWith.Gold:
                if (state.golds < supply.purchaseCost) return false;
                state.golds -= supply.purchaseCost;
                return true;
            case BuyWith.Cash:
                if (state.cash < supply.purchaseCost) return false;
                state.cash -= supply.purchaseCost;
                return true;
            default:
                Save();
                return false;
        }
    }

    /// <summary>Creates the stock key of a supply, or refreshes it from the record when it exists.</summary>
    public void SetStartSkillsValue(SuppliesList supplies, int current, string skillTitle, int skillStartValue)
    {
        if (!Prefs.HasKey(skillTitle))
        {
            Prefs.SetInt(skillTitle, skillStartValue);
            return;
        }
        switch (supplies.suppliesInfo[current].supplyType)
        {
            case SupplyType.RadarCells: Prefs.SetInt(skillTitle, state.radarCells); break;
            case SupplyType.SpankyBars: Prefs.SetInt(skillTitle, state.spankyBars); break;
        }
    }

    public void AddSkills(string skillTitle, int skillStartValue)
    {
        if (Prefs.HasKey(skillTitle)) Prefs.SetInt(skillTitle, Prefs.GetInt(skillTitle) + skillStartValue);
    }

    public int GetSkillsValue(string skillTitle) => Prefs.GetInt(skillTitle);
}
