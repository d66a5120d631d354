/*
 * Checks the library through which a world finds its sounds and pictures by name. Tests register
 * factories, then ask for the asset and compare instances or count how often a factory ran. The
 * rules covered are that assets are made on first request and kept, that a later registration
 * wins, and that worlds and threads can share one result. A last test inspects the engine assembly
 * itself for names that belong to the game.
 */
using System.Reflection;
using Sniper.Engine.Assets;
using Sniper.Engine.Audio;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.Assets;

public sealed class AssetLibraryTests : IDisposable
{
    /// <summary>
    /// Counts runs of the shared factory. Being static it outlives a single test instance, so it is
    /// compared with a value read beforehand and not with zero.
    /// </summary>
    private static int beeps;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own world
    /// and empty library; Dispose then ends that world.
    /// </summary>
    private readonly TestWorld t = new();

    private AssetLibrary Assets => t.World.Assets;

    public void Dispose() => t.Dispose();

    private static AudioClip Beep() => new("Beep", 100, [0.5f, -0.5f]);

    private static Picture Dot() => new("Dot", 1, 1, new byte[] { 255, 255, 255, 255 });

    [Fact]
    public void ABareWorldHasNoSoundsOrPictures()
    {
        Assert.Empty(Assets.ClipNames);
        Assert.Empty(Assets.PictureNames);
        var missing = Assert.Throws<KeyNotFoundException>(() => Assets.Clip("ZombieGroan"));
        Assert.Contains("\"ZombieGroan\"", missing.Message);
        Assert.Contains("no sounds", missing.Message);
    }

    [Fact]
    public void AMissingNameSaysWhatIsRegistered()
    {
        Assets.Register("Dot", Dot);
        Assets.Register("Beep", Beep);

        var missing = Assert.Throws<KeyNotFoundException>(() => Assets.Picture("Banana"));
        // Only "Dot" is listed, although "Beep" is registered too: sounds and pictures are kept as
        // separate sets of names.
        Assert.Equal("No picture is registered as \"Banana\"; registered: Dot.", missing.Message);
        Assert.Throws<KeyNotFoundException>(() => Assets.Picture("Beep")); // a sound's name is not a picture's
    }

    [Fact]
    public void AnAssetIsMadeWhenFirstAskedForAndKept()
    {
        int made = 0;
        Assets.Register("Beep", () => { made++; return Beep(); });
        // Registering alone must not run the factory; the first request below does.
        Assert.Equal(0, made);

        var first = Assets.Clip("Beep");
        Assert.Same(first, Assets.Clip("Beep"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void ALaterRegistrationReplacesTheAssetAndAFallbackFillsOnlyAGap()
    {
        Assets.Register("Shot", Beep);
        var game = new AudioClip("GameShot", 100, [0.1f]);
        Assets.Register("Shot", () => game);
        Assert.Same(game, Assets.Clip("Shot"));
        // The fallback is ignored because "Shot" is already registered.
        Assert.Same(game, Assets.Clip("Shot", Beep));

        // Nothing is registered as "Click", so the fallback supplies the clip and also fills the
        // name. The later request without a fallback then finds the same instance.
        var kit = Assets.Clip("Click", Beep);
        Assert.Equal("Beep", kit.Name);
        Assert.True(Assets.HasClip("Click"));
        Assert.Same(kit, Assets.Clip("Click"));
    }

    [Fact]
    public void WorldsRegisteringTheSameFactoryShareWhatItMade()
    {
        // Both worlds must be given this one delegate, since sharing goes by the factory and not
        // by the name "Beep".
        Func<AudioClip> factory = () => { Interlocked.Increment(ref beeps); return Beep(); };
        using var other = new TestWorld();
        Assets.Register("Beep", factory);
        other.World.Assets.Register("Beep", factory);
        int before = beeps;

        Assert.Same(Assets.Clip("Beep"), other.World.Assets.Clip("Beep"));
        Assert.Equal(before + 1, beeps);
    }

    [Fact]
    public void ThreadsAskingAtOnceGetTheOneAssetMadeOnce()
    {
        int made = 0;
        Assets.Register("Slow", () =>
        {
            Interlocked.Increment(ref made);
            // Keeps the first call busy long enough for the other threads to ask while the clip is
            // still being made.
            Thread.Sleep(20);
            return Beep();
        });
        var seen = new AudioClip[8];
        Parallel.For(0, seen.Length, i => seen[i] = Assets.Clip("Slow"));

        Assert.All(seen, clip => Assert.Same(seen[0], clip));
        Assert.Equal(1, made);
    }

    [Fact]
    public void TheEngineCarriesNoGameSoundsOrPictures()
    {
        // The synthesis tools and the control pictures stay; zombies, music and currency icons are the game's.
        var engine = typeof(World).Assembly;
        string[] gameNames = ["ZombieGroan", "HostageScream", "CarEngine", "MusicMenu", "MusicLevel", "Cash", "Gold", "Energy", "Skull"];
        // Includes non-public members, and DeclaredOnly keeps each type to the members it declares
        // itself. Names are matched whole, so a longer name that merely contains "Gold" does not
        // count.
        var members = engine.GetTypes()
            .SelectMany(type => type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Select(m => m.Name);
        Assert.Empty(members.Intersect(gameNames));
        // Sorted before comparing, so the order of the picture list is free, but adding or
        // removing a picture requires changing this list.
        Assert.Equal(["Circle", "Panel", "Ring", "RoundedButton"], Pictures.Names.Order());
    }
}
