using Sniper.Engine.Navigation;
using Sniper.Game.Platform;

namespace Sniper.Content.Maps;

/// <summary>
/// A map's town as its data file describes it: the light, the walkable area, the intro's way in, and the
/// groups of pieces that stand in it, built in order.
/// </summary>
public sealed record TownPlan(TownLight Light, NavBuildSettings Walkable, IReadOnlyList<CameraWaypoint> Approach, IReadOnlyList<TownGroup> Groups);

/// <summary>A named object of the town holding pieces; its pieces draw their chance from one generator seeded with <paramref name="Seed"/>.</summary>
public sealed record TownGroup(string Name, int Seed, IReadOnlyList<TownPiece> Pieces);
