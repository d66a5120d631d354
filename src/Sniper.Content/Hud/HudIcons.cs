using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Hud;

/// <summary>
/// The icons of the level screens and the player's controls, drawn once on a 128-unit square: white glyphs
/// with a dark rim unless noted.
/// </summary>
internal static class HudIcons
{
    private const int Size = 128;
    private static readonly Color Rim = new(0.06f, 0.07f, 0.09f, 0.9f);
    private static readonly Color Light = new(1f, 1f, 1f);
    private static readonly Color Shade = new(0.8f, 0.83f, 0.88f);

    private static readonly Lazy<Picture> person = new(() => Glyph("Person",
        Circle(V(64, 34), 20).Union(RoundedRect(30, 60, 68, 58, 24))));

    private static readonly Lazy<Picture> swap = new(() => Glyph("Swap",
        Line(V(22, 44), V(96, 44), 11).Union(Polygon(V(88, 22), V(116, 44), V(88, 66)))
            .Union(Line(V(32, 86), V(106, 86), 11)).Union(Polygon(V(40, 64), V(12, 86), V(40, 108)))));

    private static readonly Lazy<Picture> play = new(() => Glyph("Play", Polygon(V(38, 22), V(106, 64), V(38, 106))));

    private static readonly Lazy<Picture> home = new(() => Glyph("Home",
        Polygon(V(64, 14), V(118, 62), V(10, 62)).Union(RoundedRect(26, 56, 76, 56, 6)).Subtract(RoundedRect(54, 78, 20, 34, 4))));

    private static readonly Lazy<Picture> video = new(() => Glyph("Video",
        RoundedRect(10, 34, 78, 60, 12).Union(Polygon(V(84, 64), V(118, 38), V(118, 90)))));

    private static readonly Lazy<Picture> stepLeft = new(() => Glyph("StepLeft", Polygon(V(30, 64), V(86, 22), V(86, 106))));
    private static readonly Lazy<Picture> stepRight = new(() => Glyph("StepRight", Polygon(V(98, 64), V(42, 22), V(42, 106))));

    private static readonly Lazy<Picture> bullet = new(() =>
    {
        var c = new PictureCanvas(Size, Size);
        var tip = Circle(V(64, 40), 17).Union(RoundedRect(47, 40, 34, 34, 2)).Union(Polygon(V(48, 40), V(64, 10), V(80, 40)));
        var casing = RoundedRect(45, 72, 38, 44, 4);
        c.Fill(tip.Union(casing).Grow(5), Rim);
        c.Fill(tip, new Color(0.95f, 0.7f, 0.45f), new Color(0.7f, 0.4f, 0.2f));
        c.Fill(casing, new Color(1f, 0.87f, 0.4f), new Color(0.78f, 0.55f, 0.12f));
        c.Fill(RoundedRect(45, 106, 38, 6, 2), new Color(0.6f, 0.42f, 0.1f));
        return c.ToPicture("Bullet");
    });

    private static readonly Lazy<Picture> barFill = new(() =>
    {
        var c = new PictureCanvas(512, 32);
        c.Fill(RoundedRect(0, 0, 512, 32, 16), Light, new Color(0.78f, 0.78f, 0.8f));
        c.Fill(RoundedRect(8, 4, 496, 10, 5), new Color(1f, 1f, 1f, 0.45f));
        return c.ToPicture("BarFill");
    });

    /// <summary>A long white glossy pill, stretched and tinted as the fill of a bar.</summary>
    public static Picture BarFill => barFill.Value;

    /// <summary>A figure of a person: the civilians to protect.</summary>
    public static Picture Person => person.Value;

    /// <summary>Two arrows passing each other: change weapon.</summary>
    public static Picture Swap => swap.Value;

    public static Picture Play => play.Value;

    public static Picture Home => home.Value;

    /// <summary>A film camera: watch a video.</summary>
    public static Picture Video => video.Value;

    /// <summary>A triangle pointing left: step left.</summary>
    public static Picture StepLeft => stepLeft.Value;

    /// <summary>A triangle pointing right: step right.</summary>
    public static Picture StepRight => stepRight.Value;

    /// <summary>A brass rifle round, in colour.</summary>
    public static Picture Bullet => bullet.Value;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Picture Glyph(string name, PictureShape shape)
    {
        var c = new PictureCanvas(Size, Size);
        c.Fill(shape.Grow(5), Rim);
        c.Fill(shape, Light, Shade);
        return c.ToPicture(name);
    }
}
