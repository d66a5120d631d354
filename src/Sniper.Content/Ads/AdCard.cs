/*
 * Builds the ad card once, hidden, and holds its controls without any ad logic of its own.
 * AdOverlay calls Build, attaches listeners to the buttons, and from then on writes the texts,
 * switches the controls and sets the progress fill from the current ad. The headline, tagline,
 * artwork and install button hang from the card, while the network name, test tag, countdown, bar,
 * close and skip hang from the full window. Offsets grow rightward and downward, so a negative one
 * moves a part in from the right or bottom edge.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Ads;

/// <summary>
/// The full-window ad: a house ad for the maker's next game drawn in code over a dark window, with the
/// network's name, a "Test ad" tag for test ads, and the controls of the kind on show: the close control
/// of an interstitial once its delay has passed; the countdown and skip control of a rewarded video, and
/// its close control once it has played to the end.
/// </summary>
internal sealed class AdCard
{
    /// <summary>
    /// Has to stay above BannerStrip.SortOrder (900) for the card to cover the banner.
    /// </summary>
    public const int SortOrder = 1000;
    public const string TestLabel = "Test ad";

    private static readonly Color Night = new(0.04f, 0.05f, 0.09f, 0.97f);
    private static readonly Vector2 CardSize = new(900f, 560f);

    private AdCard(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }
    /// <summary>
    /// The null! defaults are not seen by callers, because the constructor is private and Build
    /// sets each part in its initializer; a part added here must be set there too, as the compiler
    /// will not warn.
    /// </summary>
    public UiText Network { get; private init; } = null!;
    public UiText Test { get; private init; } = null!;
    public UiText Headline { get; private init; } = null!;
    public UiText Tagline { get; private init; } = null!;
    public UiText Countdown { get; private init; } = null!;
    public UiImage Progress { get; private init; } = null!;
    public UiButton Close { get; private init; } = null!;
    public UiButton Skip { get; private init; } = null!;
    public UiButton Install { get; private init; } = null!;

    public static AdCard Build(SceneObject parent)
    {
        var canvas = HudParts.Canvas(parent, "AdCardCanvas", SortOrder);
        canvas.Modal = true;
        var screen = canvas.SceneObject;
        var night = UiFactory.Image(screen, "Night", null, Night);
        night.Layout.Fill();
        night.BlocksPointer = true;

        var card = UiFactory.Image(screen, "Card", Pictures.Panel, new Color(0.16f, 0.1f, 0.08f));
        card.Place(Alignment.Center, new Vector2(0f, 10f), CardSize);
        card.BlocksPointer = true;
        var c = card.SceneObject;
        Skyline(c);
        Icon(c, "Mark", GameIcons.Skull, Alignment.Top, new Vector2(-300f, 70f), 120f, HudStyle.Amber);
        Icon(c, "Sight", GameIcons.Crosshair, Alignment.Top, new Vector2(300f, 70f), 120f, HudStyle.Danger);
        var headline = Label(c, "Headline", "", 56f, Alignment.Center, HudStyle.Amber);
        headline.Place(Alignment.Top, new Vector2(0f, 200f), new Vector2(820f, 70f));
        var tagline = Label(c, "Tagline", "", 26f, Alignment.Center, HudStyle.Ink);
        tagline.Wrap = true;
        tagline.Place(Alignment.Top, new Vector2(0f, 276f), new Vector2(760f, 70f));
        var install = TextButton(c, "Install", "PLAY FREE", GameIcons.Play, HudStyle.Go, new Vector2(300f, 64f));
        Row(Alignment.Bottom, new Vector2(0f, -40f), 0f, install);

        var network = Label(screen, "Network", "", 20f, Alignment.Left, HudStyle.Muted);
        network.Place(Alignment.TopLeft, new Vector2(24f, 16f), new Vector2(400f, 30f));
        var test = Label(screen, "TestAd", TestLabel, 26f, Alignment.Center, HudStyle.Amber);
        test.Place(Alignment.Top, new Vector2(0f, 12f), new Vector2(240f, 36f));
        var countdown = Label(screen, "Countdown", "", 30f, Alignment.Center, HudStyle.Ink);
        countdown.Place(Alignment.Bottom, new Vector2(0f, -48f), new Vector2(600f, 40f));
        // This is the fill, not the whole bar: AdOverlay sets its FillAmount and switches its
        // parent object to hide the bar for interstitials.
        var progress = Bar(screen, "VideoProgress", Alignment.Bottom, new Vector2(0f, -20f), new Vector2(600f, 14f), HudStyle.Reward);

        var close = Corner(TextButton(screen, "Close", "CLOSE  X", null, HudStyle.Danger, new Vector2(170f, 50f)), Alignment.TopRight, new Vector2(-24f, 14f));
        var skip = Corner(TextButton(screen, "Skip", "SKIP", null, HudStyle.Calm, new Vector2(150f, 50f)), Alignment.BottomRight, new Vector2(-24f, -24f));

        canvas.Enabled = false;
        return new AdCard(canvas)
        {
            Network = network,
            Test = test,
            Headline = headline,
            Tagline = tagline,
            Countdown = countdown,
            Progress = progress,
            Close = close,
            Skip = skip,
            Install = install,
        };
    }

    /// <summary>
    /// Anchors and pivot share one corner, so the offset runs from the window's corner to the
    /// button's same corner: (-24, 14) at the top right leaves 24 units to the right and 14 above.
    /// </summary>
    private static UiButton Corner(UiButton button, Alignment corner, Vector2 offset)
    {
        var layout = button.Layout;
        layout.AnchorMin = layout.AnchorMax = layout.Pivot = corner.Fraction();
        layout.AnchoredPosition = offset;
        return button;
    }

    // A row of dark towers with lit windows along the card's lower half: the city of the game advertised.
    private static void Skyline(SceneObject card)
    {
        var city = Group(card, "Skyline", Alignment.Bottom, new Vector2(0f, -120f), new Vector2(860f, 120f));
        // The fixed seed gives the same skyline on every build; adding or reordering draws below
        // changes the picture.
        var random = new Random(11);
        for (int i = 0; i < 18; i++)
        {
            float height = 36f + (float)random.NextDouble() * 60f;
            var tower = UiFactory.Image(city, "Tower", null, new Color(0.09f, 0.07f, 0.12f, 0.9f));
            // The last tower starts at 8 + 17 * 47.5 = 815.5 and ends at 855.5, just inside the
            // 860-wide group.
            tower.Place(Alignment.BottomLeft, new Vector2(8f + i * 47.5f, 0f), new Vector2(40f, height));
            tower.Layout.Pivot = new Vector2(0f, 1f);
            // Rows climb from the tower's foot and stop short of its roof: a height of 36 gets one
            // row, at 10, and 90 gets four, at 10, 28, 46 and 64.
            for (float y = 10f; y < height - 10f; y += 18f)
            {
                if (random.NextDouble() < 0.5) continue;
                var window = UiFactory.Image(tower.SceneObject, "Window", null, new Color(1f, 0.8f, 0.4f, 0.9f));
                window.Place(Alignment.BottomLeft, new Vector2(8f + (float)random.NextDouble() * 18f, -y), new Vector2(8f, 9f));
                window.Layout.Pivot = new Vector2(0f, 1f);
            }
        }
    }
}
