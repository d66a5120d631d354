namespace Sniper.Game.Economy;

/// <summary>The currency a chest pays.</summary>
public enum ChestType
{
    Cash = 0,
    Gold = 1,
}
