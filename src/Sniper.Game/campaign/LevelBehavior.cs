using Sniper.Engine.Core;

namespace Sniper.Game.Campaign;

/// <summary>Marks the root of a level's content in the scene; it has no settings and no behaviour.</summary>
public sealed class LevelBehavior : Component;
