/*
 * Tests the mission screen: which maps, levels and mission kinds are open, what the texts and
 * rewards show, and what Play starts. Open builds the menu, lets the test write progress into the
 * preferences, and then clicks Play on the home menu so the screen comes up with that progress.
 * Maps, levels and kinds are then chosen by clicks, and the results are read from the LevelManager
 * and the saved state. Progress is stored per map, with the furthest level and a counter for each
 * special kind under separate keys.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Menus;

public sealed class MissionSelectionTests : IDisposable
{
    private MenuWorld m = null!;

    public void Dispose() => m.Dispose();

    /// <summary>
    /// prepare runs after the menu's first frame but before the screen is opened, so the screen
    /// must read progress when it opens and not only at start-up. The steps let the slide finish
    /// before anything is clicked.
    /// </summary>
    private MenuWorld Open(int maps = 3, Action<MenuWorld>? prepare = null)
    {
        m = new MenuWorld { Maps = maps };
        m.Start();
        prepare?.Invoke(m);
        m.T.Click(m.Parts.Home.Find("PlayButton")!.GetComponent<UiButton>()!);
        m.T.Step(20); // the slide
        return m;
    }

    /// <summary>
    /// The child's position is the map number, so the order of the buttons in the panel matters;
    /// level buttons are found in the same way.
    /// </summary>
    private UiButton MapButton(int map) => m.Selection.mapButtonPanel!.Children[map].GetComponent<UiButton>()!;

    private UiButton LevelButton(int map, int level) => m.Selection.levelPanels[map].levelButtonPanel!.Children[level].GetComponent<UiButton>()!;

    /// <summary>
    /// The kinds are known to the LevelManager by their images; the button sits on the same object.
    /// </summary>
    private UiButton Kind(UiImage? image) => image!.GetComponent<UiButton>()!;

    private void Press(UiButton? button) => m.T.Click(button!);

    /// <summary>
    /// Colour and scale together mark the chosen level: a chosen button is 1.125 times its normal
    /// size.
    /// </summary>
    private static (Color, float) Look(UiButton b) => (b.GetComponent<UiImage>()!.Color, b.Layout.Scale.X);

    [Fact]
    public void AFreshSaveOpensOnlyLevelZeroOfEveryMapAndLocksTheSpecialKinds()
    {
        Open();
        var s = m.Selection;
        for (int map = 0; map < 3; map++)
        {
            Press(MapButton(map));
            Assert.Equal((s.selectedLevelColor, 1.125f), Look(LevelButton(map, 0)));
            Assert.True(LevelButton(map, 0).Interactable);
            for (int l = 1; l < 5; l++)
            {
                Assert.False(LevelButton(map, l).Interactable);
                Assert.Same(s.lockedLevelSprite, LevelButton(map, l).GetComponent<UiImage>()!.Picture);
                Assert.Equal((s.defaultLevelColor, 1f), Look(LevelButton(map, l)));
            }
            foreach (var image in new[] { s.weaponTrailButtonImage, s.extraMissionButtonImage, s.superZombieButtonImage })
            {
                Assert.Same(m.Catalogue.lockButtonSprite, image!.Picture);
                Assert.False(Kind(image).Interactable);
            }
            Assert.Equal("Level Will Unlock After playing 6 Mission", s.trailLevelCounterText!.Text);
            // Goes back to the map list so the next map's button can be clicked in the next round.
            m.Menu.BackToMapPanel();
        }
    }

    [Fact]
    public void EachOpenLevelButtonLightsItsBestStarsAndALockedOneShowsNone()
    {
        Open(prepare: w =>
        {
            // Furthest level 2 opens levels 0 to 2 of map 1. Level 2 has no result yet, so it
            // shows its row with no star lit, while locked level 3 hides the row.
            w.SetFurthestLevel(1, 2);
            SaveManager.Instance.KeepBestStars(1, 0, 3);
            SaveManager.Instance.KeepBestStars(1, 1, 1);
            // Level 2 of map 0 has three stars, so a screen that mixed up the maps would light
            // them on map 1 and fail.
            SaveManager.Instance.KeepBestStars(0, 2, 3); // another map's
        });
        Press(MapButton(1));
        int[] lit = [.. Enumerable.Range(0, 3).Select(l => LevelButton(1, l).SceneObject.Find(LevelManager.BestStarsName)!.Children
            .Count(star => star.GetComponent<UiImage>()!.Color == GamePlayUI.EarnedStar))];
        Assert.Equal([3, 1, 0], lit);
        Assert.True(LevelButton(1, 2).SceneObject.Find(LevelManager.BestStarsName)!.ActiveSelf);
        Assert.False(LevelButton(1, 3).SceneObject.Find(LevelManager.BestStarsName)!.ActiveSelf);
    }

    [Fact]
    public void ChoosingAnEarlierLevelShowsThatLevelsTextAndRewards()
    {
        // Levels count from 0 inside but from 1 on the screen, so level 3 reads 4 / 5.
        Open(prepare: w => w.SetFurthestLevel(0, 3));
        Press(MapButton(0));
        Assert.Equal(("4 / 5", "Map 0 level 3"), (m.Selection.levelCounterText!.Text, m.Selection.levelInfoText!.Text));
        Press(LevelButton(0, 1));
        // Level 1 of the catalogue pays 1 + 1 gold and 100 × 2 cash.
        Assert.Equal(("2 / 5", "Map 0 level 1", "2", "200"),
            (m.Selection.levelCounterText.Text, m.Selection.levelInfoText.Text, m.Selection.goldRewardText!.Text, m.Selection.cashRewardText!.Text));
        Assert.Equal(1, m.State.selectLevel);
    }

    [Fact]
    public void OpenedCountersOpenTheirKindsOnTheirMapOnly()
    {
        Open(prepare: w =>
        {
            // The number at the end of a key is the map. Map 2 has its counters at 6, 4 and 10,
            // which open the three kinds, while map 1 stands at 9 for the super zombie, one short.
            w.World.Preferences.SetInt("WeaponTrailLevel2", 6);
            w.World.Preferences.SetInt("ExtraMissionSceneMap2", 4);
            w.World.Preferences.SetInt("SuperZombieScene2", 10);
            w.World.Preferences.SetInt("SuperZombieScene1", 9);
        });
        var s = m.Selection;
        Press(MapButton(1));
        Assert.False(Kind(s.superZombieButtonImage).Interactable);
        Press(m.Parts.Missions.Find("MapSide/LevelPanel1/MapsButton")!.GetComponent<UiButton>());
        Press(MapButton(2));
        Assert.True(Kind(s.weaponTrailButtonImage).Interactable);
        Assert.Same(m.Catalogue.maps[2].weaponTrailButtonSprite, s.weaponTrailButtonImage!.Picture);
        Assert.Same(m.Catalogue.maps[2].extraMisstionButtonSprite, s.extraMissionButtonImage!.Picture);
        Assert.Same(m.Catalogue.maps[2].superZombieButtonSprite, s.superZombieButtonImage!.Picture);
        Assert.Equal("", s.trailLevelCounterText!.Text);

        // A trail scene left from earlier play; starting the weapon trail has to set it back to 0.
        m.State.currentTrailScene = 3;
        Press(Kind(s.weaponTrailButtonImage));
        Press(s.playButton);
        Assert.Equal((0, 2, true), (m.State.currentTrailScene, m.State.selectedMap, m.State.isTrailMissionSelected));
    }

    [Fact]
    public void TheCarouselLocksMapsPastTheUnlockedOneButTheMapButtonsDoNot()
    {
        Open(maps: 4);
        var s = m.Selection;
        // Map 0 is the first one: it is open and has no previous button.
        Assert.False(s.levelLockPanel!.ActiveSelf);
        Assert.False(s.previousButton!.SceneObject.ActiveSelf);
        Press(s.nextButton);
        Assert.False(s.levelLockPanel.ActiveSelf); // map 1 = unlockedMap
        Press(s.nextButton);
        Assert.True(s.levelLockPanel.ActiveSelf);
        Press(s.nextButton);
        Assert.Equal(3, s.currentMap);
        Assert.False(s.nextButton!.SceneObject.ActiveSelf);
        // The button is hidden on the last map, so the method is called directly to show that it
        // stops at map 3 and does not wrap round.
        s.NextMap();
        Assert.Equal(3, s.currentMap);

        // The map button opens the same map that the carousel shows as locked, with its levels and
        // Play available.
        Press(MapButton(3));
        Assert.True(s.levelPanels[3].levelPanel!.ActiveSelf);
        Assert.True(s.playButton!.Interactable);
        for (int i = 0; i < 3; i++) Press(s.previousButton);
        Assert.Equal(0, s.currentMap);
        s.PreviousMap();
        Assert.Equal(0, s.currentMap);
        Assert.False(s.previousButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ChoosingALevelMovesTheMarkFromTheStoredLevelAndTheFurthestOne()
    {
        Open(prepare: w => w.SetFurthestLevel(0, 4));
        // The saved choice and the furthest level are both 4 here, so the mark starts there.
        // Choosing level 2 must clear it from level 4, or two buttons would look chosen.
        m.State.selectLevel = 4;
        var s = m.Selection;
        Press(MapButton(0));
        Assert.Equal((s.selectedLevelColor, 1.125f), Look(LevelButton(0, 4)));
        Press(LevelButton(0, 2));
        Assert.Equal((s.defaultLevelColor, 1f), Look(LevelButton(0, 4)));
        Assert.Equal((s.selectedLevelColor, 1.125f), Look(LevelButton(0, 2)));
        Assert.Equal(2, m.State.selectLevel);
        Assert.True(s.playButton!.Interactable);
    }

    [Fact]
    public void PlayIsOffAfterGoingBackToTheMapsOrMovingTheCarousel()
    {
        Open();
        var s = m.Selection;
        Press(MapButton(0));
        Press(LevelButton(0, 0));
        Assert.True(s.playButton!.Interactable);
        Press(m.Parts.Missions.Find("MapSide/LevelPanel0/MapsButton")!.GetComponent<UiButton>());
        // Play needs a chosen level on the map in view. Going back to the maps drops the choice,
        // and so does the carousel further down.
        Assert.False(s.playButton.Interactable);
        Assert.True(s.mapPanel!.ActiveSelf);
        Press(MapButton(0));
        Press(s.nextButton);
        Assert.False(s.playButton.Interactable);
        // The old map's level panel went with the move, so none of its levels can be started.
        Assert.All(s.levelPanels, p => Assert.False(p.levelPanel!.ActiveSelf));
        Assert.Equal("Map 1", s.mapTitleText!.Text);
    }

    [Fact]
    public void TheCampaignButtonPlaysTheFurthestLevelAndTheOtherKindsPlayTheTappedOne()
    {
        Open(prepare: w =>
        {
            w.SetFurthestLevel(0, 3);
            w.World.Preferences.SetInt("ExtraMissionSceneMap0", 4);
        });
        var s = m.Selection;
        Press(MapButton(0));
        Press(LevelButton(0, 1));
        // The campaign button jumps to the furthest level, so the tapped level 1 is replaced by 3.
        // It has to be tapped again before the other kind is tried.
        Press(Kind(s.compaignButtonImage));
        Assert.Equal(3, s.currentLevel);
        Press(LevelButton(0, 1));
        Assert.Equal(1, s.currentLevel);
        Press(Kind(s.extraMissionButtonImage));
        Assert.Equal(1, s.currentLevel);
        // Choosing a kind clears the level text; it is filled again when a level is tapped.
        Assert.Equal("", s.levelInfoText!.Text);
        Press(s.playButton);
        Assert.Equal((1, true, false), (m.State.selectLevel, m.State.isExtraMissionSelected, m.State.isCompainMissionSelected));
    }

    [Fact]
    public void ATappedLevelShowsTheTextGoalAndRewardsOfTheChosenKind()
    {
        Open(prepare: w =>
        {
            w.SetFurthestLevel(0, 3);
            w.World.Preferences.SetInt("ExtraMissionSceneMap0", 4);
        });
        var s = m.Selection;
        Press(MapButton(0));
        // The kind is chosen before the level, because tapping a level fills in the texts for the
        // kind that is active then.
        Press(Kind(s.extraMissionButtonImage));
        Press(LevelButton(0, 2));
        var extra = m.Catalogue.maps[0].mapLevels[2].Missions[SelectedLevelType.ExtraMission];
        // The extra mission of level 2 pays 10 + 2 gold where the campaign pays 3, so the rewards
        // tell the two apart. The goal is compared with MissionGoal's own text, so its wording is
        // not repeated here.
        Assert.Equal(("Map 0 level 2 extra", MissionGoal.Of(extra).KillOrder(), "12", "1000"),
            (s.levelInfoText!.Text, s.levelGoalText!.Text, s.goldRewardText!.Text, s.cashRewardText!.Text));
        Press(Kind(s.compaignButtonImage));
        Press(LevelButton(0, 2));
        Assert.Equal(("Map 0 level 2", "3"), (s.levelInfoText.Text, s.goldRewardText.Text));
    }

    [Fact]
    public void AMapButtonRefreshesTheScreenAndAKindClosedThereFallsBackToTheCampaign()
    {
        // Only map 0 gets the counter of 10, so the kind that is chosen there is closed on map 1.
        Open(prepare: w => w.World.Preferences.SetInt("SuperZombieScene0", 10));
        var s = m.Selection;
        Press(MapButton(0));
        Press(Kind(s.superZombieButtonImage));
        Assert.True(m.State.isSuperZombieMissionSelected);
        m.Menu.BackToMapPanel();
        Press(MapButton(1));
        Assert.Equal("Map 1", s.mapTitleText!.Text);
        Assert.Same(m.Catalogue.lockButtonSprite, s.superZombieButtonImage!.Picture);
        Assert.False(Kind(s.superZombieButtonImage).Interactable);
        // The saved choice of kind must change as well as the picture, or Play on map 1 would
        // still ask for the closed kind.
        Assert.Equal((true, false), (m.State.isCompainMissionSelected, m.State.isSuperZombieMissionSelected));
        Assert.Equal("Map 1 level 0", s.levelInfoText!.Text);
    }

    [Fact]
    public void ALockedLevelOrAClosedKindIsNeverStartedAndCostsNothing()
    {
        Open();
        var s = m.Selection;
        Press(MapButton(0));
        // Remembered so that the refused Play can be shown to have cost no bar.
        int bars = m.State.remainingEnergyBars;
        s.OnLevelSelect(3); // locked: its button cannot be pressed, but a stray call must not start it
        m.Menu.Play();
        Assert.Equal(bars, m.State.remainingEnergyBars);
        Assert.Equal(SceneTransitionState.Idle, m.World.Transition);
        s.OnLevelSelect(0);
        // Now the level is open but the kind is not, which is the other way to be refused:
        // StartGame returns false and logs an error.
        s.OnSelectSuperZombieLevel();
        Assert.False(s.StartGame());
        Assert.Contains(m.T.Log.Errors, e => e.EndsWith("is not open; nothing started", StringComparison.Ordinal));
    }

    [Fact]
    public void AFurthestLevelPastTheLastOneShowsTheLastLevel()
    {
        // The map has levels 0 to 4, so a stored 9 is cut to 4. The screen shows this as soon as
        // it opens, before any map button is pressed.
        Open(prepare: w => w.SetFurthestLevel(0, 9));
        var s = m.Selection;
        Assert.Equal("5 / 5", s.levelCounterText!.Text);
        Assert.Equal("Map 0 level 4", s.levelInfoText!.Text);
        Assert.Equal(4, s.currentLevel);
    }
}
