/*
 * Checks that GamePlayUI switches the right canvases and writes the right texts. Screens.Build
 * puts the real level screens on a GameManager that is never stepped, so what changes comes from
 * the call under test. The panel table runs through Run, which turns an Operation into one
 * GamePlayUI call; the other tests call the methods directly and read the text and button fields.
 */
using System.Reflection;
using Sniper.Content.Hud;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Level;

public class GamePlayUITests
{
    /// <summary>
    /// Attribute arguments must be constants, so the table names its calls by enum value. It is
    /// public because a public test method takes it as a parameter.
    /// </summary>
    public enum Operation { PlayOn, PlayOff, Pause, Complete, Failed, CampaignOn, CampaignOff }

    private static void Run(GamePlayUI ui, Operation operation)
    {
        switch (operation)
        {
            case Operation.PlayOn: ui.ActivateGamePlayCanvas(true); break;
            case Operation.PlayOff: ui.ActivateGamePlayCanvas(false); break;
            case Operation.Pause: ui.ActivateLevelPause(); break;
            case Operation.Complete: ui.ActivateLevelComplete(7, 50, 3, "Hold the bridge", 240); break;
            case Operation.Failed: ui.ActivateLevelFailed(LevelFailure.CarEscaped); break;
            case Operation.CampaignOn: ui.SetCampaignCompletedGUI(true); break;
            case Operation.CampaignOff: ui.SetCampaignCompletedGUI(false); break;
        }
    }

    // Canvases in the order: play HUD, tracker, complete, failed, pause, campaign. '-' leaves it as it was.
    [Theory]
    [InlineData(Operation.PlayOn, "11" + "0000")]
    [InlineData(Operation.PlayOff, "00" + "0000")]
    [InlineData(Operation.Pause, "00" + "0010")]
    [InlineData(Operation.Complete, "00" + "1000")]
    [InlineData(Operation.Failed, "00" + "0100")]
    [InlineData(Operation.CampaignOn, "00" + "0001")]
    [InlineData(Operation.CampaignOff, "00" + "0000")]
    public void EachOperationSwitchesThePanelsAsTheTableSays(Operation operation, string expected)
    {
        // Starting once with every canvas off and once with every canvas on exposes a canvas the
        // call forgets. For "110000" with all on before, the last four must be switched off; with
        // all off, the first two must be switched on.
        foreach (bool before in new[] { false, true })
        {
            using var t = GameWorld.New();
            var hud = Screens.Build(t);
            foreach (var canvas in hud.Canvases) canvas.Enabled = before;

            Run(hud.Ui, operation);

            var actual = string.Concat(hud.Canvases.Select((c, i) => expected[i] == '-' && c.Enabled == before ? '-' : c.Enabled ? '1' : '0'));
            Assert.Equal(expected, actual);
        }
    }

    [Fact]
    public void TheLevelCompletePanelShowsTheResults()
    {
        using var t = GameWorld.New();
        var ui = Screens.Build(t).Ui;
        ui.ActivateLevelComplete(7, 50, 3, "Hold the bridge", 240);
        // The leading space fits the form title, space, number, as in "Kills 12" below, with no
        // title given. The other counters on this panel are bare numbers.
        Assert.Equal(" 7", ui.levelCompleteZombieCounter!.Text);
        Assert.Equal("7", ui.zombieCounterText!.Text);
        Assert.Equal("50", ui.sceretBox!.Text);
        Assert.Equal("3", ui.zombieHeadshotText!.Text);
        Assert.Equal("240", ui.totalRewardText!.Text);
        Assert.Equal("Hold the bridge", ui.missionObjectiveText!.Text);
    }

    [Fact]
    public void TextsAreDecimalNumbersWithTheirTitles()
    {
        using var t = GameWorld.New();
        var ui = Screens.Build(t).Ui;
        ui.SetCashText(-40, "Chest");
        ui.SetZombieKilledCounter(12, "Kills");
        ui.SetBulletText("5", "30");
        ui.SetSkillText(ui.radarSkillText, 2);
        // Writes to totalRewardText, the same field that ActivateLevelComplete fills, so the later
        // of the two calls decides what is shown.
        ui.SetRewardedVideoReward(480);
        Assert.Equal("Chest -40", ui.sceretBox!.Text);
        Assert.Equal("Kills 12", ui.levelCompleteZombieCounter!.Text);
        Assert.Equal("5", ui.bulletCounterText!.Text);
        Assert.Equal("2", ui.radarSkillText!.Text);
        Assert.Equal("480", ui.totalRewardText!.Text);
    }

    [Fact]
    public void TheOptionalButtonsAreShownAndHiddenByTheirObjects()
    {
        using var t = GameWorld.New();
        var ui = Screens.Build(t).Ui;
        ui.SetRewardedAdButton(false);
        ui.SetRestartButtonState(false);
        Assert.False(ui.rewardedAdButton!.SceneObject.ActiveSelf);
        Assert.False(ui.levelRestartButton!.SceneObject.ActiveSelf);
        ui.SetRewardedAdButton(true);
        Assert.True(ui.rewardedAdButton.SceneObject.ActiveSelf);

        // No field is assigned here, so each call has to skip what is missing. There is no
        // assertion: the test passes if nothing throws.
        var bare = new GamePlayUI();
        bare.SetRewardedAdButton(true);
        bare.SetRestartButtonState(false);
        bare.ActivateLevelComplete(1, 2, 3, "", 4);
    }

    [Fact]
    public void TheLevelScreensFillEveryFieldOfTheHud()
    {
        using var t = GameWorld.New();
        var ui = Screens.Build(t).Ui;
        // Reflection covers fields added later as well: a new public instance field that
        // LevelScreens.Build leaves null fails the test by name. Fields of a value type are never
        // null and pass unchecked.
        var empty = typeof(GamePlayUI).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.GetValue(ui) == null);
        Assert.Empty(empty.Select(f => f.Name));
    }

    /// <summary>The level screens on a controller that has not started.</summary>
    private sealed record Screens(GamePlayUI Ui, Canvas[] Canvases)
    {
        /// <summary>
        /// The order of the canvas array gives each digit in the panel table its meaning, so
        /// reordering it here means rewriting every row.
        /// </summary>
        public static Screens Build(TestWorld t)
        {
            var level = t.Add<GameManager>("GameManager");
            var hud = LevelScreens.Build(t.World.ActiveScene, level);
            return new Screens(level.gamePlayUI,
                [hud.PlayCanvas, hud.TrackerCanvas, hud.CompleteCanvas, hud.FailedCanvas, hud.PauseCanvas, hud.CampaignCanvas]);
        }
    }
}
