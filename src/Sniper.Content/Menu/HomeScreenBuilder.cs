/*
 * Builds the menu's home page and returns the widgets that later steps of the scene still need.
 * Build wires its buttons straight to MenuManager and OptionsManager methods, while EnergyRow also
 * stores its timer, bar group and add button in EnergyManager fields, so the managers must exist
 * before Build is called. The rank and promo groups are left empty here; MenuScene hands them to
 * RankDisplayBuilder and PromoAdsBuilder. Offsets are measured from the named anchor with y
 * growing downwards, which is why parts anchored right or bottom have negative ones.
 */
using Sniper.Content.Art;
using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The home screen: the logo, the energy row, play, armory, store and options, the links, and the slots
/// where the rank display and the in-house ads go.
/// </summary>
internal static class HomeScreenBuilder
{
    /// <summary>
    /// Sets the number of dark slots, the number of fill bars over them, and the x where the
    /// countdown starts, so changing it also moves the text.
    /// </summary>
    public const int BarPictures = 8;

    /// <summary>
    /// Five neighbouring members share the type UiButton, so swapping two arguments in the
    /// constructor call still compiles and silently hands out the wrong button.
    /// </summary>
    public sealed record Parts(UiButton Play, UiButton Armory, UiButton Store, UiButton Options, UiButton AddEnergy, SceneObject RankSlot, SceneObject PromoSlot);

    public static Parts Build(SceneObject home, MenuManager menu, OptionsManager options, EnergyManager energy)
    {
        Logo(home);
        var rank = Group(home, "RankSlot", Alignment.TopLeft, new Vector2(40f, 148f), new Vector2(320f, 64f));
        var addEnergy = EnergyRow(home, energy);
        // The listener is added here because EnergyRow only receives the energy manager and has no
        // menu to call.
        addEnergy.AddListener(menu.ShowVideoPanel);

        var play = TextButton(home, "PlayButton", "PLAY", GameIcons.Play, HudStyle.Go, new Vector2(380f, 100f));
        play.Place(Alignment.Center, new Vector2(0f, 10f), play.Layout.Size);
        play.AddListener(menu.LevelsMenu);

        var size = new Vector2(230f, 64f);
        var armory = TextButton(home, "ArmoryButton", "ARMORY", GameIcons.Crosshair, HudStyle.Amber, size);
        var store = TextButton(home, "StoreButton", "STORE", GameIcons.Cash, HudStyle.Reward, size);
        // The local is called settings because options is already the manager parameter; it is
        // returned as Parts.Options.
        var settings = TextButton(home, "OptionsButton", "OPTIONS", GameIcons.Gear, HudStyle.Calm, size);
        Row(Alignment.Center, new Vector2(0f, 130f), 24f, armory, store, settings);
        armory.AddListener(menu.UpgradeMenu);
        store.AddListener(menu.StoreMenu);
        settings.AddListener(options.OpenOptionPanel);

        Links(home, menu);
        var promo = Group(home, "PromoSlot", Alignment.BottomRight, new Vector2(-32f, -28f), new Vector2(320f, 120f));
        Label(home, "Hint", "Esc  back / quit", 18f, Alignment.Center, HudStyle.Muted)
            .Place(Alignment.Center, new Vector2(0f, 200f), new Vector2(300f, 28f));
        return new Parts(play, armory, store, settings, addEnergy, rank, promo);
    }

    private static void Logo(SceneObject home)
    {
        Label(home, "Logo", "SNIPER", 60f, Alignment.Left, HudStyle.Amber).Place(Alignment.TopLeft, new Vector2(40f, 28f), new Vector2(420f, 72f));
        Label(home, "LogoLine", "ZOMBIE CITY", 28f, Alignment.Left, HudStyle.Ink).Place(Alignment.TopLeft, new Vector2(44f, 98f), new Vector2(420f, 38f));
    }

    /// <summary>The energy pill: the bolt, one picture per bar on empty slots, the countdown and the add button.</summary>
    private static UiButton EnergyRow(SceneObject home, EnergyManager energy)
    {
        // The pill is 540 wide: slots from 64 to 312, the countdown from 318 to 430, and the add
        // button from 480 to 532.
        var pill = Pill(home, "EnergyRow", Alignment.TopRight, new Vector2(-32f, 34f), new Vector2(540f, 68f));
        Icon(pill, "Bolt", GameIcons.Energy, Alignment.Left, new Vector2(10f, 0f), 48f);
        var slotSize = new Vector2(26f, 38f);
        const float step = 31f;
        // Slots and bars are two groups with the same origin and size. Keeping them apart means
        // the group given to EnergyManager holds nothing but fill bars, while the empty slots stay
        // visible whatever happens to the bars.
        var slots = Group(pill, "Slots", Alignment.Left, new Vector2(64f, 0f), new Vector2(step * BarPictures, 40f));
        var bars = Group(pill, "FillBars", Alignment.Left, new Vector2(64f, 0f), new Vector2(step * BarPictures, 40f));
        for (int i = 0; i < BarPictures; i++)
        {
            // A slot is 26 wide and the step 31, which leaves 5 between neighbours; bar 3 starts
            // at x 93 in its group.
            var at = new Vector2(i * step, 0f);
            Rounded(Group(slots, "Slot", Alignment.Left, at, slotSize), "Empty", slotSize, new Color(0f, 0f, 0f, 0.55f));
            // Bars are added in ascending order, Bar0 to Bar7 from left to right. The fill is 4
            // smaller than its slot each way, 22 by 34, so dark slot shows around it.
            Rounded(Group(bars, "Bar" + i, Alignment.Left, at, slotSize), "Fill", slotSize - new Vector2(4f), HudStyle.Money);
        }
        var timer = Label(pill, "Countdown", "", 28f, Alignment.Center, HudStyle.Ink);
        timer.Place(Alignment.Left, new Vector2(64f + step * BarPictures + 6f, 0f), new Vector2(112f, 44f));
        var add = TextButton(pill, "AddEnergyButton", "+", null, HudStyle.Go, new Vector2(52f, 52f));
        add.Place(Alignment.Right, new Vector2(-8f, 0f), add.Layout.Size);
        // The countdown is created with empty text, so whatever it shows has to be written through
        // this reference.
        energy.timerText = timer;
        energy.fillBarTransform = bars;
        energy.energyAddButton = add;
        return add;
    }

    private static void Links(SceneObject home, MenuManager menu)
    {
        var size = new Vector2(170f, 44f);
        var glass = new Color(0.1f, 0.12f, 0.16f, 0.85f);
        var privacy = TextButton(home, "PrivacyButton", "PRIVACY", null, glass, size);
        var more = TextButton(home, "MoreGamesButton", "MORE GAMES", null, glass, size);
        var rate = TextButton(home, "RateButton", "RATE US", null, glass, size);
        privacy.AddListener(menu.PrivacyPolicy);
        more.AddListener(menu.OpenAppRateLink);
        rate.AddListener(menu.RateUs);
        float x = 40f;
        foreach (var b in new[] { privacy, more, rate })
        {
            // The buttons follow array order, each starting 170 + 12 after the last: x is 40, then
            // 222, then 404.
            b.Place(Alignment.BottomLeft, new Vector2(x, -30f), b.Layout.Size);
            x += size.X + 12f;
        }
    }
}
