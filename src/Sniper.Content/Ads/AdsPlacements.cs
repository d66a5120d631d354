using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Level;
using Sniper.Game.Menus;

namespace Sniper.Content.Ads;

/// <summary>Where the scenes carry their ads. Each scene gets its ad manager first.</summary>
public static class AdsPlacements
{
    /// <summary>Game seconds after the first scene opens before its splash interstitial (the ad has loaded by then).</summary>
    public const float SplashDelay = 1.5f;

    /// <summary>The first scene: the splash interstitial shortly after it opens.</summary>
    public static void Title(Scene scene)
    {
        AdsSetup.AddManager(scene);
        Handler(scene.CreateObject("SplashInterstitial"), AdTypes.InterstitialSplash, ActionTypes.WhenEnabled, SplashDelay);
    }

    /// <summary>
    /// The menu: its rewarded-video controller, which pays the energy video's bars, closes the video
    /// offer and the energy error when a video has paid, captions the offer and keeps the banner at the
    /// top. The scene's ad manager must be placed first (<see cref="AdsSetup.AddManager"/>).
    /// </summary>
    public static AdManager Menu(Scene scene, MenuManager menu)
    {
        var o = scene.CreateObject(nameof(AdManager));
        o.SetActive(false);
        var controller = o.AddComponent<AdManager>();
        controller.rewardedAdPanel = menu.videoAdPopupDialog;
        controller.energyRewardedAdPanel = menu.energyErrorPanel;
        if (menu.videoAdPopupDialog?.Find("Card") is { } card)
        {
            controller.energyRewardedText = HudParts.Label(card, "EnergyReward", "", 26f, Alignment.Center, HudStyle.Money);
            controller.energyRewardedText.Layout.At(Alignment.Top, new Vector2(0f, 180f), new Vector2(480f, 36f));
        }
        o.SetActive(true);
        return controller;
    }

    /// <summary>
    /// A map scene: an interstitial whenever a result panel opens, and the level-complete panel's
    /// rewarded-video button, which comes with the panel only while a video is ready.
    /// </summary>
    public static void Level(Scene scene, GameManager level, LevelHud hud)
    {
        AdsSetup.AddManager(scene);
        foreach (var panel in new[] { hud.CompleteCanvas, hud.FailedCanvas, hud.CampaignCanvas })
            InterstitialWhenShown(scene, panel);
        if (level.gamePlayUI.rewardedAdButton is { } button)
        {
            button.SceneObject.SetActive(false);
            Handler(button.SceneObject, AdTypes.Rewarded, ActionTypes.None, networks: [AdNetworks.Vidora]);
        }
    }

    private static void InterstitialWhenShown(Scene scene, Canvas panel)
    {
        var target = scene.CreateObject(panel.SceneObject.Name + "Interstitial");
        target.SetActive(false);
        Handler(target, AdTypes.Interstitial, ActionTypes.WhenEnabled);
        var follower = scene.CreateObject(target.Name + "Switch").AddComponent<ShowsWithCanvas>();
        follower.Canvas = panel;
        follower.Target = target;
    }

    // The handler is set up on an inactive object, so that its enable sees its settings.
    private static AdHandler Handler(SceneObject o, AdTypes type, ActionTypes action, float delay = 0f, AdNetworks[]? networks = null)
    {
        bool active = o.ActiveSelf;
        o.SetActive(false);
        var handler = o.AddComponent<AdHandler>();
        handler.AdType = type;
        handler.ActionType = action;
        handler.ActionDelay = delay;
        handler.IncludedAdNetworks = [.. networks ?? []];
        o.SetActive(active);
        return handler;
    }
}
