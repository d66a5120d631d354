using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Enemies;

/// <summary>White arrowheads with a dark rim, drawn once in <see cref="Count"/> turns, for on-screen markers.</summary>
public static class MarkerArrows
{
    public const int Count = 16;
    private const int Pixels = 64;
    private const float Design = 128f;

    private static readonly Lazy<Picture[]> pictures = new(() => [.. Enumerable.Range(0, Count).Select(Draw)]);

    /// <summary>The arrow nearest to pointing <paramref name="degrees"/> clockwise from straight up.</summary>
    public static Picture Pointing(float degrees)
    {
        int i = (int)MathF.Round(MathX.Wrap360(degrees) / (360f / Count)) % Count;
        return pictures.Value[i];
    }

    private static Picture Draw(int turn)
    {
        var middle = new Vector2(Design / 2f);
        var arrow = PictureShape.Polygon(new(64, 10), new(112, 112), new(64, 88), new(16, 112))
            .Rotate(middle, turn * 360f / Count);
        var canvas = new PictureCanvas(Pixels, Pixels, Pixels / Design);
        canvas.Fill(arrow.Grow(7f), new Color(0.05f, 0.05f, 0.05f, 0.85f));
        canvas.Fill(arrow, Color.White);
        return canvas.ToPicture("MarkerArrow" + turn);
    }
}
