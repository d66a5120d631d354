/*
 * Creates the menu's pop-up canvas and the four dialogs on it. Each dialog is stored in its
 * MenuManager field, so the manager can show and hide it, and is also added to menu.popups with
 * the actions for Enter and Escape. The order of the calls in Build sets both the order on the
 * canvas and the order in that list. AddOptions is called separately, once the options panel
 * exists, and puts it at the front of the list.
 */
using Sniper.Content.Art;
using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;
using static Sniper.Content.Menu.MenuParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The menu's pop-ups over every screen: the video offer, the energy error, the video greeting and the exit
/// question, drawn in that order (the last on top). Each takes Enter and Escape as well as the mouse.
/// </summary>
internal static class PopupsBuilder
{
    public const int Order = 30;
    private static readonly Vector2 ButtonSize = new(200f, 60f);

    /// <summary>
    /// The canvas is handed out so that other panels can be built on it, and the watch button so
    /// that callers can reach it.
    /// </summary>
    public sealed record Parts(Canvas Canvas, UiButton WatchVideo);

    public static Parts Build(Scene scene, MenuManager menu)
    {
        var canvas = Canvas(scene, "PopupCanvas", Order);
        var root = canvas.SceneObject;
        var watch = VideoOffer(root, menu);
        EnergyError(root, menu);
        Greeting(root, menu);
        Exit(root, menu);
        return new Parts(canvas, watch);
    }

    /// <summary>The options panel's place among the pop-ups: under all the others.</summary>
    public static void AddOptions(MenuManager menu, OptionsManager options) =>
        menu.popups.Insert(0, new MenuPopup(options.optionPanel!, options.ClosePanel, options.ClosePanel));

    /// <summary>
    /// MenuPopup takes the panel, then the Enter action, then the Escape action. The key hints on
    /// the buttons have to agree with that order: here Enter watches and Escape declines.
    /// </summary>
    private static UiButton VideoOffer(SceneObject root, MenuManager menu)
    {
        var (popup, card) = Popup(root, "VideoAdPopupDialog", "FREE ENERGY", "Watch a short video and get 2 energy bars.", HudStyle.Reward);
        var no = TextButton(card, "CloseButton", "NO THANKS", null, HudStyle.Calm, ButtonSize, "Esc");
        var watch = TextButton(card, "WatchButton", "WATCH", GameIcons.Video, HudStyle.Reward, ButtonSize, "Enter");
        PopupButtons(card, no, watch);
        no.AddListener(menu.CloseVideoPanel);
        watch.AddListener(WatchVideo);
        menu.videoAdPopupDialog = popup;
        menu.popups.Add(new MenuPopup(popup, WatchVideo, menu.CloseVideoPanel));
        return watch;

        // Shared by the button and the Enter key, so both take the same path. The dialog is closed
        // first and the rewarded ad is requested after that.
        void WatchVideo()
        {
            menu.CloseVideoPanel();
            AdsManager.Instance.ShowRewardedAd();
        }
    }

    /// <summary>
    /// Enter and Escape both just dismiss this dialog. GET ENERGY has no key hint, since no key is
    /// tied to it.
    /// </summary>
    private static void EnergyError(SceneObject root, MenuManager menu)
    {
        var (popup, card) = Popup(root, "EnergyErrorPanel", "OUT OF ENERGY",
            "You have no energy bars left. A new bar fills up within a minute, or watch a video for 2 more.", HudStyle.Danger);
        var ok = TextButton(card, "OkButton", "OK", null, HudStyle.Calm, ButtonSize, "Enter");
        var more = TextButton(card, "MoreEnergyButton", "GET ENERGY", GameIcons.Energy, HudStyle.Reward, ButtonSize);
        PopupButtons(card, ok, more);
        ok.AddListener(menu.HideEnergyPanel);
        // Swaps one dialog for the other: the error is hidden before the video offer opens, so the
        // two are not stacked.
        more.AddListener(() =>
        {
            menu.HideEnergyPanel();
            menu.ShowVideoPanel();
        });
        menu.energyErrorPanel = popup;
        menu.popups.Add(new MenuPopup(popup, menu.HideEnergyPanel, menu.HideEnergyPanel));
    }

    /// <summary>
    /// OK, Enter and Escape all go through Close, which turns the greeting off with the manager's
    /// own setter.
    /// </summary>
    private static void Greeting(SceneObject root, MenuManager menu)
    {
        var (popup, card) = Popup(root, "VideoGreetingPopupDialog", "THANK YOU!", "Your reward has been added.", HudStyle.Go);
        var ok = TextButton(card, "OkButton", "OK", null, HudStyle.Go, ButtonSize, "Enter");
        PopupButtons(card, ok);
        ok.AddListener(Close);
        menu.videoGreetingPopupDialog = popup;
        menu.popups.Add(new MenuPopup(popup, Close, Close));

        void Close() => menu.SetVideoAdGreetingDialog(false);
    }

    /// <summary>
    /// The two keys differ here: Enter quits through CloseGame and Escape stays. Swapping the last
    /// two MenuPopup arguments would make Escape quit the game while the button hints still said
    /// otherwise.
    /// </summary>
    private static void Exit(SceneObject root, MenuManager menu)
    {
        var (popup, card) = Popup(root, "ExitPanel", "QUIT GAME?", "Your progress is saved. Leave the city for now?", HudStyle.Amber);
        var stay = TextButton(card, "StayButton", "STAY", null, HudStyle.Go, ButtonSize, "Esc");
        var quit = TextButton(card, "QuitButton", "QUIT", null, HudStyle.Danger, ButtonSize, "Enter");
        PopupButtons(card, stay, quit);
        stay.AddListener(menu.HideExitPanel);
        quit.AddListener(menu.CloseGame);
        menu.exitPanel = popup;
        menu.popups.Add(new MenuPopup(popup, menu.CloseGame, menu.HideExitPanel));
    }
}
