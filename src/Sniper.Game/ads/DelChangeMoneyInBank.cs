namespace Sniper.Game.Ads;

/// <summary>The reward operation a scene's controller registers with the ad manager; the value is always 500.</summary>
public delegate void DelChangeMoneyInBank(int value);
