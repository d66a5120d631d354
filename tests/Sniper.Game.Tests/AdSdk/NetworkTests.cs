/*
 * Checks how the two ad networks answer load and show requests while a TestWorld is stepped.
 * Network one raises its load events on another thread; network two queues its results, and they
 * reach the callback in a later step. Both get the same settings through the Networks helper, and
 * the waits in the tests are chosen around those delays. Ads run on time that the game clock's
 * scale does not affect.
 */
using Sniper.AdSdk;
using Sniper.AdSdk.NetworkOne;
using Sniper.AdSdk.NetworkTwo;
using Sniper.Engine.Testing;

namespace Sniper.Game.Tests.AdSdk;

public class NetworkTests
{
    /// <summary>
    /// Unless a test passes its own settings, loads take 0.2 s, videos last 1 s and the close
    /// control waits 0.5 s. The seed decides which loads are filled when the fill rate is partial.
    /// </summary>
    private static AdSdkRuntime Networks(TestWorld t, AdNetworkSettings? settings = null, int seed = 1)
    {
        var s = settings ?? new AdNetworkSettings { LoadDelay = 0.2f, VideoLength = 1f, CloseDelay = 0.5f };
        return AdSdkRuntime.Install(t.World, new AdSdkSettings { NetworkOne = s, NetworkTwo = s }, seed);
    }

    [Fact]
    public void NetworkOneAnswersALoadAfterItsDelayOnItsOwnThread()
    {
        using var t = new TestWorld();
        var sdk = Networks(t).NetworkOne;
        sdk.Initialize(NetworkOneSdk.TestAppId);
        var ad = sdk.CreateInterstitial(NetworkOneSdk.TestInterstitialId);
        int? thread = null;
        ad.OnAdLoaded += (_, _) => thread = Environment.CurrentManagedThreadId;
        ad.LoadAd(new AdRequest.Builder().Build());
        // 0.15 s is short of the 0.2 s delay; the next 0.1 s brings the total to 0.25 s and passes
        // it.
        t.StepSeconds(0.15f);
        Assert.False(ad.IsLoaded());
        t.StepSeconds(0.1f);
        Assert.True(ad.IsLoaded());
        Assert.NotNull(thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>
    /// Each case breaks one condition only: an initialised network with an empty unit id, then a
    /// valid id on a network that was not initialised. Both fail through the event, not by an
    /// exception from LoadAd.
    /// </summary>
    [Theory]
    [InlineData("", "No ad unit id", true)]
    [InlineData(NetworkOneSdk.TestInterstitialId, "The network is not initialised", false)]
    public void ALoadThatCannotBeMadeFailsWithAMessage(string unit, string message, bool initialise)
    {
        using var t = new TestWorld();
        var sdk = Networks(t).NetworkOne;
        if (initialise) sdk.Initialize("app");
        var ad = sdk.CreateInterstitial(unit);
        string? failure = null;
        ad.OnAdFailedToLoad += (_, e) => failure = e.Message;
        ad.LoadAd(new AdRequest.Builder().Build());
        t.StepSeconds(0.3f);
        Assert.Equal(message, failure);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void APartialFillRateGivesTheSameAnswersForTheSameSeed()
    {
        // Runs 40 loads in a world of its own and writes F for a filled one and - for an empty
        // one, so two runs can be compared as strings.
        string Answers(int seed)
        {
            using var t = new TestWorld();
            var sdk = Networks(t, new AdNetworkSettings { FillRate = 0.5, LoadDelay = 0.1f }, seed).NetworkOne;
            sdk.Initialize("app");
            var answers = new char[40];
            for (int i = 0; i < answers.Length; i++)
            {
                var ad = sdk.CreateInterstitial("unit");
                ad.LoadAd(new AdRequest.Builder().Build());
                // Longer than the 0.1 s delay, so each load is settled before it is read and the
                // next one starts.
                t.StepSeconds(0.12f);
                answers[i] = ad.IsLoaded() ? 'F' : '-';
            }
            return new string(answers);
        }

        string first = Answers(7);
        Assert.Equal(first, Answers(7));
        Assert.Contains('F', first);
        Assert.Contains('-', first);
    }

    [Fact]
    public void NetworkTwoHandsItsResultsToTheFrameLoopAndOnlyAWatchedVideoFinishes()
    {
        using var t = new TestWorld();
        var runtime = Networks(t);
        var sdk = runtime.NetworkTwo;
        var results = new List<ShowResult>();
        var options = new ShowOptions { resultCallback = results.Add };
        sdk.Show(NetworkTwoSdk.RewardedPlacement, options); // not initialised: nothing is ready
        // Show never calls back directly, even for an immediate failure; the result arrives with
        // the next step.
        Assert.Empty(results);
        t.Step();
        Assert.Equal([ShowResult.Failed], results);

        sdk.Initialize("game", testMode: true);
        t.StepSeconds(0.25f);
        Assert.True(sdk.IsReady(NetworkTwoSdk.RewardedPlacement));
        sdk.Show(NetworkTwoSdk.RewardedPlacement, options);
        var video = runtime.Screen.Current!;
        Assert.True(video.IsTest);
        Assert.False(sdk.IsReady(NetworkTwoSdk.RewardedPlacement));
        sdk.Show(options: options, placementId: ""); // the window is taken
        t.StepSeconds(0.5f);
        // Half of the 1 s video is left and reads as 1, so the count is rounded up to whole
        // seconds.
        Assert.Equal(1, video.SecondsLeft);
        Assert.False(video.Close());
        video.Skip();
        t.Step();
        // The second Failed belongs to the request made while the video held the window; that
        // request did not disturb the video, which ends as Skipped.
        Assert.Equal([ShowResult.Failed, ShowResult.Failed, ShowResult.Skipped], results);

        // Showing used up the ad, so another 0.2 s load has to pass before the placement can show
        // again.
        t.StepSeconds(0.25f);
        sdk.Show(NetworkTwoSdk.RewardedPlacement, options);
        t.StepUntil(() => runtime.Screen.Current!.CanClose);
        Assert.False(runtime.Screen.Current!.CanSkip);
        runtime.Screen.Current.Close();
        t.Step();
        Assert.Equal(ShowResult.Finished, results[^1]);
        Assert.Null(runtime.Screen.Current);
    }

    [Fact]
    public void AdsPlayOnWhileTheGameClockStandsStill()
    {
        using var t = new TestWorld();
        var runtime = Networks(t);
        runtime.NetworkTwo.Initialize("game", testMode: false);
        t.StepSeconds(0.25f);
        t.World.Clock.TimeScale = 0f;
        runtime.NetworkTwo.Show();
        var card = runtime.Screen.Current!;
        Assert.False(card.CanClose);
        // Just over the 0.5 s close delay. With the time scale at 0 the card can become closable
        // only if its delay ignores that scale.
        t.StepSeconds(0.55f);
        Assert.True(card.CanClose);
    }
}
