using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Content.Menu;

/// <summary>What the armory and the supplies shop sell: the two weapon lists and the supplies.</summary>
public sealed record StoreData(WeaponsList Primary, WeaponsList Secondary, SuppliesList Supplies)
{
    public static StoreData Empty => new(
        new WeaponsList { weaponType = WeaponType.Primary, Name = WeaponsList.PrimaryName },
        new WeaponsList { weaponType = WeaponType.Secondary, Name = WeaponsList.SecondaryName },
        new SuppliesList());
}
