using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Maps;

/// <summary>Builds one piece of a town (a building, a prop, a stretch of road) on its site.</summary>
public delegate void TownPiece(TownSite site);

/// <summary>
/// Where a piece is built: under its group's object, with the group's random generator, and the eyes of
/// the player at the map's spawns (walls they face get windows).
/// </summary>
public sealed record TownSite(SceneObject Parent, Random Random, IReadOnlyList<Vector3> Eyes);
