using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>The hit marker: four white diagonal ticks round an open centre, tinted by the HUD (white a hit, red a head or a kill).</summary>
internal static class HitMarkerArt
{
    private const int Size = ArtBrush.DesignSize;

    public static Picture Draw()
    {
        var c = new PictureCanvas(Size, Size);
        var centre = new Vector2(Size / 2f);
        foreach (var d in (ReadOnlySpan<Vector2>)[new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f)])
        {
            var along = Vector2.Normalize(d);
            c.Fill(Line(centre + along * (Size * 0.15f), centre + along * (Size * 0.47f), Size * 0.15f), new Color(0.05f, 0.05f, 0.05f));
            c.Fill(Line(centre + along * (Size * 0.18f), centre + along * (Size * 0.44f), Size * 0.08f), Color.White);
        }
        return c.ToPicture(GameIcons.HitMarker);
    }
}
