namespace Sniper.Game.Ads;

/// <summary>Network 2's settings: test mode, the game identifier and the rewarded placement.</summary>
[Serializable]
public sealed class ClassVidora
{
    public bool IsTest;
    public string AppId = "";
    public string RewardedZone = AdsManager.RewardedPlacement;
}
