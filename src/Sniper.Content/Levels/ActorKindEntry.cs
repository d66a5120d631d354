using Sniper.Engine.Core;
using Sniper.Game.Campaign;

namespace Sniper.Content.Levels;

/// <summary>Builds one actor of a level under the level's root; returns the actor's root object.</summary>
public delegate SceneObject ActorBuilder(LevelSite site, ActorPlacement placement);

/// <summary>
/// One actor kind: its name in the data, the extra fields it accepts, and its builder.
/// <paramref name="Victim"/> kinds are built before all others, so that hunters find them with <see cref="LevelSite.NearestVictim"/>.
/// <paramref name="Enemy"/> kinds are tagged "Zombie": ending one counts towards winning the level.
/// </summary>
public sealed record ActorKindEntry(ActorKind Kind, string Name, ActorFields Fields, ActorBuilder Build, bool Victim = false, bool Enemy = false);
