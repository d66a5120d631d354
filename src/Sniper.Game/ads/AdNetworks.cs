namespace Sniper.Game.Ads;

/// <summary>The ad networks a request may go to; <see cref="None"/> never matches anything.</summary>
public enum AdNetworks { None = 0, Admob = 1, Vidora = 2 }
