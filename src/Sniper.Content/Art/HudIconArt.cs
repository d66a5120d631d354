/*
 * Draws the in-level icons from vector shapes laid out around a middle of (64, 64) with Y down,
 * except the bar fill, which has its own long canvas. Each method stands alone and keeps no state:
 * it joins, cuts and intersects shapes, then fills them on the canvas it is given. Single-colour
 * icons hand one united shape to Glyph, so the rim follows the whole outline, while the coloured
 * ones stack several fills. Later fills cover earlier ones, so the order of calls within a method
 * is part of the picture.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.ArtBrush;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>The in-level icons: white glyphs with a dark rim unless noted, to be tinted.</summary>
internal static class HudIconArt
{
    public static void Radar(PictureCanvas c)
    {
        var green = new Color(0.35f, 0.95f, 0.45f);
        c.Fill(Circle(Middle, 60), new(0.04f, 0.2f, 0.09f), new(0.02f, 0.12f, 0.05f));
        // The wedge starts at 20 degrees and sweeps 70, so it ends at 90, where the bright line
        // below forms its leading edge.
        c.Fill(Pie(Middle, 57, 20, 70), new Color(0.4f, 1f, 0.5f, 0.4f));
        c.Fill(Ring(Middle, 38, 2.5f).Union(Ring(Middle, 19, 2.5f)), green.WithAlpha(0.55f));
        c.Fill(Line(V(64, 8), V(64, 120), 2.5f).Union(Line(V(8, 64), V(120, 64), 2.5f)), green.WithAlpha(0.45f));
        c.Fill(Line(Middle, OnCircle(Middle, 57, 90), 3.5f), new Color(0.7f, 1f, 0.75f));
        c.Fill(Circle(V(86, 46), 5.5f), new Color(0.8f, 1f, 0.8f));
        c.Fill(Circle(V(46, 88), 4.5f), new Color(0.8f, 1f, 0.8f, 0.5f));
        // Drawn last: 6 wide about radius 59, it covers 56 to 62 and so hides the disc's edge at
        // 60 and the ends of the wedge and sweep line at 57.
        c.Fill(Ring(Middle, 59, 6), green);
    }

    /// <summary>
    /// Each arm crosses the ring's band (29 to 35 from the middle) and stops 22 from the middle,
    /// which leaves a gap around the dot.
    /// </summary>
    public static void Crosshair(PictureCanvas c) => Glyph(c, Ring(Middle, 32, 6)
        .Union(Line(V(64, 8), V(64, 42), 6)).Union(Line(V(64, 86), V(64, 120), 6))
        .Union(Line(V(8, 64), V(42, 64), 6)).Union(Line(V(86, 64), V(120, 64), 6))
        .Union(Circle(Middle, 4.5f)));

    public static void Pause(PictureCanvas c) => Glyph(c, RoundedRect(30, 22, 24, 84, 7).Union(RoundedRect(74, 22, 24, 84, 7)));

    public static void Zoom(PictureCanvas c)
    {
        // The glass goes down first; its radius of 30 tucks under the lens ring, whose inner edge
        // is at 28.5, so no gap shows between them.
        c.Fill(Circle(V(54, 54), 30), new Color(0.65f, 0.85f, 1f, 0.35f));
        Glyph(c, Ring(V(54, 54), 34, 11).Union(Line(V(80, 80), V(112, 112), 17))
            .Union(Line(V(40, 54), V(68, 54), 8)).Union(Line(V(54, 40), V(54, 68), 8)));
    }

    public static void Reload(PictureCanvas c)
    {
        var center = V(64, 66);
        const float end = 330f;
        var tip = OnCircle(center, 40, end);
        var outward = Vector2.Normalize(tip - center);
        // A quarter turn clockwise on screen, as Y points down: (1, 0) becomes (0, 1). That is the
        // way the arc runs, so the head points along the tangent at its end.
        var ahead = new Vector2(-outward.Y, outward.X);
        var head = Polygon(tip + outward * 18, tip + ahead * 22, tip - outward * 18);
        // The pie starts at 60 degrees and sweeps 270, so the arc stops at 330, exactly where the
        // head sits; changing end moves both.
        Glyph(c, Ring(center, 40, 13).Intersect(Pie(center, 60, 60, end - 60)).Union(head));
    }

    public static void Heart(PictureCanvas c)
    {
        // At y 57 the circles' outer edges lie at about 21 and 107, which are the triangle's upper
        // corners, so the sides run on without a notch.
        var heart = Circle(V(44, 47), 25).Union(Circle(V(84, 47), 25)).Union(Polygon(V(21, 57), V(107, 57), V(64, 107)));
        Outlined(c, heart, new(1f, 0.4f, 0.45f), new(0.78f, 0.06f, 0.14f), new(0.3f, 0f, 0.04f, 0.95f));
        c.Fill(Circle(V(40, 41), 8), new Color(1f, 1f, 1f, 0.5f));
    }

    public static void Skull(PictureCanvas c)
    {
        var dark = new Color(0.14f, 0.11f, 0.09f);
        Outlined(c, Circle(V(64, 54), 42).Union(RoundedRect(40, 74, 48, 40, 10)), new(0.98f, 0.96f, 0.9f), new(0.76f, 0.73f, 0.66f), dark.WithAlpha(0.95f));
        c.Fill(Circle(V(47, 58), 12).Union(Circle(V(81, 58), 12)), dark);
        c.Fill(Polygon(V(64, 74), V(57, 87), V(71, 87)), dark);
        // Three gaps between the teeth, at x 54, 64 and 74, ending just above the jaw's lower edge
        // at 114.
        for (int x = 54; x <= 74; x += 10) c.Fill(Line(V(x, 98), V(x, 112), 3.5f), dark);
    }

    /// <summary>An arrowhead turned <paramref name="degrees"/> clockwise from pointing straight up, for on-screen markers.</summary>
    public static void Arrow(PictureCanvas c, float degrees) =>
        Glyph(c, Polygon(V(64, 10), V(112, 112), V(64, 88), V(16, 112)).Rotate(Middle, degrees));

    /// <summary>A figure of a person: the civilians to protect.</summary>
    public static void Person(PictureCanvas c) => Glyph(c, Circle(V(64, 34), 20).Union(RoundedRect(30, 60, 68, 58, 24)));

    /// <summary>Two arrows passing each other: change weapon.</summary>
    public static void Swap(PictureCanvas c) => Glyph(c, Line(V(22, 44), V(96, 44), 11).Union(Polygon(V(88, 22), V(116, 44), V(88, 66)))
        .Union(Line(V(32, 86), V(106, 86), 11)).Union(Polygon(V(40, 64), V(12, 86), V(40, 108))));

    public static void Play(PictureCanvas c) => Glyph(c, Polygon(V(38, 22), V(106, 64), V(38, 106)));

    /// <summary>
    /// The door is subtracted after roof and walls are joined, so it cuts through both; its foot at
    /// 78 + 34 = 112 is also the walls' foot.
    /// </summary>
    public static void Home(PictureCanvas c) => Glyph(c,
        Polygon(V(64, 14), V(118, 62), V(10, 62)).Union(RoundedRect(26, 56, 76, 56, 6)).Subtract(RoundedRect(54, 78, 20, 34, 4)));

    /// <summary>A film camera: watch a video.</summary>
    public static void Video(PictureCanvas c) => Glyph(c, RoundedRect(10, 34, 78, 60, 12).Union(Polygon(V(84, 64), V(118, 38), V(118, 90))));

    /// <summary>A triangle pointing left: step left.</summary>
    public static void StepLeft(PictureCanvas c) => Glyph(c, Polygon(V(30, 64), V(86, 22), V(86, 106)));

    /// <summary>A triangle pointing right: step right.</summary>
    public static void StepRight(PictureCanvas c) => Glyph(c, Polygon(V(98, 64), V(42, 22), V(42, 106)));

    /// <summary>A brass rifle round, in colour.</summary>
    public static void Bullet(PictureCanvas c)
    {
        var tip = Circle(V(64, 40), 17).Union(RoundedRect(47, 40, 34, 34, 2)).Union(Polygon(V(48, 40), V(64, 10), V(80, 40)));
        var casing = RoundedRect(45, 72, 38, 44, 4);
        // One rim grown from both parts together and laid underneath; outlining tip and casing
        // separately would draw a dark line across their joint.
        c.Fill(tip.Union(casing).Grow(4), Rim);
        c.Fill(tip, new Color(0.95f, 0.7f, 0.45f), new Color(0.7f, 0.4f, 0.2f));
        c.Fill(casing, new Color(1f, 0.87f, 0.4f), new Color(0.78f, 0.55f, 0.12f));
        c.Fill(RoundedRect(45, 106, 38, 6, 2), new Color(0.6f, 0.42f, 0.1f));
    }

    /// <summary>A long white glossy pill (<see cref="BarFillWidth"/> by <see cref="BarFillHeight"/>), stretched and tinted as the fill of a bar.</summary>
    public static void BarFill(PictureCanvas c)
    {
        // The corner radius of 16 is half the height, which makes the ends full half circles.
        c.Fill(RoundedRect(0, 0, BarFillWidth, BarFillHeight, 16), Color.White, new Color(0.78f, 0.78f, 0.8f));
        c.Fill(RoundedRect(8, 4, BarFillWidth - 16, 10, 5), new Color(1f, 1f, 1f, 0.45f));
    }

    /// <summary>
    /// The canvas for BarFill must have this size; the radius and highlight there are fixed numbers
    /// that suit a height of 32.
    /// </summary>
    public const int BarFillWidth = 512;
    public const int BarFillHeight = 32;
}
