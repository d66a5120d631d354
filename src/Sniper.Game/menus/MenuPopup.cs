using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Menus;

/// <summary>
/// A pop-up of the menu: Enter runs <see cref="Confirm"/>, Escape <see cref="Cancel"/>, while it is the topmost one shown.
/// A panel that is a canvas of its own is hidden by disabling the canvas as well as by deactivating it.
/// </summary>
public sealed record MenuPopup(SceneObject Panel, Action Confirm, Action Cancel)
{
    public bool IsShown => Panel is { IsDestroyed: false, ActiveInHierarchy: true } && Panel.GetComponent<Canvas>() is not { Enabled: false };
}
