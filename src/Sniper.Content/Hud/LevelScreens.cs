using Sniper.Engine.Input;
using Sniper.Engine.Scenes;
using Sniper.Game.Level;

namespace Sniper.Content.Hud;

/// <summary>
/// Builds every screen of a level scene (play HUD, tracker overlay, intro, the four panels, loading)
/// and wires them into the level controller's screen records and operations. The zoom button is left
/// for the loadout's zoom toggle. Set the controller's <see cref="GameManager.Player"/> first.
/// </summary>
public static class LevelScreens
{
    public static LevelHud Build(Scene scene, GameManager level)
    {
        var play = PlayHudBuilder.Build(scene, level);
        var (intro, skip) = IntroScreenBuilder.Build(scene, level);
        var objective = ObjectiveHudBuilder.Build(scene, level, play.Play, intro);
        var panels = ResultPanelsBuilder.Build(scene, level);
        var loading = LoadingScreenBuilder.Build(scene, level.sceneLoader);

        // The weapon switch goes through the controller's button, which keeps count of the slot in use.
        var input = scene.CreateObject("HudInput").AddComponent<HudInput>();
        input.PlayCanvas = play.Play;
        input.BlockingCanvas = loading;
        input.IntroCanvas = intro;
        input.PauseCanvas = panels.Pause;
        input.Bind(InputAction.Pause, play.Pause);
        input.Bind(InputAction.Pause, panels.Resume);
        input.Bind(InputAction.Switch, play.Switch);
        input.Bind(InputAction.Radar, play.Radar);
        input.Bind(InputAction.Skip, skip);

        return new LevelHud
        {
            PlayCanvas = play.Play,
            TrackerCanvas = play.Tracker,
            IntroCanvas = intro,
            PauseCanvas = panels.Pause,
            CompleteCanvas = panels.Complete,
            FailedCanvas = panels.Failed,
            CampaignCanvas = panels.Campaign,
            Objective = objective,
            LoadingCanvas = loading,
            HealthBar = play.HealthBar,
            RadarButton = play.Radar,
            RadarFillBar = play.RadarFill,
            ZoomButton = play.Zoom,
            SwitchButton = play.Switch,
            PauseButton = play.Pause,
            SkipButton = skip,
            Crosshair = play.Crosshair,
        };
    }
}
