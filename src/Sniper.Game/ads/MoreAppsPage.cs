using System.Runtime.CompilerServices;
using System.Text;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;
using Sniper.Game.Platform;
using static Sniper.Game.Ads.InhouseAdsHandler;

namespace Sniper.Game.Ads;

/// <summary>
/// What the two cross-promotion components share: the descriptor's address, the cached descriptor and
/// icons, the download of both, the parse and the log lines. Downloads go through the platform's web
/// downloader, bounded by <see cref="MaxDescriptorBytes"/> and <see cref="MaxIconBytes"/>.
/// </summary>
public abstract class MoreAppsPage : Component
{
    public const string LogPrefix = "MoreAppsPage: ";
    public const int MaxDescriptorBytes = 256 * 1024;
    public const int MaxIconBytes = 2 * 1024 * 1024;

    /// <summary>Download address of the descriptor.</summary>
    public string configFileUrl = "";

    public MoreAppsDescriptor? _currentDesc;

    private Utils? utils;

    protected PlatformServices Services => PlatformServices.Of(World);

    protected Utils Files => utils ??= new Utils(Services.DataFolder, World.Log);

    /// <summary>Whether the informational lines are written.</summary>
    protected abstract bool Logging { get; }

    /// <summary>Set once an update check has been started in this run; each kind of page has its own.</summary>
    protected abstract bool UpdatesChecked { get; set; }

    protected void Info(string text)
    {
        if (Logging) World.Log.Info(LogPrefix + text);
    }

    protected void Fail(string text) => World.Log.Error(LogPrefix + text);

    /// <summary>
    /// Start steps 1 and 2: show from the cached descriptor (which checks for an update) or download one.
    /// A cached descriptor that cannot be read is deleted with its icons and downloaded again.
    /// </summary>
    protected void StartFromCache()
    {
        if (Files.ConfigFileExists())
        {
            loadConfig();
            if (_currentDesc != null)
            {
                StartRoutine(updateUI(false));
            }
            else
            {
                Fail("Cached descriptor is damaged; it and its icons are deleted and downloaded again");
                Files.DeleteFile(Files.GetSettingsFilePath());
                Files.DeleteAllIcons();
                checkForUpdates();
            }
        }
        else
        {
            checkForUpdates();
        }
        Info("data path: " + Files.GetSettingsFilePath());
    }

    public void checkForUpdates()
    {
        UpdatesChecked = true;
        StartRoutine(DownloadJsonDescriptor());
    }

    /// <summary>Parses the cached descriptor into <see cref="_currentDesc"/>; it stays empty when the file cannot be read or parsed.</summary>
    protected void loadConfig()
    {
        string path = Files.GetSettingsFilePath();
        try
        {
            _currentDesc = new FileInfo(path).Length <= MaxDescriptorBytes ? parseResponse(File.ReadAllText(path, Encoding.UTF8)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _currentDesc = null;
        }
    }

    protected IEnumerator<Wait> DownloadJsonDescriptor()
    {
        var download = Services.Web.Get(configFileUrl, MaxDescriptorBytes);
        yield return Wait.Until(() => download.IsDone);
        if (download.Error != null)
        {
            Fail("WWW error: " + download.Error);
            yield break;
        }
        Info("Descriptor downloaded");
        yield return Wait.For(updateMoreAppsPage(download.Text));
    }

    /// <summary>The parsed descriptor, or null (empty) after logging "Json parse error".</summary>
    protected MoreAppsDescriptor? parseResponse(string json)
    {
        try
        {
            return MoreAppsDescriptor.Parse(json);
        }
        catch (FormatException)
        {
            Fail("Json parse error");
            return null;
        }
    }

    /// <summary>
    /// A downloaded descriptor: kept and shown when it is the first, or when it is newer than the cached
    /// one (then the icons it replaces are deleted first and all its icons downloaded again).
    /// </summary>
    protected IEnumerator<Wait> updateMoreAppsPage(string json)
    {
        var response = parseResponse(json);
        if (response == null)
        {
            Fail("Error parsing downloaded descriptor file");
            yield break;
        }
        Downloaded(response);
        if (Files.ConfigFileExists())
        {
            // An empty current descriptor counts as version 0.
            if (!IsNewer(response, _currentDesc?.Version ?? 0))
            {
                Info("Downloaded version is not new.");
                yield break;
            }
            DeleteReplacedIcons(response, _currentDesc?.AppsCount ?? 0);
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

    /// <summary>A descriptor was downloaded and parsed, before it is compared with the cached one.</summary>
    protected virtual void Downloaded(MoreAppsDescriptor response)
    {
    }

    /// <summary>Whether a downloaded descriptor replaces a cached one of <paramref name="cachedVersion"/>.</summary>
    protected abstract bool IsNewer(MoreAppsDescriptor response, int cachedVersion);

    /// <summary>Deletes the cached icons that a newer descriptor does not download again itself.</summary>
    protected abstract void DeleteReplacedIcons(MoreAppsDescriptor response, int cachedCount);

    protected abstract IEnumerator<Wait> updateUI(bool forceReplace);

    /// <summary>Writes a newly downloaded descriptor to the cache and makes it the current one.</summary>
    private void KeepDescriptor(string json, MoreAppsDescriptor response)
    {
        Files.WriteFile(Files.GetSettingsFilePath(), Encoding.UTF8.GetBytes(json));
        _currentDesc = response;
    }

    /// <summary>
    /// Downloads the icon of the app at <paramref name="index"/> into its file and produces true; on a
    /// download error, or when the bytes are not an icon that decodes, the old file is gone and it produces false.
    /// </summary>
    protected IEnumerator<object> downloadImage(int index)
    {
        var download = Services.Web.Get(_currentDesc!.Items[index].IconUrl, MaxIconBytes);
        yield return Wait.Until(() => download.IsDone);
        string path = Files.GetImagePath(index);
        string? error = download.Error
            ?? (Utils.TryDecode(download.Bytes, Path.GetFileName(path), out _, out string problem) ? null : problem);
        if (error != null)
        {
            Fail("WWW error: " + error);
            Files.DeleteFile(path);
            yield return false;
        }
        else
        {
            yield return Files.WriteFile(path, download.Bytes);
        }
    }

    /// <summary>Runs <see cref="downloadImage"/> through a <see cref="RoutineWithResult{T}"/>; its result tells whether it succeeded.</summary>
    protected RoutineWithResult<bool> StartIconDownload(int index) => new(this, downloadImage(index));

    /// <summary>The flags one kind of page keeps for the whole run of the application, per world.</summary>
    protected sealed class RunState
    {
        public bool ShowAds;
        public bool UpdatesChecked;

        public static RunState Of(ConditionalWeakTable<World, RunState> runs, World world) => runs.GetValue(world, _ => new RunState());
    }
}
