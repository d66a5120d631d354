using Sniper.Game.Campaign;
using Sniper.Game.Economy;

namespace Sniper.Game.Core;

/// <summary>The catalogues a loaded save is checked against: chosen map and level, selected weapons, upgrade values.</summary>
public sealed record SaveCatalogue(MapsList Maps, WeaponsList Primary, WeaponsList Secondary);
