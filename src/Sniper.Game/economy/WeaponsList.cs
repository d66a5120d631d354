using Sniper.Game.Core;
using Sniper.Engine.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// One weapon list: a weapon is known by its list and its index in <see cref="weapons"/>. A list holds
/// at most <see cref="MaxWeapons"/> weapons, one bit each in the ownership mask.
/// </summary>
[SharedByCopies]
public sealed class WeaponsList
{
    public const int MaxWeapons = 32;

    /// <summary>Asset name of the game's sniper-rifle list.</summary>
    public const string PrimaryName = "SniperRifles";

    /// <summary>Asset name of the game's rifle list.</summary>
    public const string SecondaryName = "Rifles";

    public WeaponType weaponType = WeaponType.Primary;
    public List<WeaponInfo> weapons = [];

    /// <summary>The list's asset name; part of its text form, so it must not change once players have saves.</summary>
    public string Name { get; init; } = "WeaponsList";

    /// <summary>The list's fixed text, part of every per-weapon preference key, e.g. "SniperRifles (Primary)".</summary>
    public string TextForm => $"{Name} ({weaponType})";

    public override string ToString() => TextForm;
}
