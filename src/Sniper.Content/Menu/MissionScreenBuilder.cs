/*
 * Lays out the mission-selection screen and hands its changing parts to the menu's LevelManager,
 * which is the state the private builders share. Navigation, kind and play buttons call
 * MenuManager directly. Map and level buttons get no listener here; they are passed on through
 * their parent panels, in catalogue order. Titles, counters, rewards and kind pictures start
 * empty, so they show nothing until something writes through the stored references.
 */
using Sniper.Content.Art;
using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;
using static Sniper.Content.Menu.MenuParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The mission-selection screen: on the left the map carousel with its lock, the map buttons or a map's
/// level buttons, and the chosen level's text and rewards; on the right the four mission kinds and play.
/// </summary>
internal static class MissionScreenBuilder
{
    /// <summary>
    /// Each half is centred 310 from the middle, so two cards 580 wide leave a gap of 40 between
    /// them.
    /// </summary>
    private static readonly Vector2 Half = new(580f, 580f);
    /// <summary>
    /// Equal to MissionArt.Width by MissionArt.Height, so those cards appear unscaled in layout
    /// units.
    /// </summary>
    private static readonly Vector2 KindPicture = new(256f, 144f);
    /// <summary>
    /// Five cells and four gaps of 18 take 512 of the grid's 540. Two rows need 194 of its 240
    /// height and three would need 300, so the panel has room for ten levels.
    /// </summary>
    private const float LevelCell = 88f;

    public static void Build(SceneObject screen, MenuManager menu, MapsList maps)
    {
        var levels = menu.levelManager;
        // The manager gets the same catalogue the buttons are built from, which keeps map and
        // level indices in agreement.
        levels.mapListObject = maps;
        Header(screen, "SELECT MISSION", menu.BackToHome);
        var left = Glass(screen, "MapSide", Alignment.Center, new Vector2(-310f, 30f), Half);
        var right = Glass(screen, "MissionSide", Alignment.Center, new Vector2(310f, 30f), Half);
        levels.mapContainer = left;
        Carousel(left, menu);
        MapButtons(left, levels, maps);
        LevelPanels(left, menu, maps);
        LevelText(left, levels);
        Kinds(right, menu);
        var play = TextButton(right, "PlayButton", "PLAY", GameIcons.Play, HudStyle.Go, new Vector2(300f, 76f), "Enter");
        play.Place(Alignment.Bottom, new Vector2(0f, -36f), play.Layout.Size);
        play.AddListener(menu.Play);
        levels.playButton = play;
        // Fixed text, not read from the energy settings, so it must be edited by hand if the price
        // of a mission changes. It sits 4 above the play button, whose top is 112 from the card's
        // foot.
        Label(right, "Cost", "uses 1 energy bar", 18f, Alignment.Center, HudStyle.Muted)
            .Place(Alignment.Bottom, new Vector2(0f, -116f), new Vector2(300f, 26f));
    }

    private static void Carousel(SceneObject side, MenuManager menu)
    {
        var levels = menu.levelManager;
        var row = Group(side, "Carousel", Alignment.Top, new Vector2(0f, 18f), new Vector2(540f, 64f));
        levels.previousButton = RoundButton(row, "PreviousButton", GameIcons.StepLeft, Alignment.Left, Vector2.Zero, 60f, HudStyle.Calm);
        levels.nextButton = RoundButton(row, "NextButton", GameIcons.StepRight, Alignment.Right, Vector2.Zero, 60f, HudStyle.Calm);
        levels.previousButton.AddListener(menu.PreviousMap);
        levels.nextButton.AddListener(menu.NextMap);
        levels.mapTitleText = Label(row, "MapTitle", "", 36f, Alignment.Center, HudStyle.Ink);
        levels.mapTitleText.Place(Alignment.Center, Vector2.Zero, new Vector2(380f, 56f));
        // Added after the title so that its shade lies over it. At 400 wide it spans 70 to 470 of
        // the row, clear of the two 60-wide arrows, so the player can still step past a locked
        // map.
        var lockPanel = Group(row, "LevelLockPanel", Alignment.Center, new Vector2(0f, 0f), new Vector2(400f, 64f));
        Rounded(lockPanel, "Shade", new Vector2(400f, 64f), new Color(0f, 0f, 0f, 0.72f));
        Icon(lockPanel, "Lock", GameIcons.Lock, Alignment.Left, new Vector2(14f, 0f), 44f);
        Label(lockPanel, "Text", "MAP LOCKED", 28f, Alignment.Center, HudStyle.Amber).Place(Alignment.Center, new Vector2(24f, 0f), new Vector2(300f, 48f));
        levels.levelLockPanel = lockPanel;
    }

    private static void MapButtons(SceneObject side, LevelManager levels, MapsList maps)
    {
        // Has the same place and size as every level panel, so only one of them should be active
        // at a time. It starts visible while LevelPanels hides the others, and it ends at 386, 10
        // above the level text.
        var panel = Group(side, "MapPanel", Alignment.Top, new Vector2(0f, 96f), new Vector2(540f, 290f));
        Label(panel, "Caption", "CHOOSE A MAP", 20f, Alignment.Left, HudStyle.Muted).Place(Alignment.TopLeft, Vector2.Zero, new Vector2(540f, 28f));
        var list = UiFactory.Node(panel, "MapButtonPanel");
        list.At(Alignment.Top, new Vector2(0f, 34f), new Vector2(540f, 256f));
        var layout = list.AddComponent<UiLayoutGroup>();
        layout.Kind = LayoutKind.Vertical;
        layout.Spacing = 10f;
        // Three buttons of 78 with two gaps of 10 fill 254 of the list's 256 height; a fourth
        // would need 342.
        for (int m = 0; m < maps.maps.Count; m++)
        {
            var button = UiFactory.Button(list.SceneObject, "Map" + m, picture: Pictures.RoundedButton, color: new Color(0.16f, 0.2f, 0.27f, 0.95f));
            button.Layout.Size = new Vector2(540f, 78f);
            var thumb = Icon(button.SceneObject, "Picture", GameIcons.Mission(SelectedLevelType.Compaign, m), Alignment.Left, new Vector2(10f, 0f), 64f);
            // Icon takes a single size and makes a square, so the size is replaced with 110 by 62
            // to match the 16:9 shape of the mission cards. The texts start at 136, 16 after its
            // right edge.
            thumb.Layout.Size = new Vector2(110f, 62f);
            Label(button.SceneObject, "Title", maps.maps[m].mapTitle, 30f, Alignment.Left, HudStyle.Ink)
                .Place(Alignment.Left, new Vector2(136f, -10f), new Vector2(380f, 40f));
            Label(button.SceneObject, "Levels", LevelCount(maps.maps[m].mapLevels.Count), 18f, Alignment.Left, HudStyle.Muted)
                .Place(Alignment.Left, new Vector2(136f, 20f), new Vector2(380f, 26f));
        }
        // The whole panel, with its caption, is stored apart from the inner list, whose children
        // are the map buttons alone.
        levels.mapPanel = panel;
        levels.mapButtonPanel = list.SceneObject;
    }

    private static void LevelPanels(SceneObject side, MenuManager menu, MapsList maps)
    {
        var levels = menu.levelManager;
        levels.unlockedLevelSprite = Pictures.RoundedButton;
        levels.lockedLevelSprite = side.Art(GameIcons.LockedLevel);
        // Indexed by map number, one entry per map, each filled at the end of its loop pass. A map
        // without levels still gets a panel, with an empty grid.
        levels.levelPanels = new NewLevelUIs[maps.maps.Count];
        for (int m = 0; m < maps.maps.Count; m++)
        {
            var panel = Group(side, "LevelPanel" + m, Alignment.Top, new Vector2(0f, 96f), new Vector2(540f, 290f));
            Label(panel, "Caption", "CHOOSE A LEVEL", 20f, Alignment.Left, HudStyle.Muted).Place(Alignment.TopLeft, Vector2.Zero, new Vector2(300f, 28f));
            var maps2 = TextButton(panel, "MapsButton", "ALL MAPS", null, HudStyle.Calm, new Vector2(140f, 36f));
            maps2.Place(Alignment.TopRight, new Vector2(0f, -4f), maps2.Layout.Size);
            maps2.AddListener(menu.BackToMapPanel);
            var grid = UiFactory.Node(panel, "LevelButtonPanel");
            grid.At(Alignment.Top, new Vector2(0f, 44f), new Vector2(540f, 240f));
            var layout = grid.AddComponent<UiLayoutGroup>();
            layout.Kind = LayoutKind.Grid;
            // Has to agree with LevelCell and the spacing for a row to fit the 540 width.
            layout.Columns = 5;
            layout.CellSize = new Vector2(LevelCell);
            layout.Spacing = 18f;
            layout.ChildAlignment = Alignment.Top;
            for (int l = 0; l < maps.maps[m].mapLevels.Count; l++)
            {
                // Every button starts with the unlocked look, since this builder does not consult
                // progress. The grid's CellSize determines its size, so none is set here.
                var button = UiFactory.Button(grid.SceneObject, "Level" + l, picture: levels.unlockedLevelSprite, color: levels.defaultLevelColor);
                // Object names count from 0 and the printed number from 1, so "Level4" shows 5.
                var number = UiFactory.Text(button.SceneObject, "Number", (l + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 36f);
                number.Bold = true;
                number.Color = new Color(0.12f, 0.12f, 0.14f);
                number.Layout.Fill();
                // Raised by 8 to leave the foot of the button to the stars.
                number.Layout.AnchoredPosition = new Vector2(0f, -8f);
                BestStars(button.SceneObject);
            }
            // Hidden once it is complete, so a newly built screen opens on the map list.
            panel.SetActive(false);
            levels.levelPanels[m] = new NewLevelUIs { levelPanel = panel, levelButtonPanel = grid.SceneObject };
        }
    }

    // Three small stars along the foot of a level button; the screen lights the level's best.
    private static void BestStars(SceneObject button)
    {
        // The name comes from a LevelManager constant so both classes agree on it; a literal here
        // could drift apart from the one used there.
        var row = Group(button, LevelManager.BestStarsName, Alignment.Bottom, new Vector2(0f, -6f), new Vector2(72f, 22f));
        // The index runs from -1 to 1 to centre the row: stars at -23, 0 and 23, each 21 wide,
        // take 67 of its 72.
        for (int i = -1; i <= 1; i++) Icon(row, "Star", GameIcons.Star, Alignment.Center, new Vector2(i * 23f, 0f), 21f);
    }

    // The chosen level: its number of the map's levels, its rewards and its description.
    private static void LevelText(SceneObject side, LevelManager levels)
    {
        // Not part of the map or level panels, so it stays in place when those are switched.
        var info = Group(side, "LevelInfo", Alignment.Top, new Vector2(0f, 396f), new Vector2(540f, 170f));
        Rounded(info, "Ground", new Vector2(540f, 170f), new Color(0f, 0f, 0f, 0.3f));
        Label(info, "LevelCaption", "LEVEL", 22f, Alignment.Left, HudStyle.Muted).Place(Alignment.TopLeft, new Vector2(14f, 8f), new Vector2(80f, 32f));
        levels.levelCounterText = Label(info, "LevelCounter", "", 26f, Alignment.Left, HudStyle.Ink);
        levels.levelCounterText.Place(Alignment.TopLeft, new Vector2(96f, 6f), new Vector2(120f, 34f));
        // The reward group is measured from the right edge: the gold icon ends at -214 and its
        // text spans -210 to -130, then the cash icon ends at -94 and its text spans -90 to -10. A
        // wider number field means moving everything to its left.
        Icon(info, "GoldIcon", GameIcons.Gold, Alignment.TopRight, new Vector2(-214f, 6f), 32f);
        levels.goldRewardText = Label(info, "GoldReward", "", 24f, Alignment.Left, HudStyle.Amber);
        levels.goldRewardText.Place(Alignment.TopRight, new Vector2(-130f, 6f), new Vector2(80f, 34f));
        Icon(info, "CashIcon", GameIcons.Cash, Alignment.TopRight, new Vector2(-94f, 6f), 32f);
        levels.cashRewardText = Label(info, "CashReward", "", 24f, Alignment.Left, HudStyle.Money);
        levels.cashRewardText.Place(Alignment.TopRight, new Vector2(-10f, 6f), new Vector2(80f, 34f));
        var details = UiFactory.Text(info, "LevelDetails", "", 18f, Alignment.TopLeft);
        details.Color = HudStyle.Ink;
        details.Wrap = true;
        // Wrapped text has the space from y 42 to 136; the goal line starts at 138, so a taller
        // box would run into it.
        details.Place(Alignment.TopLeft, new Vector2(14f, 42f), new Vector2(512f, 94f));
        levels.levelInfoText = details;
        Label(info, "GoalCaption", "GOAL", 17f, Alignment.Left, HudStyle.Muted).Place(Alignment.BottomLeft, new Vector2(14f, -8f), new Vector2(60f, 24f));
        levels.levelGoalText = Label(info, "LevelGoal", "", 17f, Alignment.Left, HudStyle.Amber);
        levels.levelGoalText.Place(Alignment.BottomLeft, new Vector2(70f, -8f), new Vector2(460f, 24f));
    }

    private static void Kinds(SceneObject side, MenuManager menu)
    {
        var levels = menu.levelManager;
        Label(side, "Caption", "MISSION KIND", 20f, Alignment.Left, HudStyle.Muted).Place(Alignment.TopLeft, new Vector2(20f, 14f), new Vector2(300f, 28f));
        // The number is the cell in a grid two wide: 0 and 1 on top, 2 and 3 below.
        levels.compaignButtonImage = Kind(side, "CompaignButton", "CAMPAIGN", 0, menu.CompainLevel);
        levels.weaponTrailButtonImage = Kind(side, "WeaponTrailButton", "WEAPON TRIAL", 1, menu.WeaponTrailLevel);
        levels.extraMissionButtonImage = Kind(side, "ExtraMissionButton", "EXTRA MISSION", 2, menu.ExtraMissionLevel);
        levels.superZombieButtonImage = Kind(side, "SuperZombieButton", "SUPER ZOMBIE", 3, menu.SuperMissionLevel);
        var trail = Label(side, "TrailCounter", "", 18f, Alignment.Center, HudStyle.Amber);
        // 404 is the first free y under the grid, 48 plus two rows of 178.
        trail.Place(Alignment.Top, new Vector2(0f, 404f), new Vector2(540f, 28f));
        levels.trailLevelCounterText = trail;
    }

    /// <summary>
    /// Only 1 takes the singular, so an empty map reads "0 levels". The invariant culture keeps the
    /// digits independent of the system's language.
    /// </summary>
    private static string LevelCount(int n) => n == 1 ? "1 level" : n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " levels";

    private static UiImage Kind(SceneObject side, string name, string caption, int cell, Action onTap)
    {
        // Remainder gives the column and integer division the row: cell 3 lands at x 304, y 226.
        // The 178 row step holds the 144 picture, a gap of 2, the 28 caption and 4 to spare.
        var at = new Vector2(20f + cell % 2 * 284f, 48f + cell / 2 * 178f);
        // Created without a picture because that depends on the map shown; the caller stores the
        // returned image in LevelManager so it can be set later.
        var image = UiFactory.Image(side, name, null);
        image.PreserveAspect = true;
        image.Place(Alignment.TopLeft, at, KindPicture);
        // The button is added to the image's own object, so the picture is the tap target and the
        // caption below it, a sibling, is not part of it.
        image.AddComponent<UiButton>().AddListener(onTap);
        Label(side, name + "Caption", caption, 20f, Alignment.Center, HudStyle.Ink)
            .Place(Alignment.TopLeft, at + new Vector2(0f, KindPicture.Y + 2f), new Vector2(KindPicture.X, 28f));
        return image;
    }
}
