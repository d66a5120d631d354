using System.Numerics;
using Sniper.Content.Ads;
using Sniper.Content.Hud;
using Sniper.Content.Scenes;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Menus;
using Sniper.Game.Platform;

namespace Sniper.Content.Menu;

/// <summary>
/// The menu scene (build index 1): one container that slides between home, mission selection (one
/// container width to the right) and the armory and store (one container height above), the pop-ups and
/// the options over them, and the loading screen over everything.
/// </summary>
public static class MenuScene
{
    public const int Index = 1;

    /// <summary>What the menu's builders made, for the pieces other builders add to the menu.</summary>
    public sealed record Parts(
        MenuManager Menu,
        SceneObject Home,
        SceneObject Missions,
        SceneObject Armory,
        SceneObject RankSlot,
        SceneObject PromoSlot,
        UiButton AddEnergy,
        UiButton WatchVideo,
        Canvas Popups);

    /// <summary>Builds the menu; <paramref name="store"/> is what the armory and the supplies shop sell (nothing when left out).</summary>
    public static Parts Build(Scene scene, MapsList maps, StoreData? store = null)
    {
        var saves = scene.CreateObject(nameof(SaveManager)).AddComponent<SaveManager>();
        AdsSetup.AddManager(scene);
        AudioPlayers.Add(scene, saves.state.IsMusicOn);
        DuskSkyline.Build(scene);
        MissionPictures.Dress(scene.World, maps);

        var menu = scene.CreateObject(nameof(MenuManager)).AddComponent<MenuManager>();
        var energy = scene.CreateObject(nameof(EnergyManager)).AddComponent<EnergyManager>();
        var options = scene.CreateObject(nameof(OptionsManager)).AddComponent<OptionsManager>();

        var canvas = HudParts.Canvas(scene, "MenuCanvas", 0).SceneObject;
        var container = UiFactory.Node(canvas, "MenuContainer").Fill();
        menu.transitionManager.menuContainer = container;
        var home = MenuParts.Screen(container.SceneObject, "HomeScreen", Vector2.Zero);
        var missions = MenuParts.Screen(container.SceneObject, "MissionScreen", new Vector2(1f, 0f));
        var armory = MenuParts.Screen(container.SceneObject, "ArmoryScreen", new Vector2(0f, -1f));

        var homeParts = HomeScreenBuilder.Build(home, menu, options, energy);
        RankDisplayBuilder.Build(homeParts.RankSlot);
        MissionScreenBuilder.Build(missions, menu, maps);
        StoreScreenBuilder.Build(armory, ArmoryScreenBuilder.Build(armory, menu), menu, maps, store ?? StoreData.Empty);
        var popups = PopupsBuilder.Build(scene, menu);
        var services = PlatformServices.Of(scene.World);
        OptionsScreenBuilder.Build(popups.Canvas.SceneObject, options, new SettingsEditor(scene.World), services.DataFolder,
            () => services.Folders.Open(services.DataFolder));
        PopupsBuilder.AddOptions(menu, options);
        PurchaseMenuBuilder.Build(scene, menu, popups.Canvas.SceneObject, armory);
        var promo = PromoAdsBuilder.Build(scene, new(homeParts.PromoSlot, Alignment.BottomRight, Vector2.Zero), new(menu.exitPanel!, Alignment.Center, PromoAdsBuilder.BelowExitCard));
        menu.popups.Add(new MenuPopup(promo.CnvInstallApp!.SceneObject, promo.UiOpenAd, promo.CloseInstallPanel));
        LoadingScreenBuilder.Build(scene, menu.levelLoader);
        AdsPlacements.Menu(scene, menu);

        return new Parts(menu, home, missions, armory, homeParts.RankSlot, homeParts.PromoSlot, homeParts.AddEnergy, popups.WatchVideo, popups.Canvas);
    }
}
