using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Player;

/// <summary>The icons of the player's own controls: white glyphs with a dark rim on a 128-pixel square.</summary>
internal static class PlayerIcons
{
    private const int Size = 128;

    private static readonly Lazy<Picture> left = new(() => Glyph("StepLeft", Polygon(new(30, 64), new(86, 22), new(86, 106))));
    private static readonly Lazy<Picture> right = new(() => Glyph("StepRight", Polygon(new(98, 64), new(42, 22), new(42, 106))));

    /// <summary>A triangle pointing left: step left.</summary>
    public static Picture StepLeft => left.Value;

    /// <summary>A triangle pointing right: step right.</summary>
    public static Picture StepRight => right.Value;

    private static Picture Glyph(string name, PictureShape shape)
    {
        var c = new PictureCanvas(Size, Size);
        c.Fill(shape.Grow(5), new Color(0.06f, 0.07f, 0.09f, 0.9f));
        c.Fill(shape, new Color(1f, 1f, 1f), new Color(0.8f, 0.83f, 0.88f));
        return c.ToPicture(name);
    }
}
