using Sniper.Engine.Input;
using Sniper.Engine.Scenes;
using Sniper.Game.Level;
using Sniper.Kit;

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
        var panels = ResultPanelsBuilder.Build(scene, level);
        var loading = LoadingScreenBuilder.Build(scene, level.sceneLoader);

        // The weapon switch goes through the controller, which keeps count of the slot in use.
        if (level.Player?.GetComponentInChildren<KitWeaponRack>(includeInactive: true) is { } rack) rack.SlotKeys = false;

        var input = scene.CreateObject("HudInput").AddComponent<HudInput>();
        input.PlayCanvas = play.Play;
        input.BlockingCanvas = loading;
        input.Bind(Key.Escape, play.Pause);
        input.Bind(Key.Escape, panels.Resume);
        input.Bind(Key.Q, play.Switch);
        input.Bind(Key.F, play.Radar);
        input.Bind(Key.Space, skip);

        return new LevelHud
        {
            PlayCanvas = play.Play,
            TrackerCanvas = play.Tracker,
            IntroCanvas = intro,
            PauseCanvas = panels.Pause,
            CompleteCanvas = panels.Complete,
            FailedCanvas = panels.Failed,
            CampaignCanvas = panels.Campaign,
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
