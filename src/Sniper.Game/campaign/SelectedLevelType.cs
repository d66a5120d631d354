namespace Sniper.Game.Campaign;

/// <summary>The mission kinds of a map.</summary>
public enum SelectedLevelType { Compaign = 0, WeaponTrail = 1, ExtraMission = 2, SuperZombie = 3 }
