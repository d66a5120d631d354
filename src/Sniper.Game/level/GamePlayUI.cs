using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Level;

/// <summary>
/// The screen side of a level: the play HUD, the tracker overlay and the four panels that replace the HUD
/// (pause, level complete, level failed, campaign completed). A panel is shown by enabling its canvas; its
/// object stays active. Every decision is the level controller's; this only switches and writes.
/// </summary>
public sealed class GamePlayUI
{
    public SceneObject? LevelCompleteCanvas;
    public SceneObject? LevelFailedCanvas;
    public SceneObject? LevelPausedCanvas;
    public SceneObject? GamePlayCanvas;
    public SceneObject? HudTrackerUI;
    public UiText? bulletCounterText;
    public Canvas? campaignCompletedGUI;
    public UiText? totalRewardText;
    public UiText? sceretBox;
    public UiText? levelCompleteZombieCounter;
    public UiText? zombieHeadshotText;
    public UiText? missionObjectiveText;
    public UiText? failedReasonText;
    public UiText? radarSkillText;
    public UiText? zombieCounterText;
    public UiText? humanCounterText;
    public UiButton? levelRestartButton;
    public UiButton? rewardedAdButton;

    /// <summary>The stars of the result panels, each panel's three in order.</summary>
    public List<UiImage> stars = [];

    /// <summary>What the stars were given for.</summary>
    public UiText? gradeText;

    public static readonly Color EarnedStar = Color.White;
    public static readonly Color MissedStar = new(0.16f, 0.17f, 0.2f, 0.85f);

    /// <summary>The colour of a row's star <paramref name="index"/> when <paramref name="earned"/> stars are lit.</summary>
    public static Color StarColor(int index, int earned) => index < earned ? EarnedStar : MissedStar;

    public void ActivateGamePlayCanvas(bool status)
    {
        ShowPanels(gamePlay: status, complete: false, failed: false, paused: false, campaign: false);
    }

    public void ActivateLevelPause() => ShowPanels(gamePlay: false, complete: false, failed: false, paused: true, campaign: false);

    public void ActivateLevelComplete(int totalZombieKilled, int sceretBoxReward, int totalHeadShots, string missionObjective, int totalCash)
    {
        ShowPanels(gamePlay: false, complete: true, failed: false, paused: false, campaign: false);
        SetMissionObjective(missionObjective);
        SetText(zombieCounterText, totalZombieKilled);
        SetText(sceretBox, sceretBoxReward);
        SetText(zombieHeadshotText, totalHeadShots);
        SetZombieKilledCounter(totalZombieKilled, "");
        SetText(totalRewardText, totalCash);
        // The rewarded-video button comes with the panel; it hides itself when no video is ready.
        SetRewardedAdButton(true);
    }

    public void ActivateLevelFailed(LevelFailure why)
    {
        ShowPanels(gamePlay: false, complete: false, failed: true, paused: false, campaign: false);
        Write(failedReasonText, why.Reason());
    }

    public void SetCampaignCompletedGUI(bool isShow)
    {
        ShowPanels(gamePlay: false, complete: false, failed: false, paused: false, campaign: isShow);
    }

    /// <summary>Lights as many of each panel's stars as the grade gives and says why.</summary>
    public void SetGrade(PlayGrade grade)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].Color = StarColor(i % PlayGrade.MostStars, grade.Stars);
        Write(gradeText, grade.Summary);
    }

    public void SetEnemyCounterText(int value) => SetText(zombieCounterText, value);

    public void SetHumanCounterText(int value) => SetText(humanCounterText, value);

    public void SetSkillText(UiText? text, int value) => SetText(text, value);

    public void SetText(UiText? text, int value) => Write(text, Number(value));

    public void SetRewardedVideoReward(int value) => SetText(totalRewardText, value);

    /// <summary>Shows the rounds in the magazine; the magazine size is not shown.</summary>
    public void SetBulletText(string currentBullets, string bulletsInMagzine) => Write(bulletCounterText, currentBullets);

    public void SetZombieKilledCounter(int value, string titleToShow) => Write(levelCompleteZombieCounter, titleToShow + " " + Number(value));

    public void SetCashText(int value, string titleToShow) => Write(sceretBox, titleToShow + " " + Number(value));

    public void SetMissionObjective(string text) => Write(missionObjectiveText, text);

    public void SetRewardedAdButton(bool status) => rewardedAdButton?.SceneObject.SetActive(status);

    public void SetRestartButtonState(bool isShow) => levelRestartButton?.SceneObject.SetActive(isShow);

    // The "under attack" arrows belong to play: every panel hides them.
    private void ShowPanels(bool gamePlay, bool complete, bool failed, bool paused, bool campaign)
    {
        Show(GamePlayCanvas, gamePlay);
        Show(HudTrackerUI, gamePlay);
        Show(LevelCompleteCanvas, complete);
        Show(LevelFailedCanvas, failed);
        Show(LevelPausedCanvas, paused);
        if (campaignCompletedGUI != null) campaignCompletedGUI.Enabled = campaign;
    }

    private static void Show(SceneObject? panel, bool on)
    {
        if (panel?.GetComponent<Canvas>() is { } canvas) canvas.Enabled = on;
    }

    private static void Write(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
