/*
 * Creates an InhouseAdsHandler and the pictures and install panel it drives. Build makes the main
 * ad, then the optional row of back ads, gives each group a caption and finally wires the install
 * panel into the handler's fields. The alpha of an ad image is the shared signal: images start
 * fully transparent, and PromoCaption shows a group's caption only while one of them has alpha
 * above zero.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Platform;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The in-house ads of the menu: one main ad, a row of back ads and the install panel that a tap on either
/// opens, driven by an <see cref="InhouseAdsHandler"/> that downloads from the product's descriptor address.
/// The ad images stay invisible until the handler fills them.
/// </summary>
public static class PromoAdsBuilder
{
    /// <summary>
    /// Higher than PopupsBuilder.Order, 30, so that the install panel lies over the menu's pop-ups,
    /// including the exit question that the back ads can sit on.
    /// </summary>
    public const int InstallPanelOrder = 70;
    public const int BackAdCount = 2;
    public static readonly Vector2 MainAdSize = new(168f, 168f);
    public static readonly Vector2 BackAdSize = new(132f, 132f);
    private const float BackAdGap = 24f;

    /// <summary>Centre of the back ads' row on the exit pop-up, below its card.</summary>
    public static readonly Vector2 BelowExitCard = new(0f, 262f);

    /// <summary>Where an ad image sits in its parent.</summary>
    public readonly record struct Spot(SceneObject Parent, Alignment Anchor, Vector2 Position);

    /// <summary>
    /// The main ad is required; passing null for backAds leaves the row out. The handler then gets
    /// showBackAds false and an empty array rather than null, and the length check skips the
    /// caption, which needs a first ad to hang on.
    /// </summary>
    public static InhouseAdsHandler Build(Scene scene, Spot mainAd, Spot? backAds)
    {
        var handler = scene.CreateObject(nameof(InhouseAdsHandler)).AddComponent<InhouseAdsHandler>();
        handler.configFileUrl = PlatformServices.Of(scene.World).Product.InhouseAdsUrl;
        handler.LogOn = true;
        handler.showMainAds = true;
        handler.mainAds = [Ad(mainAd.Parent, "MainAd", mainAd.Anchor, mainAd.Position, MainAdSize)];
        Caption(handler.mainAds[0].SceneObject, "FREE GAME", handler.mainAds, MainAdSize);
        handler.showBackAds = backAds != null;
        handler.backAds = backAds is { } row ? BackAds(row) : [];
        if (handler.backAds.Length > 0) Caption(handler.backAds[0].SceneObject, "MORE GAMES FROM US", handler.backAds, BackAdSize);
        InstallPanel(scene, handler);
        return handler;
    }

    /// <summary>
    /// The row is centred on the spot's X. Two ads of 132 with a gap of 24 are 288 wide, so for X =
    /// 0 the first centre is -144 + 66 = -78 and the second is 156 further, at 78.
    /// </summary>
    private static UiImage[] BackAds(Spot row)
    {
        var ads = new UiImage[BackAdCount];
        float width = BackAdCount * BackAdSize.X + (BackAdCount - 1) * BackAdGap;
        for (int i = 0; i < BackAdCount; i++)
        {
            float x = row.Position.X - width / 2f + BackAdSize.X / 2f + i * (BackAdSize.X + BackAdGap);
            ads[i] = Ad(row.Parent, "BackAd" + i, row.Anchor, new Vector2(x, row.Position.Y), BackAdSize);
        }
        return ads;
    }

    private static UiImage Ad(SceneObject parent, string name, Alignment anchor, Vector2 position, Vector2 size)
    {
        // No picture and a clear colour, rather than a disabled image: PromoCaption reads this
        // alpha to tell whether the ad shows an app.
        var image = UiFactory.Image(parent, name, null, Color.Clear);
        image.Place(anchor, position, size);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A caption over the first ad of a group, shown while the group shows an app.</summary>
    private static void Caption(SceneObject firstAd, string text, UiImage[] ads, Vector2 adSize)
    {
        var label = Label(firstAd, "Caption", text, 20f, Alignment.Center, HudStyle.Amber);
        label.Bold = true;
        label.Outline = HudStyle.Outline;
        // Y grows downward, so this ties the label's bottom left corner to the ad's top left
        // corner, 6 units above it.
        label.Layout.AnchorMin = label.Layout.AnchorMax = new Vector2(0f, 0f);
        label.Layout.Pivot = new Vector2(0f, 1f);
        label.Layout.AnchoredPosition = new Vector2(0f, -6f);
        // The label hangs on the first ad but spans the whole group: 168 for the single main ad,
        // and 2 * 132 + 24 = 288 for the two back ads.
        label.Layout.Size = new Vector2(ads.Length * adSize.X + (ads.Length - 1) * BackAdGap, 28f);
        label.AddComponent<PromoCaption>().Ads = ads;
    }

    /// <summary>
    /// The icon has no picture and the title no text until the handler, which receives both, fills
    /// them in. The heading and buttons are fixed.
    /// </summary>
    private static void InstallPanel(Scene scene, InhouseAdsHandler handler)
    {
        var canvas = Canvas(scene, "CnvInstallApp", InstallPanelOrder);
        Backdrop(canvas.SceneObject);
        var card = Card(canvas.SceneObject, "InstallCard", new Vector2(520f, 470f), "FREE GAME", HudStyle.Amber);
        var icon = UiFactory.Image(card, "AppIcon", null);
        icon.Place(Alignment.Top, new Vector2(0f, 96f), new Vector2(160f, 160f));
        icon.PreserveAspect = true;
        var title = Label(card, "AppTitle", "", 30f, Alignment.Center, HudStyle.Ink);
        title.Place(Alignment.Top, new Vector2(0f, 272f), new Vector2(460f, 44f));
        var close = TextButton(card, "CloseButton", "CLOSE", null, HudStyle.Calm, new Vector2(168f, 56f));
        var install = TextButton(card, "InstallButton", "INSTALL", GameIcons.Play, HudStyle.Go, new Vector2(200f, 56f));
        Row(Alignment.Bottom, new Vector2(0f, -40f), 16f, close, install);
        close.AddListener(handler.CloseInstallPanel);
        install.AddListener(handler.UiOpenAd);
        // Only the canvas is disabled, so the panel starts hidden while its objects stay active.
        // The handler gets this same canvas to show it.
        canvas.Enabled = false;
        handler.CnvInstallApp = canvas;
        handler.installAppTitle = title;
        handler.installAppIcon = icon;
    }
}
