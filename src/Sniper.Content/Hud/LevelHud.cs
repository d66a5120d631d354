using Sniper.Engine.UI;

namespace Sniper.Content.Hud;

/// <summary>The level's screens as built, with the controls that the player's own pieces hook into.</summary>
public sealed class LevelHud
{
    public required Canvas PlayCanvas { get; init; }
    public required Canvas TrackerCanvas { get; init; }
    public required Canvas IntroCanvas { get; init; }
    public required Canvas PauseCanvas { get; init; }
    public required Canvas CompleteCanvas { get; init; }
    public required Canvas FailedCanvas { get; init; }
    public required Canvas CampaignCanvas { get; init; }
    public required Canvas LoadingCanvas { get; init; }

    /// <summary>The objective card and the HUD's objective line.</summary>
    public required ObjectiveDisplay Objective { get; init; }

    /// <summary>The player's health, a horizontal fill (1 = full).</summary>
    public required UiImage HealthBar { get; init; }

    public required UiButton RadarButton { get; init; }

    /// <summary>A radial shade over the radar button while the radar recharges (0 = ready).</summary>
    public required UiImage RadarFillBar { get; init; }

    public required UiButton ZoomButton { get; init; }
    public required UiButton SwitchButton { get; init; }
    public required UiButton PauseButton { get; init; }
    public required UiButton SkipButton { get; init; }
    public required UiImage Crosshair { get; init; }
}
