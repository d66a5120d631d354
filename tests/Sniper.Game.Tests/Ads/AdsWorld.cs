using Sniper.AdSdk;
using Sniper.Content.Ads;
using Sniper.Engine;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Ads;

namespace Sniper.Game.Tests.Ads;

/// <summary>
/// A run with the ad networks installed and an ad manager placed in each of its scenes the way the game
/// places one: the first scene (0), the menu (1) and two level scenes (2, 3). Loads answer after 0.1 s,
/// an interstitial can be closed after 0.5 s and a rewarded video lasts 1 s. Starts in scene 0.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const float LoadDelay = 0.1f;

    public static readonly AdNetworkSettings Quick = new() { LoadDelay = LoadDelay, CloseDelay = 0.5f, VideoLength = 1f };

    public AdsWorld(AdNetworks[]? networks = null, bool admobTest = true, bool vidoraTest = true,
        AdNetworkSettings? admob = null, AdNetworkSettings? vidora = null, Action<Scene>? eachScene = null, int seed = 1)
    {
        Config = new AdsConfig
        {
            IncludedAdNetworks = networks ?? [AdNetworks.Admob, AdNetworks.Vidora],
            AdmobIsTest = admobTest,
            VidoraIsTest = vidoraTest,
            Networks = new AdSdkSettings { NetworkOne = admob ?? Quick, NetworkTwo = vidora ?? Quick },
        };
        var scenes = new SceneList();
        foreach (var (index, name) in new[] { (0, "First"), (1, "Menu"), (2, "Map 0"), (3, "Map 1") })
            scenes.Add(index, name, scene =>
            {
                AdsSetup.AddManager(scene);
                eachScene?.Invoke(scene);
            });
        T = GameWorld.New(seed, scenes);
        Overlay = AdsSetup.Install(World, Config, seed);
        World.LoadScene(0);
        T.Step();
    }

    public AdsConfig Config { get; }
    public TestWorld T { get; }
    public World World => T.World;
    public AdOverlay Overlay { get; }
    public AdSdkRuntime Networks => Overlay.Networks;
    public AdsManager Ads => AdsManager.Instance;
    public FullScreenAd? Showing => Networks.Screen.Current;

    /// <summary>Steps until every load made at start has had its answer.</summary>
    public void StepPastLoads() => T.StepSeconds(LoadDelay * 3f);

    public void Go(int scene)
    {
        World.LoadScene(scene);
        T.Step();
    }

    /// <summary>Plays the rewarded video on show to its end, closes it and lets the results arrive.</summary>
    public void WatchToEnd()
    {
        var ad = Showing ?? throw new InvalidOperationException("No ad is showing.");
        T.StepUntil(() => ad.IsCompleted, maxFrames: 600);
        Assert.True(ad.Close());
        T.Step(2);
    }

    public void Skip()
    {
        Assert.True(Showing!.Skip());
        T.Step(2);
    }

    public int Count(string line) => T.Log.Texts.Count(l => l == line);

    public void Dispose() => T.Dispose();
}
