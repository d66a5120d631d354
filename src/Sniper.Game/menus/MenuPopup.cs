using Sniper.Engine.Core;

namespace Sniper.Game.Menus;

/// <summary>A pop-up of the menu: Enter runs <see cref="Confirm"/>, Escape <see cref="Cancel"/>, while it is the topmost one shown.</summary>
public sealed record MenuPopup(SceneObject Panel, Action Confirm, Action Cancel)
{
    public bool IsShown => Panel is { IsDestroyed: false, ActiveInHierarchy: true };
}
