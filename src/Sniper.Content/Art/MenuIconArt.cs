/*
 * Draws the menu's locked-level plate and the on and off states of the music and sound switches.
 * The private shape builders return outlines without painting, so an on icon and its off twin
 * share the same drawing: the on state goes straight to Glyph, the off state through Slashed,
 * which adds a red bar on top.
 */
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.ArtBrush;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>The menu's own icons: the locked level plate and the music and sound switches.</summary>
internal static class MenuIconArt
{
    private static readonly Color Off = new(0.92f, 0.24f, 0.18f);

    /// <summary>A grey plate with a small padlock in its top-right corner, clear of the level's number.</summary>
    public static void LockedLevel(PictureCanvas c)
    {
        c.Fill(RoundedRect(4, 4, 120, 120, 22), new Color(0.55f, 0.56f, 0.6f), new Color(0.32f, 0.33f, 0.37f));
        // The rectangle keeps the ring's upper half, and two short legs carry it down to y 32, 2
        // below the top of the lock's body, which is painted afterwards and hides their ends.
        c.Fill(Ring(V(98, 26), 10, 5).Intersect(RoundedRect(80, 8, 36, 18, 0)).Union(RoundedRect(86, 26, 5, 6, 0)).Union(RoundedRect(105, 26, 5, 6, 0)),
            new Color(0.9f, 0.92f, 0.95f));
        c.Fill(RoundedRect(82, 30, 32, 24, 5), new Color(1f, 0.88f, 0.38f), new Color(0.86f, 0.56f, 0.1f));
        c.Fill(Circle(V(98, 40), 3.5f).Union(Polygon(V(96, 41), V(100, 41), V(101.5f, 49), V(94.5f, 49))), new Color(0.3f, 0.17f, 0.03f));
    }

    public static void MusicOn(PictureCanvas c) => Glyph(c, Note());

    public static void MusicOff(PictureCanvas c) => Slashed(c, Note());

    public static void SoundOn(PictureCanvas c) => Glyph(c, Speaker().Union(Waves()));

    public static void SoundOff(PictureCanvas c) => Slashed(c, Speaker());

    private static PictureShape Note() =>
        Circle(V(42, 96), 16).Union(Circle(V(94, 84), 16)).Union(RoundedRect(50, 22, 9, 76, 3))
            .Union(RoundedRect(102, 12, 9, 74, 3)).Union(Polygon(V(50, 22), V(111, 10), V(111, 30), V(50, 42)));

    private static PictureShape Speaker() => RoundedRect(14, 46, 30, 36, 4).Union(Polygon(V(40, 46), V(74, 18), V(74, 110), V(40, 82)));

    /// <summary>
    /// Both rings are centred near the cone's mouth, and only the left edge of each rectangle cuts,
    /// leaving arcs that open to the right.
    /// </summary>
    private static PictureShape Waves() =>
        Ring(V(72, 64), 22, 8).Intersect(RoundedRect(82, 30, 40, 68, 0)).Union(Ring(V(72, 64), 42, 8).Intersect(RoundedRect(94, 10, 34, 108, 0)));

    /// <summary>
    /// The bar must follow the glyph, so that its own dark rim separates it from the white shape.
    /// </summary>
    private static void Slashed(PictureCanvas c, PictureShape shape)
    {
        Glyph(c, shape);
        Outlined(c, Line(V(18, 18), V(110, 110), 12), Off, Off, Rim);
    }
}
