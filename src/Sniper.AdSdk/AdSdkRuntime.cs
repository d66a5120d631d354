using Sniper.AdSdk.NetworkOne;
using Sniper.AdSdk.NetworkTwo;
using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.AdSdk;

/// <summary>
/// Both simulated networks of a world, on one object kept for the whole run. Each frame it moves the
/// networks' real-time clock on (ads play and loads answer while the game's clock stands still) and hands
/// network 2's queued show results to their callbacks.
/// </summary>
[NeverCopied]
public sealed class AdSdkRuntime : Component
{
    public const string ObjectName = "AdNetworks";

    private readonly AdTimeline timeline = new();

    public AdScreen Screen { get; } = new();

    public NetworkOneSdk NetworkOne { get; private set; } = null!;

    public NetworkTwoSdk NetworkTwo { get; private set; } = null!;

    /// <summary>The networks of the world, or networks with the default settings installed now.</summary>
    public static AdSdkRuntime Of(World world) => world.FindFirst<AdSdkRuntime>() ?? Install(world, new AdSdkSettings(), seed: 0);

    /// <summary>Installs the networks on their own kept-alive object; <paramref name="seed"/> decides partial fills.</summary>
    public static AdSdkRuntime Install(World world, AdSdkSettings settings, int seed)
    {
        var holder = world.CreateObject(ObjectName);
        world.KeepAlive(holder);
        var runtime = holder.AddComponent<AdSdkRuntime>();
        runtime.NetworkOne = new NetworkOneSdk(settings.NetworkOne, runtime.Screen, runtime.timeline, seed);
        runtime.NetworkTwo = new NetworkTwoSdk(settings.NetworkTwo, runtime.Screen, runtime.timeline, seed + 1);
        return runtime;
    }

    /// <summary>Moves the networks on by <paramref name="seconds"/> of real time (the frame does this by itself).</summary>
    public void Advance(float seconds)
    {
        Screen.Advance(seconds);
        timeline.Advance(seconds);
        NetworkTwo.DeliverResults();
    }

    protected override void OnFrame() => Advance(World.Clock.UnscaledDeltaTime);

    protected override void OnDestroyed() => NetworkOne?.Dispose();

    protected override void OnApplicationQuit() => NetworkOne?.Dispose();
}
