/*
 * Carries the finished player from PlayerRigBuilder.Build to the scene that asked for it, as
 * references to live objects. The builder switches the body on before it creates the rig, so the
 * parts are already active when a caller receives them.
 */
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Platform;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Content.Player;

/// <summary>The player as built for a scene: the body with its parts, and the controls wired to them.</summary>
public sealed record PlayerRig
{
    /// <summary>The body's object: the level controller's <c>Player</c>.</summary>
    public required SceneObject Body { get; init; }
    public required KitPlayer Player { get; init; }
    public required KitCamera View { get; init; }
    public required KitWeaponRack Rack { get; init; }
    public required AddSelectedWeapon Loadout { get; init; }
    public required PlayerController Controller { get; init; }
    public required PlayerMove Move { get; init; }
    public required PlayerHealth Health { get; init; }
    /// <summary>
    /// The range scene writes the saved sensitivity here once the rig is built.
    /// </summary>
    public required LookSensitivity Look { get; init; }
    public required ZoomState Zoom { get; init; }
    public required ScopeSlider Slider { get; init; }
    public required RadarButtonFillBar Radar { get; init; }
    /// <summary>
    /// Either the controls passed to the builder or, when none were passed, the set it made itself.
    /// </summary>
    public required PlayerHudControls Hud { get; init; }
    public required UiImage ScopeImage { get; init; }
    public required HitFeedback Feedback { get; init; }
    public required BreathGauge Breath { get; init; }
    public required ScopeFlare Flare { get; init; }
    public required UiButton MoveLeftButton { get; init; }
    public required UiButton MoveRightButton { get; init; }
}
