using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Content.Player;

/// <summary>
/// The HUD controls that the player's pieces hook into. <see cref="Hud"/> is the object the player's own
/// controls (move buttons, scope slider) are placed on: the play HUD's canvas in a level.
/// </summary>
public sealed record PlayerHudControls(SceneObject Hud, UiImage HealthBar, UiButton RadarButton, UiImage RadarFillBar,
    UiButton ZoomButton, UiImage? Crosshair)
{
    public static PlayerHudControls From(LevelHud hud) =>
        new(hud.PlayCanvas.SceneObject, hud.HealthBar, hud.RadarButton, hud.RadarFillBar, hud.ZoomButton, hud.Crosshair);
}
