using Sniper.Content.Art;
using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;
using static Sniper.Content.Menu.MenuParts;

namespace Sniper.Content.Menu;

/// <summary>The options panel: music and sound switches, the look sensitivity and the ads between levels.</summary>
internal static class OptionsScreenBuilder
{
    private static readonly Vector2 CardSize = new(760f, 620f);

    public sealed record Parts(SceneObject Panel, SceneObject Card);

    public static Parts Build(SceneObject popupCanvas, OptionsManager options)
    {
        var panel = UiFactory.Node(popupCanvas, "OptionsPanel");
        panel.Fill();
        Backdrop(panel.SceneObject);
        var card = Card(panel.SceneObject, "Card", CardSize, "OPTIONS", HudStyle.Amber);
        options.optionPanel = panel.SceneObject;

        options.musicOnSprite = card.Art(GameIcons.MusicOn);
        options.musicOffSprite = card.Art(GameIcons.MusicOff);
        options.soundOnSprite = card.Art(GameIcons.SoundOn);
        options.soundOffSprite = card.Art(GameIcons.SoundOff);
        options.musicBtnImage = Switch(card, "MusicButton", "MUSIC", -150f, options.SetMusic);
        options.soundBtnImage = Switch(card, "SoundButton", "SOUND", 150f, options.SetSound);
        Sensitivity(card, options);
        AdsBetweenLevels(card);

        var close = TextButton(card, "CloseButton", "CLOSE", null, HudStyle.Calm, new Vector2(200f, 60f), "Esc");
        PopupButtons(card, close);
        close.AddListener(options.ClosePanel);
        panel.SceneObject.SetActive(false);
        return new Parts(panel.SceneObject, card);
    }

    private static UiImage Switch(SceneObject card, string name, string caption, float x, Action onTap)
    {
        var ring = UiFactory.Image(card, name, Pictures.Circle, HudStyle.Calm);
        ring.Place(Alignment.Top, new Vector2(x, 110f), new Vector2(120f));
        ring.AddComponent<UiButton>().AddListener(onTap);
        UiFactory.Image(ring.SceneObject, "Glass", Pictures.Circle, HudStyle.Glass).Layout.Fill(7f);
        var icon = Icon(ring.SceneObject, "Icon", GameIcons.MusicOn, Alignment.Center, Vector2.Zero, 70f);
        Label(card, name + "Caption", caption, 24f, Alignment.Center, HudStyle.Ink).Place(Alignment.Top, new Vector2(x, 236f), new Vector2(200f, 32f));
        return icon;
    }

    private static void Sensitivity(SceneObject card, OptionsManager options)
    {
        Label(card, "SensitivityCaption", "LOOK SENSITIVITY", 24f, Alignment.Center, HudStyle.Ink)
            .Place(Alignment.Top, new Vector2(0f, 296f), new Vector2(400f, 32f));
        var row = Group(card, "SensitivityRow", Alignment.Top, new Vector2(0f, 340f), new Vector2(620f, 64f));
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
    private static void AdsBetweenLevels(SceneObject card)
    {
        var row = Group(card, "AdsRow", Alignment.Top, new Vector2(0f, 428f), new Vector2(620f, 56f));
        Label(row, "AdsCaption", "ADS BETWEEN LEVELS", 24f, Alignment.Left, HudStyle.Ink).Place(Alignment.Left, Vector2.Zero, new Vector2(400f, 40f));
        var toggle = UiFactory.Toggle(row, "AdsToggle", AdsManager.Instance.AdsBetweenLevels);
        toggle.Layout.At(Alignment.Right, Vector2.Zero, new Vector2(56f, 56f));
        toggle.ValueChanged += on => AdsManager.Instance.AdsBetweenLevels = on;
    }
}
