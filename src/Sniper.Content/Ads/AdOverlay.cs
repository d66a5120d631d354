using System.Globalization;
using Sniper.AdSdk;
using Sniper.AdSdk.NetworkOne;
using Sniper.Content.Hud;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Input;

namespace Sniper.Content.Ads;

/// <summary>
/// Shows what the ad networks put on the screen, on an object kept for the whole run: the full-window
/// card of an interstitial or rewarded video, and the banner strip. While a full-window ad shows, the game
/// beneath it stands still (the clock is stopped and given back as it was when the ad closes) and takes
/// no input (the card is modal and blocks every tap).
/// </summary>
[NeverCopied]
public sealed class AdOverlay : Component
{
    public const string ObjectName = "AdOverlay";

    private AdSdkRuntime networks = null!;
    private AdCard card = null!;
    private BannerStrip banner = null!;
    private FullScreenAd? shown;
    private float heldTimeScale;
    private (FullScreenAd?, bool, bool, int, int) countdownSays;

    public static AdOverlay Install(World world, AdSdkRuntime networks)
    {
        var holder = world.CreateObject(ObjectName);
        world.KeepAlive(holder);
        var overlay = holder.AddComponent<AdOverlay>();
        overlay.networks = networks;
        overlay.card = AdCard.Build(holder);
        overlay.banner = BannerStrip.Build(holder);
        overlay.card.Close.AddListener(() => overlay.shown?.Close());
        overlay.card.Skip.AddListener(() => overlay.shown?.Skip());
        overlay.card.Install.AddListener(() => overlay.shown?.Click());
        overlay.banner.Button.AddListener(() => overlay.networks.Screen.Banner?.Click());
        return overlay;
    }

    /// <summary>The ad set-up every scene's ad manager is given.</summary>
    public AdsConfig Config { get; internal set; } = new();

    public AdSdkRuntime Networks => networks;

    /// <summary>The full-window card's canvas (for tests and captures).</summary>
    public Engine.UI.Canvas CardCanvas => card.Canvas;

    public Engine.UI.Canvas BannerCanvas => banner.Canvas;

    // After the frame's work, so the screen shows what this frame did, and before it is drawn.
    protected override void OnAfterFrame()
    {
        SyncCard(networks.Screen.Current);
        SyncBanner(networks.Screen.Banner);
    }

    private void SyncCard(FullScreenAd? ad)
    {
        if (ad != shown)
        {
            if (shown == null && ad != null) Hold();
            else if (shown != null && ad == null) Release();
            shown = ad;
            if (ad != null) Dress(ad);
        }
        card.Canvas.Enabled = ad != null;
        if (ad == null) return;
        card.Close.SceneObject.SetActive(ad.CanClose);
        card.Skip.SceneObject.SetActive(ad.CanSkip);
        ShowCountdown(ad);
        card.Progress.FillAmount = ad.Kind == AdKind.RewardedVideo && ad.Length > 0f ? MathF.Min(1f, ad.Elapsed / ad.Length) : 0f;
        card.Progress.SceneObject.Parent!.SetActive(ad.Kind == AdKind.RewardedVideo);
    }

    private void Dress(FullScreenAd ad)
    {
        card.Network.Text = "Advertisement - " + ad.Network;
        card.Test.SceneObject.SetActive(ad.IsTest);
        bool video = ad.Kind == AdKind.RewardedVideo;
        card.Headline.Text = video ? "NIGHT SHIFT: THE TRAILER" : "ZOMBIE CITY: NIGHT SHIFT";
        card.Tagline.Text = video
            ? "Watch the trailer to the end to earn your reward."
            : "The sequel is out: hold the rooftops till dawn.";
    }

    /// <summary>The countdown line, made again only when what it says changes (a new text each frame would be garbage).</summary>
    private void ShowCountdown(FullScreenAd ad)
    {
        var says = (ad, ad.IsCompleted, ad.CanClose, ad.SecondsLeft, (int)MathF.Ceiling(ad.CloseDelay - ad.Elapsed));
        if (says == countdownSays) return;
        countdownSays = says;
        card.Countdown.Text = Countdown(ad);
    }

    private static string Countdown(FullScreenAd ad) => ad.Kind switch
    {
        AdKind.RewardedVideo when ad.IsCompleted => "Reward earned!",
        AdKind.RewardedVideo => "Reward in " + ad.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s",
        _ when ad.CanClose => "",
        _ => "You can close this ad in " + ((int)MathF.Ceiling(ad.CloseDelay - ad.Elapsed)).ToString(CultureInfo.InvariantCulture) + " s",
    };

    private void SyncBanner(BannerView? view)
    {
        bool show = view != null && !LevelInPlay();
        banner.Canvas.Enabled = show;
        if (!show) return;
        banner.PlaceAt(view!.Position == AdPosition.Bottom);
        banner.Test.SceneObject.SetActive(view.IsTest);
    }

    // The play HUD, the scope and the intro own the screen while a level is played.
    private bool LevelInPlay() => World.FindFirst<HudInput>() is { } hud && hud.Context is InputContext.Play or InputContext.Intro;

    private void Hold()
    {
        heldTimeScale = World.Clock.TimeScale;
        World.Clock.TimeScale = 0f;
    }

    private void Release() => World.Clock.TimeScale = heldTimeScale;
}
