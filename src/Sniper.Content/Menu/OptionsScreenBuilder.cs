/*
 * Builds the options panel once, hidden, on the pop-up canvas: a backdrop, a titled card and three
 * tab nodes that each fill the card. Build fills the game tab itself, leaves the other two to
 * SettingsTabBuilder and KeysTabBuilder, and then lets Tabs add the buttons that show one node at
 * a time. Music, sound and sensitivity controls call OptionsManager, whose image, text and sprite
 * fields are set on the way; the ads switch talks to AdsManager directly. Build also sets
 * optionPanel, so it has to run before PopupsBuilder.AddOptions, which reads that field.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;
using static Sniper.Content.Menu.MenuParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The options panel, in three tabs: the game's music, sound, look sensitivity and ads between levels; the desktop settings;
/// the key bindings.
/// </summary>
internal static class OptionsScreenBuilder
{
    public static readonly Vector2 CardSize = new(1000f, 660f);

    /// <summary>Top of a tab's content in the card.</summary>
    public const float TabTop = 140f;

    public sealed record Parts(SceneObject Panel, SceneObject Card, SceneObject GameTab, SceneObject SettingsTab, SceneObject KeysTab);

    public static Parts Build(SceneObject popupCanvas, OptionsManager options, SettingsEditor settings, string dataFolder, Action openDataFolder)
    {
        var panel = UiFactory.Node(popupCanvas, "OptionsPanel");
        panel.Fill();
        Backdrop(panel.SceneObject);
        var card = Card(panel.SceneObject, "Card", CardSize, "OPTIONS", HudStyle.Amber);
        options.optionPanel = panel.SceneObject;

        var game = Tab(card, "GameTab");
        GameTab(game, options);
        var desktop = Tab(card, "SettingsTab");
        SettingsTabBuilder.Build(desktop, settings, dataFolder, openDataFolder);
        var keys = Tab(card, "KeysTab");
        KeysTabBuilder.Build(keys);
        Tabs(card, ("GAME", game), ("SETTINGS", desktop), ("KEYS", keys));

        var close = TextButton(card, "CloseButton", "CLOSE", null, HudStyle.Calm, new Vector2(200f, 56f), "Esc");
        close.Place(Alignment.Bottom, new Vector2(0f, -34f), close.Layout.Size);
        close.AddListener(options.ClosePanel);
        // The panel is switched off only after everything in it is built and wired, so the menu
        // starts with the options closed.
        panel.SceneObject.SetActive(false);
        return new Parts(panel.SceneObject, card, game, desktop, keys);
    }

    /// <summary>
    /// The node covers the whole card, so content is placed in card coordinates and has to start at
    /// TabTop to clear the title and the tab buttons.
    /// </summary>
    private static SceneObject Tab(SceneObject card, string name)
    {
        var tab = UiFactory.Node(card, name);
        tab.Fill();
        return tab.SceneObject;
    }

    // One button per tab under the title; the chosen tab's button is lit, the others dim.
    private static void Tabs(SceneObject card, params (string Caption, SceneObject Content)[] tabs)
    {
        var buttons = new UiButton[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            buttons[i] = TextButton(card, tabs[i].Content.Name + "Button", tabs[i].Caption, null, HudStyle.Calm, new Vector2(200f, 44f));
            // A for loop has one variable that all its lambdas would share. Without this copy
            // every button would call Show with the final value, 3 for three tabs, which matches
            // no index and would hide them all.
            int chosen = i;
            buttons[i].AddListener(() => Show(chosen));
        }
        // The buttons are 44 high and start at 84, so they end at 128, just above TabTop at 140.
        Row(Alignment.Top, new Vector2(0f, 84f), 12f, buttons);
        // Runs after the loop because Show recolours every entry of the buttons array. It also
        // hides all tabs but the first, which until now are all active.
        Show(0);

        void Show(int chosen)
        {
            for (int i = 0; i < tabs.Length; i++)
            {
                tabs[i].Content.SetActive(i == chosen);
                buttons[i].GetComponent<UiImage>()!.Color = i == chosen ? HudStyle.Amber : HudStyle.Calm;
            }
        }
    }

    /// <summary>
    /// The on and off sprites and the two icon images are handed over together, so that
    /// OptionsManager has what it needs to swap the icon when a switch is tapped.
    /// </summary>
    private static void GameTab(SceneObject tab, OptionsManager options)
    {
        options.musicOnSprite = tab.Art(GameIcons.MusicOn);
        options.musicOffSprite = tab.Art(GameIcons.MusicOff);
        options.soundOnSprite = tab.Art(GameIcons.SoundOn);
        options.soundOffSprite = tab.Art(GameIcons.SoundOff);
        options.musicBtnImage = Switch(tab, "MusicButton", "MUSIC", -150f, options.SetMusic);
        options.soundBtnImage = Switch(tab, "SoundButton", "SOUND", 150f, options.SetSound);
        Sensitivity(tab, options);
        AdsBetweenLevels(tab);
    }

    /// <summary>
    /// Stacks a coloured ring, a glass disc inset by 7 and an icon; the ring carries the button.
    /// The icon starts as MusicOn for either switch, and the returned image is what the caller
    /// stores in OptionsManager to have the right sprite put on it.
    /// </summary>
    private static UiImage Switch(SceneObject tab, string name, string caption, float x, Action onTap)
    {
        var ring = UiFactory.Image(tab, name, Pictures.Circle, HudStyle.Calm);
        ring.Place(Alignment.Top, new Vector2(x, TabTop + 10f), new Vector2(120f));
        ring.AddComponent<UiButton>().AddListener(onTap);
        UiFactory.Image(ring.SceneObject, "Glass", Pictures.Circle, HudStyle.Glass).Layout.Fill(7f);
        var icon = Icon(ring.SceneObject, "Icon", GameIcons.MusicOn, Alignment.Center, Vector2.Zero, 70f);
        Label(tab, name + "Caption", caption, 24f, Alignment.Center, HudStyle.Ink).Place(Alignment.Top, new Vector2(x, TabTop + 136f), new Vector2(200f, 32f));
        return icon;
    }

    /// <summary>
    /// Across the 620 wide row, minus takes 0 to 64, the bar 84 to 414, the percentage 430 to 540
    /// and plus 556 to 620. A change to one width has to be balanced against its neighbours. The
    /// text starts empty; bar and text are stored in OptionsManager, which the two buttons call.
    /// </summary>
    private static void Sensitivity(SceneObject tab, OptionsManager options)
    {
        Label(tab, "SensitivityCaption", "LOOK SENSITIVITY", 24f, Alignment.Center, HudStyle.Ink)
            .Place(Alignment.Top, new Vector2(0f, TabTop + 200f), new Vector2(400f, 32f));
        var row = Group(tab, "SensitivityRow", Alignment.Top, new Vector2(0f, TabTop + 244f), new Vector2(620f, 64f));
        var minus = TextButton(row, "ReduceButton", "-", null, HudStyle.Calm, new Vector2(64f, 56f));
        minus.Place(Alignment.Left, Vector2.Zero, minus.Layout.Size);
        minus.AddListener(options.ReduceSensivity);
        var plus = TextButton(row, "IncreaseButton", "+", null, HudStyle.Calm, new Vector2(64f, 56f));
        plus.Place(Alignment.Right, Vector2.Zero, plus.Layout.Size);
        plus.AddListener(options.IncreaseSensitivity);
        options.sensitivityFillBar = Bar(row, "SensitivityBar", Alignment.Left, new Vector2(84f, 0f), new Vector2(330f, 28f), HudStyle.Amber);
        options.sensitivityPercentageText = Label(row, "SensitivityText", "", 28f, Alignment.Right, HudStyle.Ink);
        options.sensitivityPercentageText.Place(Alignment.Right, new Vector2(-80f, 0f), new Vector2(110f, 40f));
    }

    /// <summary>The "ads between levels" switch: banners and interstitials on or off; rewarded videos stay.</summary>
    private static void AdsBetweenLevels(SceneObject tab)
    {
        var row = Group(tab, "AdsRow", Alignment.Top, new Vector2(0f, TabTop + 340f), new Vector2(620f, 56f));
        Label(row, "AdsCaption", "ADS BETWEEN LEVELS", 24f, Alignment.Left, HudStyle.Ink).Place(Alignment.Left, Vector2.Zero, new Vector2(400f, 40f));
        // The toggle takes its starting value from AdsManager while the screen is built, so
        // AdsManager.Instance must exist by then. Later taps write straight back to the same
        // property.
        var toggle = UiFactory.Toggle(row, "AdsToggle", AdsManager.Instance.AdsBetweenLevels);
        toggle.Layout.At(Alignment.Right, Vector2.Zero, new Vector2(56f, 56f));
        toggle.ValueChanged += on => AdsManager.Instance.AdsBetweenLevels = on;
    }
}
