using Sniper.Engine.Core;
using Sniper.Engine.Input;

namespace Sniper.Kit.Demo;

/// <summary>
/// The range's keyboard and mouse, on the player's body: the actions walk, look, fire, reload, zoom,
/// switch to the next weapon and hold the breath (while aiming). The cursor is captured for mouse look. Nothing moves
/// while the clock stands still, and a click over a control belongs to the UI.
/// </summary>
public sealed class KitRangeControls : Component
{
    private KitPlayer? player;

    private KitPlayer? Player => Component.IsAlive(player) ? player : player = GetComponent<KitPlayer>();

    protected override void OnStarted() => World.Input.CursorLocked = true;

    protected override void OnDisabled() => World.Input.Actions.Aiming = false;

    protected override void OnFrame()
    {
        var actions = World.Input.Actions;
        actions.Aiming = Player is { IsAiming: true };
        if (Player is not { IsDead: false } body || World.Clock.TimeScale <= 0f) return;
        bool overUi = World.Ui.IsPointerOverUi;
        body.Walk(actions.Move);
        body.View?.Look(actions.Look);
        body.HoldingBreath = actions.Held(InputAction.HoldBreath);
        if (actions.Pressed(InputAction.Zoom) && !overUi) body.ToggleZoom();
        if (actions.Pressed(InputAction.Switch)) body.Rack?.SwitchToNext();
        if (body.Rack?.CurrentWeapon is not { } weapon) return;
        if (actions.Pressed(InputAction.Reload)) weapon.Reload();
        if (!overUi) weapon.Trigger(actions.Pressed(InputAction.Fire), actions.Held(InputAction.Fire));
    }
}
