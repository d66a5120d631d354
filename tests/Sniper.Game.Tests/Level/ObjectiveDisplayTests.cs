/*
 * Plays levels through LevelScene and reads the objective part of the HUD: the card with mission
 * kind, title and orders, and the line that counts kills. The card appears only once the intro is
 * over, so the tests that need it first end the intro, by the Skip action or by SkipCenimatic, and
 * then step time. Waits are built from CardSeconds and DismissSeconds, so the durations can change
 * without touching the tests.
 */
using Sniper.Content.Hud;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;

namespace Sniper.Game.Tests.Level;

public class ObjectiveDisplayTests
{
    [Fact]
    public void TheCardWaitsForTheEndOfTheIntroThenShowsTheTitleAndOrdersAndFadesByItself()
    {
        using var level = new LevelScene { Zombies = 5, Humans = 2, RequiredKills = 3, EachLevel = (_, l) => l.levelTitle = "First Light" }.Start();
        var objective = level.Hud.Objective;
        // One second in, the intro is still running, so the card must not be up yet.
        level.T.StepSeconds(1f);
        Assert.False(objective.Card!.IsShown);

        level.T.Press(InputAction.Skip);
        Assert.True(objective.Card.IsShown);
        Assert.Equal("First Light", objective.CardTitle!.Text);
        Assert.Equal("Drop 3 zombies.\nKeep the 2 civilians alive.", objective.CardOrders!.Text);
        Assert.Equal("Zombies 0/3", objective.Line!.Text);

        // The first wait stops a second short of the card's time and the next goes 0.1 s past it,
        // which catches both a card that fades early and one that stays.
        level.T.StepSeconds(ObjectiveDisplay.CardSeconds - 1f);
        Assert.True(objective.Card.IsShown);
        level.T.StepSeconds(1.1f);
        Assert.False(objective.Card.IsShown);
    }

    [Theory]
    [InlineData(2, 2)] // a kill order and the civilians to keep
    [InlineData(0, 1)] // the kill order alone
    public void TheCardEndsUnderItsLastLineOfOrders(int humans, int lines)
    {
        using var level = new LevelScene { Zombies = 5, Humans = humans, RequiredKills = 3 }.Start();
        var objective = level.Hud.Objective;
        level.T.Press(InputAction.Skip);
        // The card is reached as the parent of the title's object, so moving the title to another
        // parent breaks this measurement.
        var card = objective.CardTitle!.SceneObject.Parent!.GetComponent<UiRect>()!.ScreenRect;
        var title = objective.CardTitle.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var orders = objective.CardOrders!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        // The bottom of the text is worked out from the number of lines, not from the height of
        // the orders' rectangle. With 2 lines it lies two line heights below the top, and the card
        // must end 8 to 24 units under that.
        float textBottom = orders.Y + lines * objective.CardOrders.FontSize * UiText.LineSpacing;

        Assert.Equal(lines, objective.CardOrders.Text.Split('\n').Length);
        Assert.InRange(title.Y - card.Y, 0f, 16f); // no empty kind line over the title on the campaign
        Assert.InRange(card.Y + card.Height - textBottom, 8f, 24f);
    }

    [Fact]
    public void AClickDismissesTheCardAndStillFires()
    {
        using var level = new LevelScene().Start();
        var objective = level.Hud.Objective;
        level.Game.SkipCenimatic();
        level.T.StepSeconds(1f);
        Assert.True(objective.Card!.IsShown);
        // The count is taken before the click, so the test can tell that the same press both spent
        // a round and dismissed the card.
        int rounds = level.Game.currentBullets;

        level.T.Press(InputAction.Fire);
        Assert.Equal(rounds - 1, level.Game.currentBullets);
        level.T.StepSeconds(ObjectiveDisplay.DismissSeconds);
        Assert.False(objective.Card.IsShown);
    }

    [Fact]
    public void TheCardHidesUnderThePausePanelAndIsNotShownAgainAfterIt()
    {
        using var level = new LevelScene().Start();
        var objective = level.Hud.Objective;
        level.Game.SkipCenimatic();
        level.T.Step();
        level.Game.PuaseLevel();
        level.T.Step();
        Assert.False(objective.Card!.IsShown);
        level.Game.LevelResume();
        // The wait is longer than the card's whole time, so a card that came back after the pause
        // at any point and stayed would still be up or have run out; the second pause checks that
        // resuming does not raise it again.
        level.T.StepSeconds(ObjectiveDisplay.CardSeconds + 0.5f);
        Assert.False(objective.Card.IsShown);
        level.Game.PuaseLevel();
        level.Game.LevelResume();
        level.T.Step();
        Assert.False(objective.Card.IsShown);
    }

    [Fact]
    public void TheLineFollowsTheKillsAndNeverCountsPastTheGoal()
    {
        using var level = new LevelScene { Zombies = 4, RequiredKills = 2 }.Start();
        var line = level.Hud.Objective.Line!;
        level.Game.SkipCenimatic();
        level.T.Step();
        Assert.Equal("Zombies 0/2", line.Text);
        level.Kill();
        level.T.Step();
        Assert.Equal("Zombies 1/2", line.Text);
        level.Kill();
        // The third kill goes past the goal of 2 while a fourth zombie is left, and the line must
        // stay at 2/2.
        level.Kill();
        level.T.Step();
        Assert.Equal("Zombies 2/2", line.Text);
    }

    [Theory]
    [InlineData(SelectedLevelType.Compaign, "")]
    [InlineData(SelectedLevelType.WeaponTrail, "WEAPON TRIAL")]
    [InlineData(SelectedLevelType.ExtraMission, "EXTRA MISSION")]
    [InlineData(SelectedLevelType.SuperZombie, "SUPER ZOMBIE")]
    public void TheCardNamesTheMissionKindPlayed(SelectedLevelType kind, string name)
    {
        // The campaign has no kind name, so its text is empty, not a default word.
        using var level = new LevelScene { Kind = kind }.Start();
        Assert.Equal(name, level.Hud.Objective.CardKind!.Text);
    }
}
