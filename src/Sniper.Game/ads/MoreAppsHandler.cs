using System.Runtime.CompilerServices;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;
using static Sniper.Game.Ads.InhouseAdsHandler;

namespace Sniper.Game.Ads;

/// <summary>
/// Reveals the more-apps button once the descriptor and every icon of its list are cached. It shares the
/// files, the download and the log lines of <see cref="InhouseAdsHandler"/> but keeps no ad types, no shown
/// flag and no rotation.
/// </summary>
[NeverCopied]
public sealed class MoreAppsHandler : MoreAppsPage
{
    private static readonly ConditionalWeakTable<World, RunState> Runs = new();

    public bool logOn;
    public SceneObject? _moreAppsBtn;

    protected override bool Logging => logOn;

    protected override bool UpdatesChecked
    {
        get => RunState.Of(Runs, World).UpdatesChecked;
        set => RunState.Of(Runs, World).UpdatesChecked = value;
    }

    protected override void OnStarted()
    {
        _moreAppsBtn?.SetActive(false);
        StartFromCache();
    }

    protected override bool IsNewer(MoreAppsDescriptor response, int cachedVersion) => response.Version > cachedVersion;

    /// <summary>Only the icons beyond the new list's end go; the rest are replaced by the forced downloads.</summary>
    protected override void DeleteReplacedIcons(MoreAppsDescriptor response, int cachedCount) =>
        Files.DeleteIcons(response.AppsCount, cachedCount);

    protected override IEnumerator<Wait> updateUI(bool forceReplace)
    {
        if (_currentDesc == null)
        {
            Fail("desciptor is NULL");
            yield break;
        }
        for (int i = 0; i < _currentDesc.Items.Count; i++)
        {
            if (!forceReplace && Files.IconExists(i)) continue;
            var download = StartIconDownload(i);
            yield return download.Done;
            if (!download.result) Fail("Failded to load image");
        }
        _moreAppsBtn?.SetActive(true);
        if (!forceReplace && !UpdatesChecked) checkForUpdates();
    }
}
