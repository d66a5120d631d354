namespace Sniper.AdSdk;

/// <summary>What a full-window ad is: a card that can be closed after a while, or a video that pays when watched to the end.</summary>
public enum AdKind { Interstitial, RewardedVideo }
