/*
 * Checks the built-in pictures and the canvas that draws them, by looking at pixels instead of
 * comparing with stored images. The named pictures go through Pictures.Get, which caches, or
 * Pictures.Draw, which makes a new one at a given size. The canvas tests fill simple shapes whose
 * coverage and colours can be worked out by hand.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class PictureTests
{
    /// <summary>
    /// Reads the names from Pictures itself, so a newly listed picture enters both theories without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Names => [.. Pictures.Names];

    [Theory, MemberData(nameof(Names))]
    public void EveryPictureHasSolidClearAndAntialiasedPixels(string name)
    {
        var picture = Pictures.Get(name);
        Assert.Equal((ArtBrush.DesignSize, ArtBrush.DesignSize), (picture.Width, picture.Height));
        var coverage = PictureCoverage.Of(picture);
        Assert.True(coverage.LooksDrawn(picture), coverage.ToString());
    }

    [Theory, MemberData(nameof(Names))]
    public void PicturesAreCachedAndDrawTheSameEveryTime(string name)
    {
        var cached = Pictures.Get(name);
        Assert.Same(cached, Pictures.Get(name));
        var fresh = Pictures.Draw(name, ArtBrush.DesignSize);
        // Different ids prove that Draw made a second picture, so the pixel comparison below does
        // not compare the cached one with itself.
        Assert.NotEqual(cached.Id, fresh.Id);
        Assert.True(cached.Pixels.SequenceEqual(fresh.Pixels));
    }

    [Fact]
    public void SlicedPicturesScaleTheirSliceWithTheSize()
    {
        Assert.False(Pictures.RoundedButton.Slice.IsZero);
        Assert.True(Pictures.Circle.Slice.IsZero);
        // A border is measured in pixels, so it has to shrink with the picture or the corners
        // would be stretched wrongly.
        var half = Pictures.Draw(nameof(Pictures.Panel), 64);
        Assert.Equal(Pictures.Panel.Slice.Left / 2, half.Slice.Left);
        Assert.Throws<KeyNotFoundException>(() => Pictures.Get("Banana"));
    }

    [Fact]
    public void ACircleCoversItsAreaWithSoftEdges()
    {
        var canvas = new PictureCanvas(64, 64);
        canvas.Fill(PictureShape.Circle(new Vector2(32, 32), 20.5f), Color.Red);
        var picture = canvas.ToPicture("dot");
        float area = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++) area += picture.GetPixel(x, y).A;
        // Alpha is each pixel's covered share, so the sum estimates the circle's area, here about
        // 1320 pixels.
        Assert.Equal(MathF.PI * 20.5f * 20.5f, area, 1.5f);
        Assert.Equal(Color.FromBytes(230, 38, 31), picture.GetPixel(32, 32));
        Assert.Equal(0f, picture.GetPixel(2, 2).A);
        Assert.InRange(picture.GetPixel(52, 32).A, 0.4f, 0.6f); // the rim runs through the middle of this pixel
    }

    [Fact]
    public void ReplaceCutsHolesAndGradientsRunTopToBottom()
    {
        var canvas = new PictureCanvas(40, 40, scale: 2f); // 20 design units drawn 2 pixels each
        canvas.Fill(PictureShape.RoundedRect(0, 0, 20, 20, 0), Color.White, Color.Black);
        canvas.Replace(PictureShape.Circle(new Vector2(10, 10), 4), Color.Clear);
        var picture = canvas.ToPicture("frame");
        // The hole's centre at 10 design units lies at pixel 20. Its radius of 4 units is 8
        // pixels, so column 2, sampled below, stays outside it.
        Assert.Equal(0f, picture.GetPixel(20, 20).A);
        Assert.True(picture.GetPixel(2, 0).R > 0.95f);
        Assert.True(picture.GetPixel(2, 39).R < 0.05f);
        Assert.Equal(1f, picture.GetPixel(2, 39).A);
    }

    /// <summary>
    /// A 2 by 2 picture needs 16 bytes, four per pixel, so 15 must be refused.
    /// </summary>
    [Fact]
    public void PicturesCheckTheirPixelCount() =>
        Assert.Throws<ArgumentException>(() => new Picture("bad", 2, 2, new byte[15]));
}
