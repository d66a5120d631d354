using System.Text;
using Sniper.Content.Data;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;
using Sniper.Engine.Testing;
using Sniper.Game.Ads;
using Sniper.Game.Core;
using Sniper.Game.Platform;

namespace Sniper.Content.Tests.Fuzz;

/// <summary>
/// The readers of everything the game takes from outside: each data file, the preferences file, the save
/// text, an input script and the cross-promotion's descriptor, each with its seed files from
/// tests/fuzz-seeds (the data files' seeds are the shipped files themselves).
/// </summary>
public sealed class FuzzTargets : IDisposable
{
    private readonly Readers.DataFolder data = new();
    private readonly string scratch = Directory.CreateTempSubdirectory("sniper-fuzz-").FullName;
    private readonly Log log = new() { ToConsole = false };
    private readonly Lazy<SaveCatalogue> catalogue = new(() =>
    {
        var shipped = GameData.Load(GameData.DefaultFolder);
        return new SaveCatalogue(shipped.Maps, shipped.PrimaryWeapons, shipped.SecondaryWeapons);
    });

    public FuzzTargets()
    {
        var targets = new List<FuzzTarget>();
        foreach (string file in new[] { GameData.MapsFile, GameData.WeaponsFile, GameData.SuppliesFile, GameData.ProductFile, GameData.AdsFile, GameData.TownFile("downtown") })
            targets.Add(new FuzzTarget(file, [File.ReadAllBytes(Path.Combine(GameData.DefaultFolder, file))], input => ReadData(file, input), typeof(GameDataException)));
        targets.Add(new FuzzTarget("preferences", Seeds("preferences"), ReadPreferences));
        targets.Add(new FuzzTarget("save", Seeds("save"), ReadSave));
        targets.Add(new FuzzTarget("input", Seeds("input"), input => Engine.Hosting.ScriptedInput.Parse(Text(input).Split('\n')), typeof(FormatException)));
        targets.Add(new FuzzTarget("promo", Seeds("promo"), input => InhouseAdsHandler.MoreAppsDescriptor.Parse(Text(input)), typeof(FormatException)));
        All = targets;
    }

    public IReadOnlyList<FuzzTarget> All { get; }

    public static readonly string[] Names =
        [GameData.MapsFile, GameData.WeaponsFile, GameData.SuppliesFile, GameData.ProductFile, GameData.AdsFile, GameData.TownFile("downtown"), "preferences", "save", "input", "promo"];

    public FuzzTarget Named(string name) => All.Single(t => t.Name == name);

    /// <summary>The folder of seed files, found from the test's build folder up to the repository.</summary>
    public static string SeedFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                string seeds = Path.Combine(dir.FullName, "tests", "fuzz-seeds");
                if (Directory.Exists(seeds)) return seeds;
            }
            throw new DirectoryNotFoundException("tests/fuzz-seeds is not above " + AppContext.BaseDirectory);
        }
    }

    private static byte[][] Seeds(string target) =>
        [.. Directory.GetFiles(Path.Combine(SeedFolder, target)).Order(StringComparer.Ordinal).Select(File.ReadAllBytes)];

    private static string Text(byte[] input) => Encoding.UTF8.GetString(input);

    private void ReadData(string file, byte[] input)
    {
        string path = Path.Combine(data.Path, file);
        byte[] original = File.ReadAllBytes(Path.Combine(GameData.DefaultFolder, file));
        File.WriteAllBytes(path, input);
        try
        {
            GameData.Load(data.Path);
        }
        finally
        {
            File.WriteAllBytes(path, original);
        }
    }

    // The store never throws: a damaged file is kept aside and the store starts empty.
    private void ReadPreferences(byte[] input)
    {
        foreach (string old in Directory.GetFileSystemEntries(scratch)) File.Delete(old);
        string path = Path.Combine(scratch, Engine.Hosting.DataFolder.PreferencesFileName);
        File.WriteAllBytes(path, input);
        var prefs = new Preferences(log, path);
        prefs.SetInt("fuzz", 1);
        prefs.Flush();
    }

    // Loading never throws: an unreadable text is kept aside, values out of range are repaired.
    private void ReadSave(byte[] input)
    {
        using var t = new TestWorld();
        PlatformServices.Install(t.World).Catalogue = catalogue.Value;
        t.World.Preferences.SetString(SaveManager.SaveKey, Text(input));
        var state = SaveManager.Instance.state;
        if (state.cash < 0 || state.golds < 0 || !float.IsFinite(state.sensitivityMultiplyer) || state.selectedMap >= catalogue.Value.Maps.maps.Count)
            throw new InvalidOperationException("a loaded save holds a value out of range");
    }

    public void Dispose()
    {
        data.Dispose();
        log.Dispose();
        Directory.Delete(scratch, recursive: true);
    }
}
