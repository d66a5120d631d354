/*
 * Builds weapon lists in memory, in argument order, so a weapon's position is the index that the
 * saved selection refers to.
 */
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Player;

/// <summary>Small weapon lists for the loadout.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Preference keys such as "POWERSnipers (Primary)0" carry this name and type, so renaming the
    /// list changes them.
    /// </summary>
    public static WeaponsList Snipers(params WeaponInfo[] weapons) =>
        new() { Name = "Snipers", weaponType = WeaponType.Primary, weapons = [.. weapons] };

    public static WeaponsList Rifles(params WeaponInfo[] weapons) =>
        new() { Name = "Rifles", weaponType = WeaponType.Secondary, weapons = [.. weapons] };
}
