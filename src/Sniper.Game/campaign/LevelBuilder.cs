using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.Game.Campaign;

/// <summary>
/// Builds a level's content (its actors) into the world's active scene and returns its active root. Every
/// call makes new objects from the level's data, so two starts of a level never share an actor.
/// </summary>
public delegate SceneObject LevelBuilder(World world);
