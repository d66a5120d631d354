namespace Sniper.Game.Core;

/// <summary>The kind of a weapon list.</summary>
public enum WeaponType { Primary = 0, Secondary = 1 }

/// <summary>Currency of a weapon's price and upgrades.</summary>
public enum WeaponBuyWith { Cash = 0, Gold = 1 }

/// <summary>Currency of a supply; note the order is the reverse of <see cref="WeaponBuyWith"/>.</summary>
public enum BuyWith { Gold = 0, Cash = 1 }

public enum SupplyType { RadarCells = 0, SpankyBars = 1 }
