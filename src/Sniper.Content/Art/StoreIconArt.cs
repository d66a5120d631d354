/*
 * Draws the coloured currency, supply and menu icons by stacking shaded, rimmed shapes and then
 * small highlights or details. Every method paints directly on the canvas it receives and depends
 * on back-to-front order. The gold colours are shared by the bars and the padlock, so changing
 * them alters both.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.ArtBrush;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>The currency, supply and menu icons.</summary>
internal static class StoreIconArt
{
    private static readonly Color GoldTop = new(1f, 0.88f, 0.38f);
    private static readonly Color GoldBottom = new(0.86f, 0.56f, 0.1f);
    private static readonly Color GoldRim = new(0.38f, 0.22f, 0.03f, 0.95f);

    public static void Cash(PictureCanvas c)
    {
        var rim = new Color(0.06f, 0.22f, 0.09f, 0.9f);
        var ink = new Color(0.16f, 0.46f, 0.2f);
        var paper = new Color(0.85f, 1f, 0.78f);
        // The rear note turns about its own centre, (64, 54), and is painted first so that the
        // front note overlaps it.
        Outlined(c, RoundedRect(14, 26, 100, 56, 8).Rotate(V(64, 54), -10), new(0.32f, 0.64f, 0.34f), new(0.18f, 0.45f, 0.2f), rim);
        Outlined(c, RoundedRect(14, 46, 100, 56, 8), new(0.56f, 0.86f, 0.5f), new(0.3f, 0.66f, 0.3f), rim);
        c.Fill(RoundedRect(21, 53, 86, 42, 5).Subtract(RoundedRect(24, 56, 80, 36, 3)), paper.WithAlpha(0.7f));
        c.Fill(Circle(V(64, 74), 13), ink);
        c.Fill(Ring(V(64, 74), 7.5f, 3f), paper);
        c.Fill(Circle(V(33, 74), 4).Union(Circle(V(95, 74), 4)), ink);
    }

    public static void Gold(PictureCanvas c)
    {
        GoldBar(c, 35, 104);
        GoldBar(c, 93, 104);
        // Centred between the lower bars and painted after them; its foot at 75 rests just above
        // their tops at 104 - 28 = 76.
        GoldBar(c, 64, 75);
        c.Fill(Polygon(V(106, 14), V(109, 25), V(120, 28), V(109, 31), V(106, 42), V(103, 31), V(92, 28), V(103, 25)), Color.White);
    }

    /// <summary>
    /// Takes the bar's centre line and its foot; the bar rises 28 from there and narrows from 56 to
    /// 40 wide.
    /// </summary>
    private static void GoldBar(PictureCanvas c, float x, float bottom)
    {
        Outlined(c, Polygon(V(x - 28, bottom), V(x + 28, bottom), V(x + 20, bottom - 28), V(x - 20, bottom - 28)), GoldTop, GoldBottom, GoldRim, 3.5f);
        c.Fill(Polygon(V(x - 20, bottom - 28), V(x + 20, bottom - 28), V(x + 16, bottom - 21), V(x - 16, bottom - 21)), new Color(1f, 0.97f, 0.74f));
    }

    public static void Energy(PictureCanvas c)
    {
        var bolt = Polygon(V(72, 6), V(26, 72), V(58, 72), V(44, 122), V(102, 50), V(70, 50), V(94, 6));
        Outlined(c, bolt, new(1f, 0.95f, 0.36f), new(1f, 0.6f, 0.08f), new(0.45f, 0.22f, 0f, 0.95f), 5f);
        c.Fill(Polygon(V(76, 12), V(88, 12), V(70, 44), V(60, 44)), new Color(1f, 1f, 0.86f, 0.6f));
    }

    public static void Lock(PictureCanvas c)
    {
        // The ring's band lies 18 to 30 from x 64, so its cut ends meet the legs at 34 to 46 and
        // 82 to 94. The legs reach y 66, under the body that starts at 60.
        var shackle = Ring(V(64, 50), 24, 12).Intersect(RoundedRect(0, 0, 128, 50, 0))
            .Union(RoundedRect(34, 48, 12, 18, 0)).Union(RoundedRect(82, 48, 12, 18, 0));
        Outlined(c, shackle, new(0.92f, 0.94f, 0.97f), new(0.55f, 0.58f, 0.64f), Rim);
        Outlined(c, RoundedRect(20, 60, 88, 60, 12), GoldTop, GoldBottom, GoldRim);
        c.Fill(RoundedRect(27, 65, 74, 10, 5), new Color(1f, 1f, 0.86f, 0.35f));
        c.Fill(Circle(V(64, 85), 9).Union(Polygon(V(59, 89), V(69, 89), V(72, 108), V(56, 108))), new Color(0.3f, 0.17f, 0.03f));
    }

    public static void Star(PictureCanvas c)
    {
        var points = new Vector2[10];
        // Ten points 36 degrees apart make the full turn, alternating between radius 60 for the
        // tips and 25 for the notches.
        for (int i = 0; i < points.Length; i++) points[i] = OnCircle(V(64, 68), i % 2 == 0 ? 60 : 25, i * 36);
        Outlined(c, Polygon(points), new(1f, 0.93f, 0.42f), new(1f, 0.64f, 0.1f), new(0.45f, 0.25f, 0f, 0.95f));
    }

    public static void Gear(PictureCanvas c)
    {
        var gear = Circle(Middle, 40);
        // Each tooth is the top one turned by a multiple of 45 degrees. It reaches inward to 24
        // from the middle, well inside the disc of 40 but clear of the hole of 16 cut afterwards.
        for (int i = 0; i < 8; i++) gear = gear.Union(RoundedRect(54, 6, 20, 34, 4).Rotate(Middle, i * 45));
        Outlined(c, gear.Subtract(Circle(Middle, 16)), new(0.93f, 0.95f, 0.98f), new(0.58f, 0.62f, 0.68f), Rim, 3.5f);
        c.Fill(Ring(Middle, 27, 3), new Color(0.45f, 0.48f, 0.54f, 0.6f));
    }
}
