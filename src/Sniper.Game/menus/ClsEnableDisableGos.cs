using Sniper.Engine.Core;

namespace Sniper.Game.Menus;

/// <summary>The objects an <see cref="EnableDisableGos"/> switches on, and those it switches off.</summary>
[Serializable]
public sealed class ClsEnableDisableGos
{
    public SceneObject[] EnableGos = [];
    public SceneObject[] DisableGos = [];
}
