using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Player;

/// <summary>
/// The sniper scope as seen by the eye at the eyepiece (<see cref="GameIcons.SniperScope"/>), <see cref="Size"/> pixels square: a
/// dark surround, a clear lens with a soft shadow inside its metal edge, and a mil-dot reticle (fine cross
/// hairs, heavy posts at the left, right and bottom, four dots each way, an open centre with a fine red dot).
/// </summary>
internal static class ScopeArt
{
    public const int Size = 1024;

    /// <summary>The surround, also the colour of the bars beside the picture on wide windows.</summary>
    public static readonly Color Surround = new(0.012f, 0.013f, 0.016f);

    private static readonly Vector2 Centre = new(Size / 2f);
    private const float Lens = 492f;
    private const float DotSpacing = Size / 20f;
    private const float OpenCentre = 14f;
    private static readonly Color Ink = new(0.02f, 0.02f, 0.025f, 0.95f);

    public static Picture Draw()
    {
        var c = new PictureCanvas(Size, Size);
        c.Fill(Circle(Centre, Lens), new Color(0.55f, 0.72f, 0.9f, 0.05f));
        c.Fill(Circle(Centre, Lens).Subtract(Circle(Centre + new Vector2(26f, 34f), Lens)), new Color(1f, 1f, 1f, 0.07f));
        // A soft shadow inside the edge: touching bands, darkest at the rim.
        for (int i = 0; i < 12; i++)
        {
            float fade = 1f - i / 12f;
            c.Fill(Ring(Centre, Lens - 5f - i * 6f, 6f), new Color(0f, 0f, 0f, 0.3f * fade * fade));
        }
        c.Fill(RoundedRect(0, 0, Size, Size, 0).Subtract(Circle(Centre, Lens)), Surround);
        c.Fill(Ring(Centre, Lens + 4f, 14f), new Color(0.13f, 0.14f, 0.16f));
        c.Fill(Ring(Centre, Lens - 3f, 2f), new Color(0.5f, 0.52f, 0.56f, 0.5f));
        Reticle(c);
        return c.ToPicture(GameIcons.SniperScope);
    }

    private static void Reticle(PictureCanvas c)
    {
        float post = Lens * 0.5f;
        // The cross hairs stop short of the centre so a distant head stays visible; a fine dot marks the aim.
        foreach (var direction in (ReadOnlySpan<Vector2>)[-Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY])
            c.Fill(Line(Centre + direction * OpenCentre, Centre + direction * Lens, 2.5f), Ink);
        foreach (var direction in (ReadOnlySpan<Vector2>)[-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY])
            c.Fill(Line(Centre + direction * (Lens + 8f), Centre + direction * post, 13f), Ink);
        foreach (var direction in (ReadOnlySpan<Vector2>)[-Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY])
            for (int k = 1; k <= 4; k++)
                c.Fill(Circle(Centre + direction * (k * DotSpacing), 5f), Ink);
        c.Fill(Circle(Centre, 1.6f), new Color(0.95f, 0.12f, 0.08f));
    }
}
