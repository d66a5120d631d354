using System.Globalization;
using System.Runtime.CompilerServices;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;
using Sniper.Engine.UI;
using Sniper.Game.Platform;

namespace Sniper.Game.Ads;

/// <summary>
/// The in-house ads of the menu: fills the main and back ad images with the maker's other apps from the
/// downloaded descriptor, skipping installed apps and this game itself, and moves on through the list from
/// one visit to the next. Tapping an ad opens the install panel for the app it shows.
/// </summary>
[NeverCopied]
public sealed partial class InhouseAdsHandler : MoreAppsPage
{
    public const string MainAdType = "MainAd";
    public const string BackAdType = "BackAd";
    public const string MainAdIdKey = "MainAdId";
    public const string BackAdIdKey = "BackAdId";

    private static readonly ConditionalWeakTable<World, RunState> Runs = new();

    public bool LogOn;
    public bool showMainAds;
    public UiImage[] mainAds = [];
    public bool showBackAds;
    public UiImage[] backAds = [];

    /// <summary>The install panel's canvas.</summary>
    public Canvas? CnvInstallApp;

    /// <summary>The install panel's title and icon, filled with the tapped app's; optional.</summary>
    public UiText? installAppTitle;

    public UiImage? installAppIcon;

    public UiInputField? IF_AppName;
    public UiImage? AppInstalledIndicator;

    /// <summary>The package of the ad last tapped.</summary>
    public string appId = "";

    public string TargetAppBundleId = "";

    /// <summary>True when the last descriptor downloaded in this run had a version above 0.</summary>
    public bool showAds
    {
        get => Run.ShowAds;
        private set => Run.ShowAds = value;
    }

    protected override bool Logging => LogOn;

    protected override bool UpdatesChecked
    {
        get => Run.UpdatesChecked;
        set => Run.UpdatesChecked = value;
    }

    private RunState Run => RunState.Of(Runs, World);

    protected override void OnStarted()
    {
        // Hidden first: a routine's first step runs at once, and with the icons cached it shows the ads
        // before StartFromCache returns.
        HideAllAdButtons();
        StartFromCache();
    }

    /// <summary>The install panel's button: opens the store page of the app last tapped.</summary>
    public void UiOpenAd()
    {
        bool plain = PackageNames.IsPlain(appId);
        if (LogOn) World.Log.Info("AppLink: " + (plain ? appId : LogText.Quote(appId)));
        if (!plain)
        {
            Fail("Not opened: the app id " + LogText.Quote(appId) + " is not a package name");
            return;
        }
        Services.Links.Open(StoreLinks.MarketPrefix + appId);
    }

    /// <summary>The install panel's CLOSE button and the back key while the panel shows.</summary>
    public void CloseInstallPanel()
    {
        if (CnvInstallApp != null) CnvInstallApp.Enabled = false;
    }

    /// <summary>The test panel: colours the indicator green when the typed app is installed, red when not.</summary>
    public void UiCheckInstalledApps()
    {
        TargetAppBundleId = IF_AppName?.Text ?? "";
        if (AppInstalledIndicator != null)
            AppInstalledIndicator.Color = IsAppInstalled(TargetAppBundleId) ? Color.Green : Color.Red;
    }

    public bool IsAppInstalled(string bundleID)
    {
        World.Log.Info(" ********LaunchOtherApp ");
        try
        {
            return Services.InstalledApps.IsInstalled(bundleID);
        }
        catch (Exception e)
        {
            World.Log.Info("exception" + e.Message);
            return false;
        }
    }

    public void UiLoadScene(int id) => World.LoadScene(id);

    private void HideAllAdButtons()
    {
        foreach (var image in mainAds.Concat(backAds)) image.Color = new Color(1, 1, 1, 0);
    }

    protected override void Downloaded(MoreAppsDescriptor response) => showAds = response.Version > 0;

    protected override bool IsNewer(MoreAppsDescriptor response, int cachedVersion) =>
        response.Version > cachedVersion && response.Version >= 1;

    /// <summary>Every icon of the old list goes; the new list's are downloaded as they are shown.</summary>
    protected override void DeleteReplacedIcons(MoreAppsDescriptor response, int cachedCount) => Files.DeleteIcons(0, cachedCount);

    protected override IEnumerator<Wait> updateUI(bool forceReplace)
    {
        if (_currentDesc == null)
        {
            Fail("desciptor is NULL");
            yield break;
        }
        if (!forceReplace && !UpdatesChecked) yield return Wait.For(DownloadJsonDescriptor());
        if (!showAds) yield break;
        var desc = _currentDesc;
        string ownPackage = Services.Product.PackageName;
        if (desc.Version >= 1)
        {
            if (showMainAds)
            {
                int index = Search(desc, World.Preferences.GetInt(MainAdIdKey), MainAdType, ownPackage);
                if (index >= 0)
                {
                    var icon = new Ref();
                    yield return Wait.For(WaitForImageToDownload(index, forceReplace, icon));
                    if (!icon.Ok) yield break;
                    foreach (var image in mainAds) ShowAd(image, index, icon.Picture!);
                    World.Preferences.SetInt(MainAdIdKey, Next(index, desc));
                }
            }
            if (showBackAds)
            {
                int index = World.Preferences.GetInt(BackAdIdKey);
                foreach (var image in backAds)
                {
                    index = Search(desc, index, BackAdType, ownPackage);
                    if (index < 0) break;
                    var icon = new Ref();
                    yield return Wait.For(WaitForImageToDownload(index, forceReplace, icon));
                    if (!icon.Ok) yield break;
                    ShowAd(image, index, icon.Picture!);
                    index = Next(index, desc);
                    World.Preferences.SetInt(BackAdIdKey, index);
                }
            }
        }
        if (!forceReplace && !UpdatesChecked) checkForUpdates();
    }

    /// <summary>
    /// The first entry from <paramref name="start"/> on, going round the list, of that ad type that is not
    /// this game and not installed; -1 after one full pass without one. A start beyond the list begins at 0.
    /// </summary>
    private int Search(MoreAppsDescriptor desc, int start, string adType, string ownPackage)
    {
        int count = desc.Items.Count;
        if (start < 0 || start >= count) start = 0;
        for (int step = 0; step < count; step++)
        {
            int i = (start + step) % count;
            var app = desc.Items[i];
            if (app.AdType != adType || app.Id == ownPackage) continue;
            if (!PackageNames.IsPlain(app.Id))
            {
                Fail("Skipped an app whose id is not a package name: " + LogText.Quote(app.Id));
                continue;
            }
            if (!IsAppInstalled(app.Id)) return i;
        }
        return -1;
    }

    private static int Next(int index, MoreAppsDescriptor desc) => index + 1 >= desc.AppsCount ? 0 : index + 1;

    /// <summary>
    /// Downloads the icon when asked to or when its file is missing, then loads it. An icon file that does not
    /// decode is deleted, and its image stays hidden.
    /// </summary>
    private IEnumerator<Wait> WaitForImageToDownload(int index, bool forceReplace, Ref icon)
    {
        if (forceReplace || !Files.IconExists(index))
        {
            var download = StartIconDownload(index);
            yield return download.Done;
            if (!download.result) Fail("Failed to load image");
        }
        icon.Picture = Files.GetSprite(index);
        if (icon.Picture == null && Files.IconExists(index))
        {
            Fail("Failed to load image");
            Files.DeleteFile(Files.GetImagePath(index));
        }
    }

    private void ShowAd(UiImage image, int index, Picture picture)
    {
        if (LogOn) World.Log.Info("Ad id: " + index.ToString(CultureInfo.InvariantCulture));
        image.Color = Color.White;
        image.Picture = picture;
        var app = _currentDesc!.Items[index];
        var button = image.GetComponent<UiButton>() ?? image.AddComponent<UiButton>();
        button.RemoveAllListeners();
        button.AddListener(() => OpenInstallPanel(app, picture));
    }

    private void OpenInstallPanel(AppItem app, Picture picture)
    {
        appId = app.Id;
        if (installAppTitle != null) installAppTitle.Text = app.AppTitle;
        if (installAppIcon != null) installAppIcon.Picture = picture;
        if (CnvInstallApp != null) CnvInstallApp.Enabled = true;
    }

    /// <summary>The outcome of a nested routine: the loaded icon, or none.</summary>
    private sealed class Ref
    {
        public Picture? Picture;
        public bool Ok => Picture != null;
    }
}
