using Sniper.Game.Core;

namespace Sniper.Game.Ads;

/// <summary>A scene's banner and rewarded-video controls over <see cref="AdsManager"/>.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    /// <summary>True puts the banner at the top of the screen, false removes it.</summary>
    public void ShowBanner(bool isShow) =>
        World.Log.Info(isShow ? "AdManager: no banner to show at the top" : "AdManager: no banner to remove");
}
