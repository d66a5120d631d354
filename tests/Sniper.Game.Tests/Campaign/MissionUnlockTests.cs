/*
 * Plays ten wins through the real menu and Downtown scenes in one world. Each round selects a
 * level in the save state, wins it on the map, returns to the menu and opens the mission screen to
 * see which extra missions can be pressed. Progress passes between rounds through SaveManager, so
 * the rounds depend on their order.
 */
using Sniper.Content.Data;
using Sniper.Content.Maps;
using Sniper.Content.Menu;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Campaign;

/// <summary>The shipped Downtown and the game's menu in one world: levels won one after another, the mission screen looked at after each.</summary>
public class MissionUnlockTests
{
    [Fact]
    public void FromAFreshSaveCampaignWinsOpenTheExtraMissionsAtTheFourthTheTrialAtTheSixthAndTheSuperZombiesAtTheTenth()
    {
        var data = GameData.Load(GameData.DefaultFolder);
        // Reassigned by the scene builder at each menu load, so its parts must be read after that
        // load.
        MenuScene.Parts menu = null!;
        var scenes = new SceneList()
            .Add(MenuScene.Index, "Menu", s => menu = MenuScene.Build(s, data.Maps))
            .Add(MapScene.SceneOf(0), "Downtown", s => MapScene.Build(s, data, 0));
        using var t = GameWorld.New(scenes: scenes);
        t.World.Preferences.SetInt("AdsBetweenLevels", 0); // no interstitial over the menu on the way back
        int levels = data.Maps.maps[0].mapLevels.Count;
        // Maps each mission kind to the first win after which its button could be pressed.
        var openedAt = new Dictionary<string, int>();

        for (int win = 1; win <= 10; win++)
        {
            t.World.LoadScene(MenuScene.Index);
            t.Step();
            var state = SaveManager.Instance.state;
            state.selectedMap = 0;
            // Wins beyond the number of levels replay the last one: with 5 levels, wins 5 to 10
            // all select index 4.
            state.selectLevel = Math.Min(win - 1, levels - 1);
            state.isCompainMissionSelected = true;
            SaveManager.Instance.Save();

            t.World.LoadScene(MapScene.SceneOf(0));
            t.Step();
            var game = GameManager.Instance;
            int required = data.Maps.maps[0].mapLevels[state.selectLevel].requiredZombies;
            // Each call counts one kill, so a level that requires 2 gets three calls.
            for (int kill = 0; kill <= required; kill++) game.LevelComplete(); // one kill more than the win needs
            // The clock's time scale reaching 0 marks the end of the level; the menu is loaded
            // only after that.
            t.StepUntil(() => t.World.Clock.TimeScale == 0f, maxFrames: 60);

            t.World.LoadScene(MenuScene.Index);
            t.Step();
            t.Click(menu.Home.Find("PlayButton")!.GetComponent<UiButton>()!);
            t.Step(20);
            var screen = menu.Menu.levelManager;
            // The counter runs from 5 after the first win to 1 after the fifth and is empty from
            // the sixth on.
            Assert.Equal(win < 6 ? $"Level Will Unlock After playing {6 - win} Mission" : "", screen.trailLevelCounterText!.Text);
            foreach (var (name, image) in new[] { ("extra", screen.extraMissionButtonImage), ("trial", screen.weaponTrailButtonImage), ("super", screen.superZombieButtonImage) })
            {
                bool open = image!.GetComponent<UiButton>()!.Interactable;
                // The lock picture and the button must agree: an open mission shows another
                // picture, a closed one shows the lock.
                Assert.Equal(open, image.Picture != screen.mapListObject!.lockButtonSprite);
                // TryAdd keeps the first win and ignores later ones; the else branch fails if an
                // opened mission is closed again.
                if (open) openedAt.TryAdd(name, win);
                else Assert.False(openedAt.ContainsKey(name), name + " closed again at win " + win);
            }
        }

        Assert.Equal(new Dictionary<string, int> { ["extra"] = 4, ["trial"] = 6, ["super"] = 10 }, openedAt);
    }
}
