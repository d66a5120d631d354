/*
 * Paint routines on a 128-unit square, run by Pictures.Draw through ArtBrush.Paint; later strokes
 * land on earlier ones, so their order matters.
 */
using Sniper.Engine.Core;
using static Sniper.Engine.UI.ArtBrush;

namespace Sniper.Engine.UI;

/// <summary>The control pictures of <see cref="Pictures"/>.</summary>
internal static class ControlArt
{
    /// <summary>
    /// Exceeds the corner's reach, 2 + 38 = 40 units, so stretching leaves the curves alone.
    /// </summary>
    public const float ButtonSlice = 44f;
    public const float PanelSlice = 36f;

    public static void RoundedButton(PictureCanvas c)
    {
        c.Fill(PictureShape.RoundedRect(2, 2, 124, 124, 38), new Color(0.62f, 0.65f, 0.7f));
        c.Replace(PictureShape.RoundedRect(6, 6, 116, 116, 34), Color.White, new Color(0.8f, 0.82f, 0.86f));
        c.Fill(PictureShape.RoundedRect(12, 9, 104, 50, 28), new Color(1f, 1f, 1f, 0.35f));
    }

    public static void Panel(PictureCanvas c)
    {
        c.Fill(PictureShape.RoundedRect(1, 1, 126, 126, 26), new Color(0.72f, 0.78f, 0.88f));
        // Fill would blend over the opaque border and end at alpha 1; Replace keeps 0.95.
        c.Replace(PictureShape.RoundedRect(5, 5, 118, 118, 22), new Color(0.17f, 0.2f, 0.27f, 0.95f), new Color(0.08f, 0.1f, 0.14f, 0.95f));
    }

    public static void Circle(PictureCanvas c) => c.Fill(PictureShape.Circle(Middle, 62), Color.White);

    /// <summary>
    /// The band covers radii 51 to 61.
    /// </summary>
    public static void Ring(PictureCanvas c) => c.Fill(PictureShape.Ring(Middle, 56, 10), Color.White);
}
