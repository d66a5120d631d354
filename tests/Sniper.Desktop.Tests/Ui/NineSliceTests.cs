/*
 * Checks how NineSlice.Build cuts a bordered rectangle into parts, each pairing a place on screen
 * with its UV area. Slice passes in a 128 x 128 picture with equal borders, and Build returns how
 * many of the nine slots it filled.
 */
using Sniper.Desktop.Ui;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Tests.Ui;

public class NineSliceTests
{
    private static (Rect Part, Rect Uv)[] Slice(Rect rect, float border, float unit)
    {
        Span<(Rect, Rect)> parts = stackalloc (Rect, Rect)[9];
        return parts[..NineSlice.Build(rect, Insets.All(border), 128, 128, unit, parts)].ToArray();
    }

    [Fact]
    public void CornersKeepTheirSizeTimesTheUnitAndTheMiddleStretches()
    {
        var parts = Slice(new Rect(0, 0, 300, 100), border: 20, unit: 1.5f);
        Assert.Equal(9, parts.Length);
        Assert.Equal(new Rect(0, 0, 30, 30), parts[0].Part);
        // The unit scales the drawn corner to 20 * 1.5 = 30, but the UV still spans 20 of the
        // picture's 128 pixels.
        Assert.Equal(new Rect(0, 0, 20 / 128f, 20 / 128f), parts[0].Uv);
        Assert.Equal(new Rect(30, 30, 240, 40), parts[4].Part);
        Assert.Equal(new Rect(270, 70, 30, 30), parts[8].Part);
        // A gap or an overlap between the parts would change this sum.
        Assert.Equal(300f * 100f, parts.Sum(p => p.Part.Width * p.Part.Height), 2);
    }

    [Fact]
    public void BordersShrinkToFitARectangleSmallerThanThemAndEmptyPartsAreLeftOut()
    {
        var parts = Slice(new Rect(10, 10, 30, 30), border: 20, unit: 1f);
        // 20 + 20 does not fit in 30: each border becomes 15 and there is no middle.
        Assert.Equal(4, parts.Length);
        Assert.All(parts, p => Assert.Equal((15f, 15f), (p.Part.Width, p.Part.Height)));
    }
}
