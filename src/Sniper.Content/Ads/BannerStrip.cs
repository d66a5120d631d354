using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Ads;

/// <summary>
/// The banner: a slim strip centred on the top or bottom edge, above the result panels and the loading
/// screen. It is kept off the screen while a level is played, so it never covers the HUD or the scope.
/// </summary>
internal sealed class BannerStrip
{
    public const int SortOrder = 900;
    public static readonly Vector2 Size = new(500f, 32f);

    private BannerStrip(Canvas canvas, UiRect strip, UiText test, UiButton button)
    {
        Canvas = canvas;
        Strip = strip;
        Test = test;
        Button = button;
    }

    public Canvas Canvas { get; }
    public UiRect Strip { get; }
    public UiText Test { get; }
    public UiButton Button { get; }

    public static BannerStrip Build(SceneObject parent)
    {
        var canvas = HudParts.Canvas(parent, "BannerCanvas", SortOrder);
        var button = UiFactory.Button(canvas.SceneObject, "Banner", picture: Pictures.RoundedButton, color: new Color(0.1f, 0.08f, 0.14f, 0.95f));
        FitSlices(button.GetComponent<UiImage>()!, Size);
        var strip = button.Layout;
        var s = button.SceneObject;
        float k = strip.Scale.X;
        var badge = UiFactory.Image(s, "Badge", Pictures.RoundedButton, HudStyle.Amber);
        badge.Place(Alignment.Left, new Vector2(10f / k, 0f), new Vector2(36f, 22f) / k);
        var ad = UiFactory.Text(badge.SceneObject, "Ad", "AD", 16f / k);
        ad.Bold = true;
        ad.Color = new Color(0.1f, 0.08f, 0.05f);
        ad.Layout.Fill();
        Label(s, "Text", "ZOMBIE CITY: NIGHT SHIFT  -  play free tonight", 18f / k, Alignment.Left)
            .Place(Alignment.Left, new Vector2(60f / k, 0f), new Vector2(350f, 28f) / k);
        var test = Label(s, "TestAd", AdCard.TestLabel, 16f / k, Alignment.Right, HudStyle.Amber);
        test.Place(Alignment.Right, new Vector2(-12f / k, 0f), new Vector2(80f, 28f) / k);
        canvas.Enabled = false;
        return new BannerStrip(canvas, strip, test, button);
    }

    /// <summary>Pins the strip to the middle of the top or bottom edge.</summary>
    public void PlaceAt(bool bottom)
    {
        var edge = bottom ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        Strip.AnchorMin = Strip.AnchorMax = Strip.Pivot = edge;
        Strip.AnchoredPosition = Vector2.Zero;
    }
}
