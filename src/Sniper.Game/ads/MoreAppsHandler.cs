using System.Runtime.CompilerServices;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;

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

    protected override IEnumerator<Wait> updateMoreAppsPage(string json)
    {
        var response = parseResponse(json);
        if (response == null)
        {
            Fail("Error parsing downloaded descriptor file");
            yield break;
        }
        if (Files.ConfigFileExists())
        {
            int cachedCount = _currentDesc?.AppsCount ?? 0;
            if (response.Version <= (_currentDesc?.Version ?? 0))
            {
                Info("Downloaded version is not new.");
                yield break;
            }
            Files.DeleteIcons(response.AppsCount, cachedCount);
            KeepDescriptor(json, response);
            yield return Wait.For(updateUI(true));
        }
        else
        {
            Info("First time file load");
            KeepDescriptor(json, response);
            yield return Wait.For(updateUI(false));
        }
    }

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
