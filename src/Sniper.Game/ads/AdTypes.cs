namespace Sniper.Game.Ads;

/// <summary>What an <see cref="AdHandler"/> triggers.</summary>
public enum AdTypes { None = 0, Banner = 1, Interstitial = 2, InterstitialSplash = 3, Rewarded = 4 }

/// <summary>What an <see cref="AdHandler"/> does to the banner.</summary>
public enum BannerActions { None = 0, Show = 1, Hide = 2, Destroy = 3 }

public enum BannerPositions { Top = 0, Bottom = 1 }

/// <summary>Which event of its object makes an <see cref="AdHandler"/> act.</summary>
public enum ActionTypes { None = 0, Click = 1, WhenEnabled = 2, WhenDisabled = 3 }
