namespace Sniper.Game.Ads;

/// <summary>Network 1's settings: test mode and the application and unit identifiers.</summary>
[Serializable]
public sealed class ClassAdmob
{
    public bool IsTest;
    public string AppId = "";
    public string BannerId = "";
    public string InterstitialId = "";
    public string InterstitialSplashId = "";
    public string RewardedVideoId = "";
}
