/*
 * Builds the pause and result panels up front, each on its own canvas that starts disabled. Panel
 * makes the shared frame, the private methods fill the card, and the texts, stars and canvases
 * that change during play are stored in level.gamePlayUI. Buttons are bound straight to
 * GameManager methods. The panels share one star list on that UI object, so the order in which
 * they are built matters.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Level;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Hud;

/// <summary>The four panels that take the HUD's place: pause, level complete, level failed, campaign completed.</summary>
internal static class ResultPanelsBuilder
{
    /// <summary>
    /// Three of these buttons and two gaps come to 3 * 168 + 2 * 16 = 536, which fits the 680 wide
    /// card of the level complete panel.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(168f, 56f);
    private const float Gap = 16f;

    public sealed record Parts(Canvas Pause, UiButton Resume, Canvas Complete, Canvas Failed, Canvas Campaign);

    public static Parts Build(Scene scene, GameManager level)
    {
        var (pause, resume) = Pause(scene, level);
        // Arguments are evaluated from left to right, so Complete adds its stars to the shared
        // list before Campaign does. On an empty list, indices 0 to 2 belong to the level complete
        // panel and 3 to 5 to the campaign panel; swapping the calls would swap them.
        return new(pause, resume, Complete(scene, level), Failed(scene, level), Campaign(scene, level));
    }

    private static (Canvas Canvas, UiButton Resume) Pause(Scene scene, GameManager level)
    {
        var (canvas, card) = Panel(scene, "LevelPausedCanvas", new Vector2(440f, 400f), "PAUSED", HudStyle.Amber);
        var size = new Vector2(300f, 60f);
        // Each button is 60 high, so the tops at 100, 200 and 286 leave gaps of 40 and 26, and the
        // last one ends at 346 on a card 400 high.
        var resume = Stacked(card, "ResumeButton", "RESUME", GameIcons.Play, HudStyle.Go, size, 100f, "Esc");
        resume.AddListener(level.LevelResume);
        Stacked(card, "RestartButton", "RESTART", GameIcons.Reload, HudStyle.Amber, size, 200f).AddListener(level.RestartLevel);
        Stacked(card, "MenuButton", "MAIN MENU", GameIcons.Home, HudStyle.Calm, size, 286f).AddListener(level.MainMenu);
        level.gamePlayUI.LevelPausedCanvas = canvas.SceneObject;
        return (canvas, resume);
    }

    private static Canvas Complete(Scene scene, GameManager level)
    {
        var ui = level.gamePlayUI;
        var (canvas, card) = Panel(scene, "LevelCompleteCanvas", new Vector2(680f, 640f), "MISSION COMPLETE", HudStyle.Amber);
        Stars(card, ui, 92f);
        var grade = Body(card, "Grade", 136f, 26f, fontSize: 18f);
        grade.Color = HudStyle.Amber;
        ui.gradeText = grade;
        // Room for a four-line mission description.
        ui.missionObjectiveText = Body(card, "MissionObjective", 164f, 90f, fontSize: 18f);

        // The card is filled from the top by hand: the objective text ends at 164 + 90 = 254, this
        // table runs from 258 to 454, and the reward button from 470 to 522. A taller block has to
        // push down everything below it.
        var stats = Group(card, "Stats", Alignment.Top, new Vector2(0f, 258f), new Vector2(520f, 196f));
        Rounded(stats, "Ground", new Vector2(520f, 196f), new Color(0f, 0f, 0f, 0.35f));
        ui.levelCompleteZombieCounter = Stat(stats, "Kills", "KILLS", GameIcons.Skull, 0, HudStyle.Ink);
        ui.zombieHeadshotText = Stat(stats, "Headshots", "HEADSHOTS", GameIcons.Crosshair, 1, HudStyle.Ink);
        ui.sceretBox = Stat(stats, "SecretBox", "SECRET BOX", GameIcons.Gold, 2, HudStyle.Amber);
        ui.totalRewardText = Stat(stats, "Reward", "REWARD", GameIcons.Cash, 3, HudStyle.Money);

        var doubled = TextButton(card, "RewardedAdButton", "DOUBLE REWARD", GameIcons.Video, HudStyle.Reward, new Vector2(360f, 52f));
        Row(Alignment.Top, new Vector2(0f, 470f), Gap, doubled);
        doubled.AddListener(level.ShowLevelCompleteRewardOnRewardedAd);
        // The button is kept on the UI object as well as bound, so game code can reach it after
        // the panel is built.
        ui.rewardedAdButton = doubled;

        var menu = TextButton(card, "MenuButton", "MENU", GameIcons.Home, HudStyle.Calm, ButtonSize);
        var restart = TextButton(card, "RestartButton", "RETRY", GameIcons.Reload, HudStyle.Amber, ButtonSize);
        var next = TextButton(card, "NextButton", "NEXT", GameIcons.Play, HudStyle.Go, ButtonSize);
        // Row gives the buttons their places, in argument order; TextButton only gets their size.
        // With a bottom margin of 28 and a height of 56 the row starts at 556 on the 640 high
        // card, clear of the reward button above.
        Row(Alignment.Bottom, new Vector2(0f, -28f), Gap, menu, restart, next);
        menu.AddListener(level.MainMenu);
        restart.AddListener(level.RestartLevel);
        next.AddListener(level.NextLevel);
        ui.levelRestartButton = restart;
        ui.LevelCompleteCanvas = canvas.SceneObject;
        return canvas;
    }

    private static Canvas Failed(Scene scene, GameManager level)
    {
        var (canvas, card) = Panel(scene, "LevelFailedCanvas", new Vector2(520f, 400f), "MISSION FAILED", HudStyle.Danger);
        Icon(card, "Skull", GameIcons.Skull, Alignment.Top, new Vector2(0f, 96f), 96f);
        var reason = Body(card, "Reason", 196f, 40f, fontSize: 26f);
        reason.Color = HudStyle.Danger;
        // The reason stays empty until game code writes to this field, whereas the message below
        // it is fixed.
        level.gamePlayUI.failedReasonText = reason;
        Body(card, "Message", 240f, 40f).Text = "The mission is lost. Try it again?";
        var retry = TextButton(card, "RetryButton", "RETRY", GameIcons.Reload, HudStyle.Amber, new Vector2(200f, 56f));
        retry.AddListener(level.RestartLevel);
        ResultButtons(card, level, retry);
        level.gamePlayUI.LevelFailedCanvas = canvas.SceneObject;
        return canvas;
    }

    private static Canvas Campaign(Scene scene, GameManager level)
    {
        var (canvas, card) = Panel(scene, "CampaignCompletedCanvas", new Vector2(560f, 400f), "CAMPAIGN COMPLETE", HudStyle.Amber);
        Stars(card, level.gamePlayUI, 96f);
        Body(card, "Message", 170f, 90f).Text = "Every level of this map is cleared.\nNew missions wait in the menu.";
        var onward = TextButton(card, "ContinueButton", "CONTINUE", GameIcons.Play, HudStyle.Go, new Vector2(220f, 56f));
        onward.AddListener(level.NextLevel);
        // The onward button must exist before this call, because ResultButtons places it in the
        // same row as the menu button it creates. Here the row is 168 + 16 + 220 = 404 wide on a
        // card of 560.
        ResultButtons(card, level, onward);
        // This field takes the Canvas itself, while the fields of the other three panels take the
        // canvas's scene object. Code that shows or hides the panels has to allow for the
        // difference.
        level.gamePlayUI.campaignCompletedGUI = canvas;
        return canvas;
    }

    /// <summary>A hidden panel canvas with a dimmed backdrop and a centred card.</summary>
    private static (Canvas Canvas, SceneObject Card) Panel(Scene scene, string name, Vector2 size, string title, Color titleColor)
    {
        var canvas = Canvas(scene, name, HudStyle.PanelOrder);
        Backdrop(canvas.SceneObject);
        var card = Card(canvas.SceneObject, "Card", size, title, titleColor);
        // Disabling the canvas, not its scene object, keeps the panel out of sight until something
        // enables it.
        canvas.Enabled = false;
        return (canvas, card);
    }

    /// <summary>
    /// A row of one button is used to centre it; top is the distance from the card's upper edge. A
    /// key, when given, is passed on to the button.
    /// </summary>
    private static UiButton Stacked(SceneObject card, string name, string caption, string icon, Color color, Vector2 size, float top, string? key = null)
    {
        var button = TextButton(card, name, caption, icon, color, size, key);
        Row(Alignment.Top, new Vector2(0f, top), Gap, button);
        return button;
    }

    /// <summary>The menu button and the panel's way on, side by side at the bottom of the card.</summary>
    private static void ResultButtons(SceneObject card, GameManager level, UiButton onward)
    {
        var menu = TextButton(card, "MenuButton", "MENU", GameIcons.Home, HudStyle.Calm, ButtonSize);
        Row(Alignment.Bottom, new Vector2(0f, -32f), Gap, menu, onward);
        menu.AddListener(level.MainMenu);
    }

    // Three stars, the middle one raised; the grade lights them.
    private static void Stars(SceneObject card, GamePlayUI ui, float top)
    {
        // The index doubles as the horizontal step: -1, 0 and 1 give x = -64, 0 and 64. With top =
        // 92 the middle star sits at 82 and is 64 wide, and the outer ones sit at 92 and are 50
        // wide. They are appended from left to right and nothing here clears the list, so building
        // twice on the same UI object would add them again.
        for (int i = -1; i <= 1; i++)
            ui.stars.Add(Icon(card, "Star", GameIcons.Star, Alignment.Top, new Vector2(i * 64f, top - (i == 0 ? 10f : 0f)), i == 0 ? 64f : 50f));
    }

    /// <summary>
    /// The width is fixed at 520, which is the full width of the level failed card; a narrower card
    /// would let the text run over its edges. Text starts empty, for the caller or the game to
    /// fill.
    /// </summary>
    private static UiText Body(SceneObject card, string name, float top, float height, float fontSize = 22f)
    {
        var text = UiFactory.Text(card, name, "", fontSize);
        text.Color = HudStyle.Muted;
        text.Wrap = true;
        text.Place(Alignment.Top, new Vector2(0f, top), new Vector2(520f, height));
        return text;
    }

    /// <summary>One line of the results table: icon, caption on the left, the value on the right.</summary>
    private static UiText Stat(SceneObject table, string name, string caption, string icon, int row, Color valueColor)
    {
        // Rows are 46 apart and 44 high, so rows 0 to 3 start at 8, 54, 100 and 146. The last ends
        // at 190, inside the table's height of 196; a fifth row would need a taller table.
        var line = Group(table, name, Alignment.Top, new Vector2(0f, 8f + row * 46f), new Vector2(480f, 44f));
        Icon(line, "Icon", icon, Alignment.Left, Vector2.Zero, 34f);
        Label(line, "Caption", caption, 24f, Alignment.Left, HudStyle.Muted).Place(Alignment.Left, new Vector2(48f, 0f), new Vector2(240f, 40f));
        var value = Label(line, "Value", "0", 30f, Alignment.Right, valueColor);
        value.Place(Alignment.Right, Vector2.Zero, new Vector2(200f, 40f));
        return value;
    }
}
