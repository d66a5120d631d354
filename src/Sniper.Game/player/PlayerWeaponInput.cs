using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>
/// The held weapon on the input actions, on the player's body: fire (a click over a control belongs to
/// the UI), reload, and holding the breath. It tells the action table whether the player aims through the
/// sights, so that Shift holds the breath there and runs elsewhere. Nothing happens while the clock stands
/// still or once the player is dead.
/// </summary>
public sealed class PlayerWeaponInput : Component
{
    private KitPlayer? player;

    private KitPlayer? Player => Component.IsAlive(player) ? player : player = GetComponent<KitPlayer>();

    protected override void OnDisabled() => World.Input.Actions.Aiming = false;

    protected override void OnFrame()
    {
        var actions = World.Input.Actions;
        actions.Aiming = Player is { IsAiming: true };
        if (Player is not { IsDead: false } body || World.Clock.TimeScale <= 0f) return;
        body.HoldingBreath = actions.Held(InputAction.HoldBreath);
        if (body.Rack?.CurrentWeapon is not { } weapon) return;
        if (actions.Pressed(InputAction.Reload)) weapon.Reload();
        if (!World.Ui.IsPointerOverUi) weapon.Trigger(actions.Pressed(InputAction.Fire), actions.Held(InputAction.Fire));
    }
}
