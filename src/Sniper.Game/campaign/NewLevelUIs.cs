using Sniper.Engine.Core;

namespace Sniper.Game.Campaign;

/// <summary>The level-selection screen's panel pair for one map.</summary>
public sealed class NewLevelUIs
{
    public SceneObject? levelPanel;

    /// <summary>Parent of the map's level buttons, one per level, in level order.</summary>
    public SceneObject? levelButtonPanel;
}
