/*
 * Drives a level built by LevelScene through the input actions, HUD buttons and GameManager calls
 * a player can reach, then checks the canvases, clock, saved state and active scene. Most tests
 * pass their LevelScene through Playing, which gets them past the intro; those about mission
 * counters or the intro itself start the level directly. SaveManager.Instance and the world's
 * preferences are shared between the controller and the assertions, so a test can compare the live
 * state with what was written. Scene changes take several frames, so those tests step until a
 * condition holds.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Level;

public class LevelControlTests
{
    /// <summary>
    /// Start has to come first, because it creates the world and looks up Game. The extra frame
    /// lets the skipped intro settle before a test reads the HUD. The same object is returned so
    /// that the caller's using statement disposes it.
    /// </summary>
    private static LevelScene Playing(LevelScene setup)
    {
        setup.Start();
        setup.Game.SkipCenimatic();
        setup.T.Step();
        return setup;
    }

    /// <summary>
    /// Formats the magazine with the invariant culture, so the expected counter text doesn't vary
    /// with the machine's regional settings.
    /// </summary>
    private static string Rounds(Sniper.Kit.KitWeapon weapon) => weapon.RoundsInMagazine.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void EscapePausesAndResumes()
    {
        using var level = Playing(new LevelScene());
        Assert.True(level.World.Input.CursorLocked);

        level.T.Press(InputAction.Pause);
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.True(level.Hud.PauseCanvas.IsShown);
        Assert.False(level.Hud.PlayCanvas.IsShown);
        Assert.False(level.Hud.TrackerCanvas.IsShown);
        Assert.False(level.World.Input.CursorLocked);

        // This press has to be read while the time scale is 0, so resuming can't depend on game
        // time passing.
        level.T.Press(InputAction.Pause);
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(level.Hud.PauseCanvas.IsShown);
        Assert.True(level.Hud.PlayCanvas.IsShown);
        Assert.True(level.Hud.TrackerCanvas.IsShown);
        Assert.True(level.World.Input.CursorLocked);
    }

    [Fact]
    public void EscapeDoesNothingOverAResultPanel()
    {
        using var level = Playing(new LevelScene());
        level.Game.LevelFailed();
        // The failed panel appears a moment after the report, so the pause key is pressed only
        // once the clock has stopped.
        level.StepUntilStopped();
        level.T.Press(InputAction.Pause);
        Assert.True(level.Hud.FailedCanvas.IsShown);
        Assert.False(level.Hud.PauseCanvas.IsShown);
    }

    [Fact]
    public void RadarUsesOneCellOnTheZombiesPresentAtStartAndSavesWhatIsLeft()
    {
        using var level = Playing(new LevelScene { Zombies = 3, RadarCells = 1 });
        // The content gives each zombie one ChangeZombieShader, so three zombies make three
        // markers.
        var markers = level.Game.zombieShaders;
        Assert.Equal(3, markers.Count);

        level.T.Press(InputAction.Radar);
        Assert.All(markers, m => Assert.True(m.isSetSeeThrough));
        Assert.Equal(0, level.Game.remainingRadarSkills);
        Assert.Equal("0", level.Ui.radarSkillText!.Text);
        // Reads the stored text back instead of the live state, which proves that the spent cell
        // was written and not just counted down in memory.
        Assert.Equal(0, Helper.Deserialize<SaveState>(level.World.Preferences.GetString(SaveManager.SaveKey)).radarCells);

        // The markers are cleared by hand so that a second scan with no cells left would be
        // noticed if it lit them again. The cell count must also stay at 0 and not go to -1.
        foreach (var m in markers) m.isSetSeeThrough = false;
        level.Game.DetectZombies();
        Assert.All(markers, m => Assert.False(m.isSetSeeThrough));
        Assert.Equal(0, level.State.radarCells);
    }

    [Fact]
    public void SwitchingLeavesTheZoomOnlyWhenLeavingTheSniperRifle()
    {
        using var level = Playing(new LevelScene());
        var rack = level.Player.Rack!;
        level.Zoom.Press();
        level.T.Step();
        Assert.True(level.Player.Zoomed);

        // Going from slot 1 to slot 2 drops the zoom in both ZoomState and the player, and the
        // counter shows the new weapon's magazine.
        level.T.Press(InputAction.Switch);
        Assert.Equal(2, level.Game.weaponInOrder);
        Assert.Equal(2, rack.CurrentSlot);
        Assert.Same(rack.WeaponIn(2), level.Game.currentWeapon);
        Assert.Equal(Rounds(rack.WeaponIn(2)!), level.Ui.bulletCounterText!.Text);
        Assert.False(level.Zoom.IsZoom);
        Assert.False(level.Player.Zoomed);

        // The zoom is forced on while slot 2 is held. Switching back to slot 1 must leave it
        // alone, since only leaving the rifle's slot clears it.
        level.Zoom.IsZoom = true;
        level.Game.SwitchWeapon();
        Assert.True(level.Zoom.IsZoom);
        Assert.Equal((1, 1), (level.Game.weaponInOrder, rack.CurrentSlot));
        Assert.Equal(Rounds(rack.WeaponIn(1)!), level.Ui.bulletCounterText.Text);
    }

    [Fact]
    public void TheBulletCounterFollowsTheMagazineEveryFrame()
    {
        using var level = Playing(new LevelScene());
        // The magazine is changed behind the controller's back, so the text can become "2" only if
        // the frame update reads the weapon again.
        level.Game.currentWeapon!.RoundsInMagazine = 2;
        level.T.Step();
        Assert.Equal("2", level.Ui.bulletCounterText!.Text);
        Assert.Equal(2, level.Game.currentBullets);
    }

    [Fact]
    public void TheMissionCountersAdvanceOnlyTheirOwnKind()
    {
        using var level = new LevelScene { Levels = 4 }.Start();
        var saves = SaveManager.Instance;
        level.Game.UpdateTrailScene();
        level.Game.UpdateTrailScene();
        // The counter has its own preference key ending in the map number, here 0, and counts
        // calls: two updates give 2. The scene drawn is a separate value within the four levels, 0
        // to 3.
        Assert.Equal(2, level.World.Preferences.GetInt("WeaponTrailLevel0"));
        Assert.InRange(level.State.currentTrailScene, 0, 3);

        level.Game.UpdateExtraMissionScene();
        Assert.Equal(1, saves.GetExtraScene(0));
        Assert.InRange(level.State.currentExtraScene, 0, 3);

        // A snapshot of the save text. The super zombie update must raise its own counter while
        // leaving this text and the other two counters as they were.
        string saved = level.World.Preferences.GetString(SaveManager.SaveKey);
        level.Game.UpdateSuperZombieScene();
        Assert.Equal(1, saves.GetSuperZombieScene(0));
        Assert.Equal((2, 1), (saves.GetTrailScene(0), saves.GetExtraScene(0)));
        Assert.Equal(saved, level.World.Preferences.GetString(SaveManager.SaveKey));
    }

    [Fact]
    public void TheTrialDrawsEveryLevelOfTheMap()
    {
        using var level = new LevelScene { Levels = 3 }.Start();
        var drawn = new HashSet<int>();
        // Sixty draws over three levels make a miss very unlikely: with even, independent draws,
        // one given level stays out with a chance of (2/3)^60, about 3 in 10^11.
        for (int i = 0; i < 60; i++)
        {
            level.Game.UpdateTrailScene();
            drawn.Add(level.State.currentTrailScene);
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Theory]
    [InlineData(true, GameManager.MenuSceneIndex)]
    [InlineData(false, LevelScene.FirstScene)]
    public void TheMenuControlsGoToTheMenuSceneOrTheFirstSceneWithoutOne(bool withMenu, int expected)
    {
        using var level = Playing(new LevelScene { WithMenuScene = withMenu });
        level.Game.MainMenu();
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.True(level.Hud.LoadingCanvas.IsShown);
        // Map 0 runs as scene 2, so the wait ends when the index is no longer 2. It counts frames,
        // not game time, because the clock stands still during the load.
        level.T.StepUntil(() => level.World.ActiveSceneIndex != level.SceneIndex, maxFrames: 30);
        Assert.Equal(expected, level.World.ActiveSceneIndex);
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.Equal(!withMenu, level.T.Log.Contains("There is no menu scene yet; going back to the first scene"));
    }

    /// <summary>The result panel stops the clock; the scene its controls reach runs again.</summary>
    [Theory]
    [InlineData("MenuButton")]
    [InlineData("NextButton")]
    public void TheCompletePanelsControlsReachTheMenuWithTheClockRunning(string control)
    {
        using var level = Playing(new LevelScene { WithMenuScene = true });
        // Takes the kill count from the catalogue, 2 by default, so the level is won whatever the
        // requirement is set to.
        level.Kill(level.Game.mapList!.maps[0].mapLevels[0].requiredZombies);
        level.StepUntilStopped();
        Assert.True(level.Hud.CompleteCanvas.IsShown);

        // The search stays inside the complete panel, and Single fails if the name is missing
        // there or occurs twice.
        var button = level.Hud.CompleteCanvas.SceneObject.SelfAndDescendants().Single(o => o.Name == control).GetComponent<UiButton>()!;
        level.T.Click(button);
        level.T.StepUntil(() => level.World.ActiveSceneIndex == GameManager.MenuSceneIndex, maxFrames: 30);
        Assert.Equal(1f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void RestartReloadsTheLevelsOwnScene()
    {
        using var level = Playing(new LevelScene { Map = 1 });
        // A reload keeps the scene index, so the old controller being destroyed is the sign that
        // it happened. Map 1 gives scene 3.
        var before = level.Game;
        level.Game.RestartLevel();
        level.T.StepUntil(() => before.IsDestroyed, maxFrames: 30);
        Assert.Equal(3, level.World.ActiveSceneIndex);
        level.T.Step();
        Assert.Equal(1f, level.World.Clock.TimeScale);
        // Build assigned Hud again during the reload, so this looks at the new scene's canvas,
        // while level.Game still refers to the old controller.
        Assert.False(level.Hud.LoadingCanvas.IsShown);
    }

    [Fact]
    public void TheOnScreenSkipAndPauseButtonsWorkWhereTheyAreDrawn()
    {
        using var level = new LevelScene().Start();
        Assert.Throws<InvalidOperationException>(() => level.T.Click(level.Hud.PauseButton)); // the HUD is off in the intro

        level.T.Click(level.Hud.SkipButton);
        Assert.True(level.Hud.PlayCanvas.IsShown);
        Assert.False(level.Hud.IntroCanvas.IsShown);

        level.T.Click(level.Hud.PauseButton);
        level.StepUntilStopped();
        Assert.True(level.Hud.PauseCanvas.IsShown);
    }
}
