/*
 * Feeds the promotion page bad descriptors, redirects, icons and app ids and checks how it gives
 * up. A test sets the answers on rig.Server first, then calls Visit, which loads them and returns
 * the handler whose images are inspected. The error lines are compared as a whole list or by
 * count, so an extra error fails as well. Failure cases end in AssertNothingShownOpenedOrKept,
 * where descriptorKept says whether the descriptor itself was good enough to be stored. One
 * relative redirect that succeeds shows that redirects are not simply refused.
 */
using System.Diagnostics;
using Sniper.Game.Ads;

namespace Sniper.Game.Tests.Ads;

/// <summary>
/// A server that sends what it likes: every case ends with the promotion's failure lines, no exception,
/// nothing opened and nothing written outside the data folder.
/// </summary>
public class HostileServerTests
{
    private const string ParseError = "MoreAppsPage: Json parse error";
    private const string DownloadedParseError = "MoreAppsPage: Error parsing downloaded descriptor file";
    private const string ImageError = "MoreAppsPage: Failed to load image";

    /// <summary>
    /// The rows go from text that is no JSON, through an object that is cut off, to valid JSON of
    /// the wrong shape: an array as the root, an object or a string as the list, a number as the
    /// Id.
    /// </summary>
    [Theory]
    [InlineData("<html><body>Not found</body></html>")]
    [InlineData("{\"Version\": 3, \"AppsList-Android\": [{\"AdType\": \"MainAd\", \"Id\": \"com.maker.a\"")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Version\": 3, \"AppsList-Android\": {\"AdType\": \"MainAd\"}}")]
    [InlineData("{\"Version\": 3, \"AppsList-Android\": \"com.maker.a\"}")]
    [InlineData("{\"Version\": 3, \"AppsList-Android\": [\"com.maker.a\"]}")]
    [InlineData("{\"Version\": 3, \"AppsList-Android\": [{\"AdType\": \"MainAd\", \"Id\": 42}]}")]
    [InlineData("{\"Version\": 3, \"AppsList-Android\": [{\"AdType\": [\"MainAd\"], \"Id\": \"com.maker.a\"}]}")]
    [InlineData("")]
    public void ADescriptorThatDoesNotParseChangesNothing(string body)
    {
        using var rig = new PromoRig();
        rig.Server.Answer(PromoRig.DescriptorPath, body);

        var handler = rig.Visit();

        // One unusable entry rejects the whole descriptor, and it does so with exactly these two
        // lines in this order.
        Assert.Equal([ParseError, DownloadedParseError], rig.Log.Errors);
        AssertNothingShownOpenedOrKept(rig, handler);
    }

    [Fact]
    public void AFiftyMegabyteDescriptorStopsAtTheCapWhileStreaming()
    {
        using var rig = new PromoRig();
        rig.Server.Stream(PromoRig.DescriptorPath, 50L * 1024 * 1024);

        var handler = rig.Visit();

        Assert.Equal([$"MoreAppsPage: WWW error: the answer is larger than {MoreAppsPage.MaxDescriptorBytes} bytes"], rig.Log.Errors);
        // The server may have sent more than the cap before it notices that the reader stopped, so
        // the bound is loose. It is still far below the 50 MB on offer.
        Assert.InRange(rig.Server.StreamedFrom(PromoRig.DescriptorPath), 1, 16L * 1024 * 1024);
        AssertNothingShownOpenedOrKept(rig, handler);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutWhileFramesGoOn()
    {
        using var rig = new PromoRig(timeout: TimeSpan.FromSeconds(0.4));
        rig.Server.Hang(PromoRig.DescriptorPath);
        var slowest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        // The scene is loaded directly instead of through Visit, because the test has to step and
        // time each frame itself.
        rig.World.LoadScene(PromoRig.PromoScene);

        long firstFrame = rig.World.Clock.FrameCount;
        // The 8 s limit makes a timeout that never comes fail the test instead of hanging it.
        while (rig.Log.Errors.Count() == 0 && clock.Elapsed < TimeSpan.FromSeconds(8))
        {
            var frame = Stopwatch.StartNew();
            rig.Test.Step();
            if (frame.Elapsed > slowest) slowest = frame.Elapsed;
            // The timeout runs in real time, so the loop pauses briefly instead of racing through
            // frames.
            Thread.Sleep(5);
        }

        Assert.Equal(["MoreAppsPage: WWW error: no answer within 0.4 s"], rig.Log.Errors);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.35, 6);
        Assert.True(rig.World.Clock.FrameCount - firstFrame > 10, "frames went on while the server kept silent");
        // 300 ms is less than the 400 ms timeout, so a frame that blocked until the request gave
        // up would be caught.
        Assert.True(slowest < TimeSpan.FromMilliseconds(300), $"the slowest frame took {slowest.TotalMilliseconds} ms");
        AssertNothingShownOpenedOrKept(rig, rig.Handler);
    }

    /// <summary>
    /// Each problem is only the beginning of the expected message. The https row passes the address
    /// check and fails on connecting, where the rest of the text depends on the platform.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/moreapps.json", "a redirect to an address that is not http or https")]
    [InlineData("file:///etc/passwd", "")] // a followed one would hand the parser that file: a parse error

    [InlineData("gopher://127.0.0.1:70/x", "a redirect to an address that is not http or https")]
    [InlineData("https://127.0.0.1:1/moreapps.json", "the request failed: ")]
    public void ARedirectIsCheckedLikeTheAddressItself(string target, string problem)
    {
        using var rig = new PromoRig();
        rig.Server.Redirect(PromoRig.DescriptorPath, target);

        var handler = rig.Visit();

        Assert.StartsWith("MoreAppsPage: WWW error: " + problem, Assert.Single(rig.Log.Errors));
        AssertNothingShownOpenedOrKept(rig, handler);
    }

    [Fact]
    public void ARelativeRedirectIsFollowed()
    {
        using var rig = new PromoRig();
        rig.Publish(1, ("MainAd", "com.maker.a"));
        // The published body must be copied to the new path before the redirect replaces the
        // answer at the old one.
        rig.Server.Answer("/real.json", rig.Server.Body(PromoRig.DescriptorPath));
        rig.Server.Redirect(PromoRig.DescriptorPath, "/real.json");

        var handler = rig.Visit();

        Assert.Empty(rig.Log.Errors);
        Assert.Equal(["com.maker.a"], rig.Shown(handler.mainAds));
    }

    [Fact]
    public void TooManyRedirectsFail()
    {
        using var rig = new PromoRig();
        // The chain runs from the descriptor to hop0 and on to hop6. Three redirects lead to hop2,
        // whose own redirect is the fourth and is refused. So hop2 is requested once and hop6 not
        // at all.
        for (int i = 0; i < 6; i++) rig.Server.Redirect("/hop" + i, rig.Server.Url("/hop" + (i + 1)));
        rig.Server.Redirect(PromoRig.DescriptorPath, rig.Server.Url("/hop0"));
        rig.Server.Answer("/hop6", "{\"Version\": 1}");

        var handler = rig.Visit();

        Assert.Equal(["MoreAppsPage: WWW error: more than 3 redirects"], rig.Log.Errors);
        Assert.Equal(0, rig.Server.RequestsTo("/hop6"));
        Assert.Equal(1, rig.Server.RequestsTo("/hop2"));
        AssertNothingShownOpenedOrKept(rig, handler, descriptorKept: false);
    }

    [Theory]
    [MemberData(nameof(BadIcons))]
    public void AnIconThatIsNotASmallImageIsRefusedAndItsImageStaysHidden(string name, byte[] icon, string problem)
    {
        using var rig = new PromoRig();
        rig.Publish(1, ("MainAd", "com.maker.a"));
        // Set after Publish, so that this answer is the one served for the icon while the
        // descriptor stays valid.
        rig.Server.Answer(PromoRig.IconPath("com.maker.a"), icon);

        var handler = rig.Visit();

        // The name only labels the row; reading it here keeps the parameter in use.
        Assert.True(name.Length > 0);
        Assert.Equal(["MoreAppsPage: WWW error: " + problem, ImageError], rig.Log.Errors);
        Assert.False(File.Exists(rig.IconFile(0)));
        Assert.Equal(0, rig.World.Preferences.GetInt("MainAdId")); // not advanced
        AssertNothingShownOpenedOrKept(rig, handler, descriptorKept: true);
    }

    /// <summary>
    /// The header-only 16 x 16 icon passes the size check and fails on its data. The enormous one
    /// has no data either, yet is refused for its size, so the dimensions are judged from the
    /// header before decoding. 1025 is one pixel over the limit, and the last row is a valid 8 x 8
    /// image made too long by padding.
    /// </summary>
    public static TheoryData<string, byte[], string> BadIcons() => new()
    {
        { "html", "<html>oops</html>"u8.ToArray(), "the icon is not a PNG or JPEG image" },
        { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray(), "the icon is not a PNG or JPEG image" },
        { "header only", TestIcons.PngHeaderOnly(16, 16), "the icon's image data is damaged" },
        { "enormous", TestIcons.PngHeaderOnly(100_000, 100_000), "the icon is 100000 x 100000, larger than 1024 x 1024" },
        { "wide", TestIcons.Png(1025, 1), "the icon is 1025 x 1, larger than 1024 x 1024" },
        { "over the cap", [.. TestIcons.Png(8, 8), .. new byte[MoreAppsPage.MaxIconBytes]], $"the answer is larger than {MoreAppsPage.MaxIconBytes} bytes" },
    };

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/icon.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("icons/a.png")]
    public void AnIconAddressThatIsNotHttpIsNeverFetched(string iconUrl)
    {
        using var rig = new PromoRig();
        rig.Server.Answer(PromoRig.DescriptorPath,
            "{\"Version\": 1, \"AppsList-Android\": [{\"AdType\": \"MainAd\", \"Id\": \"com.maker.a\", \"IconUrl\": \"" + iconUrl + "\"}]}");

        var handler = rig.Visit();

        // The relative address is refused like the others and is not resolved against the server.
        Assert.Equal(["MoreAppsPage: WWW error: not an http or https address", ImageError], rig.Log.Errors);
        AssertNothingShownOpenedOrKept(rig, handler, descriptorKept: true);
    }

    [Theory]
    [InlineData("com.maker.a; rm -rf ~")]
    [InlineData("../../../tmp/evil")]
    [InlineData("com.maker.a/../../x")]
    [InlineData("$(touch /tmp/pwned)")]
    [InlineData("com.maker.a\nERROR forged line")]
    [InlineData("-rf")]
    public void AnAppIdThatIsNotAPackageNameIsNeverShownLookedUpOrOpened(string id)
    {
        using var rig = new PromoRig();
        // The serializer escapes the line break in one of the ids, so the descriptor stays valid
        // JSON and the id arrives unchanged.
        string json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["Version"] = 1,
            ["AppsList-Android"] = new[] { new Dictionary<string, string> { ["AdType"] = "MainAd", ["Id"] = id, ["IconUrl"] = rig.Server.Url("/icon.png") } },
        });
        rig.Server.Answer(PromoRig.DescriptorPath, json);

        var handler = rig.Visit();
        handler.appId = id; // as if a tap had set it
        rig.TapInstall();

        var errors = rig.Log.Errors.ToList();
        // The id is checked twice, once when the descriptor is read and again on the tap. Setting
        // appId by hand gets past the first check, so the second has to stand on its own.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("MoreAppsPage: Skipped an app whose id is not a package name: \"", errors[0]);
        Assert.StartsWith("MoreAppsPage: Not opened: the app id \"", errors[1]);
        // The id is quoted in the messages, so its line break must not split one message into two
        // log lines.
        Assert.All(rig.Log.Texts, line => Assert.DoesNotContain('\n', line));
        Assert.DoesNotContain(" ********LaunchOtherApp ", rig.Log.Texts); // not even looked up
        Assert.Equal(0, rig.Server.RequestsTo("/icon.png"));
        AssertNothingShownOpenedOrKept(rig, handler, descriptorKept: true);
    }

    /// <summary>
    /// Pass descriptorKept as true when the descriptor parsed and only an icon or an app was
    /// refused, because the descriptor is then stored.
    /// </summary>
    private static void AssertNothingShownOpenedOrKept(PromoRig rig, InhouseAdsHandler handler, bool descriptorKept = false)
    {
        Assert.All(rig.Shown(handler.mainAds).Concat(rig.Shown(handler.backAds)), shown => Assert.Equal(PromoRig.Hidden, shown));
        Assert.Empty(rig.Links.Opened);
        // Compares the complete list of files, so a leftover icon or partial download fails as
        // well.
        Assert.Equal(descriptorKept ? [Utils.MORE_APPS_FILENAME] : [], rig.FilesInDataFolder());
        Assert.True(rig.NothingOutsideTheDataFolder);
    }
}
