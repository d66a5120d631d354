using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>The shot's flare through the scope: a soft warm glow, white-hot in the middle and fading to nothing at the edge.</summary>
internal static class ScopeFlareArt
{
    private const int Size = 256;
    private const int Bands = 24;

    public static Picture Draw()
    {
        var c = new PictureCanvas(Size, Size);
        var centre = new Vector2(Size / 2f);
        // Stacked discs, each smaller and a little more opaque: the glow thickens towards the middle.
        for (int i = 0; i < Bands; i++)
        {
            float k = i / (float)(Bands - 1);
            var color = Color.Lerp(new Color(1f, 0.55f, 0.15f), new Color(1f, 0.97f, 0.85f), k * k);
            c.Fill(Circle(centre, Size / 2f * (1f - 0.92f * k)), color.WithAlpha(0.05f + 0.06f * k));
        }
        return c.ToPicture(GameIcons.ScopeFlare);
    }
}
