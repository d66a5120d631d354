/*
 * Checks UiCover.Uncovered, which narrows the window to the rectangle that opaque UI boxes leave
 * visible. Each test builds a canvas in a TestWorld, steps it so that the layout reaches the draw
 * list, and compares the result with the rectangles in that list. The result may be larger than
 * what really shows, but must not leave out a visible pixel.
 */
using System.Numerics;
using Sniper.Desktop.Ui;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Tests.Ui;

public class UiCoverTests
{
    private static Rect Uncovered(TestWorld test) =>
        UiCover.Uncovered(test.World.Ui.DrawList(), test.World.Input.ScreenSize, []);

    private static UiImage Box(Canvas canvas, Alignment at, Vector2 position, Vector2 size, Picture? picture = null, float alpha = 1f)
    {
        var image = UiFactory.Image(canvas.SceneObject, "box", picture, new Color(0, 0, 0, alpha));
        image.Layout.At(at, position, size);
        return image;
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 1080f)]
    [InlineData(720f, 1280f)]
    public void OpaqueBarsAcrossTheWindowLeaveTheSquareBetweenThemAndABoxOnTopChangesNothing(float width, float height)
    {
        using var test = new TestWorld();
        test.World.Input.ScreenSize = new Vector2(width, height);
        var canvas = UiFactory.Canvas(test.World, "scope");
        // The scope's shape: a picture in the middle with long bars reaching out from its four sides.
        var lens = Box(canvas, Alignment.Center, Vector2.Zero, new Vector2(500), Pictures.Circle);
        // Each pivot puts the bar's near edge on one side of the lens, so the bar reaches outwards
        // from there. The two 16000 high ones overrun the window's height, and the other two only
        // need the lens's own width.
        foreach (var (min, max, pivot, size) in new (Vector2, Vector2, Vector2, Vector2)[]
                 {
                     (new(0, 0), new(0, 1), new(1, 0.5f), new(8000, 16000)), (new(1, 0), new(1, 1), new(0, 0.5f), new(8000, 16000)),
                     (new(0, 0), new(1, 0), new(0.5f, 1), new(0, 8000)), (new(0, 1), new(1, 1), new(0.5f, 0), new(0, 8000)),
                 })
        {
            var bar = UiFactory.Image(lens.SceneObject, "bar", null, Color.Black).Layout;
            (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.AnchoredPosition, bar.Size) = (min, max, pivot, Vector2.Zero, size);
        }
        // This box is opaque but lies inside the lens without spanning it, so what is left cannot
        // shrink to a smaller rectangle.
        Box(canvas, Alignment.Center, Vector2.Zero, new Vector2(100));
        test.Step();

        // The lens was created first, so it is the first item drawn.
        Assert.Equal(test.World.Ui.DrawList()[0].Rect, Uncovered(test));
    }

    [Theory]
    [InlineData("translucent")]
    [InlineData("picture")]
    [InlineData("fill")]
    [InlineData("short of the top")]
    public void OnlyOpaqueUntexturedRectanglesAcrossWhatIsLeftCover(string kind)
    {
        using var test = new TestWorld();
        var canvas = UiFactory.Canvas(test.World, "c");
        // An opaque, plain 300 x 720 box at the left edge would cut the window down to 980 x 720.
        // Each case spoils one condition: alpha 0.99, a picture, a fill method, or a shift of 10
        // that leaves a strip open.
        var bar = Box(canvas, Alignment.Left, kind == "short of the top" ? new Vector2(0, 10) : Vector2.Zero, new Vector2(300, 720),
            kind == "picture" ? Pictures.Circle : null, kind == "translucent" ? 0.99f : 1f);
        if (kind == "fill") bar.FillMethod = FillMethod.Horizontal;
        test.Step();

        Assert.Equal(new Rect(0, 0, 1280, 720), Uncovered(test));
    }

    [Fact]
    public void AWholeWindowPanelLeavesNothingAndNoPixelOutsideWhatIsLeftIsUncovered()
    {
        using var test = new TestWorld();
        var canvas = UiFactory.Canvas(test.World, "c");
        Box(canvas, Alignment.Center, Vector2.Zero, new Vector2(1280, 720));
        test.Step();
        // Compares the area, since an empty rectangle may lie anywhere.
        Assert.Equal(0f, Uncovered(test).Width * Uncovered(test).Height);

        // The fixed seed gives the same boxes on each run.
        var random = new Random(7);
        var boxes = canvas.SceneObject.GetComponentsInChildren<UiImage>().ToList();
        // Left active, the full-window panel would cover everything and the pixel check below
        // would prove nothing.
        boxes[0].SceneObject.SetActive(false);
        for (int i = 0; i < 40; i++)
            Box(canvas, Alignment.TopLeft, new Vector2(random.Next(-200, 1200), random.Next(-200, 700)), new Vector2(random.Next(50, 1500), random.Next(50, 900)));
        test.Step();
        var left = Uncovered(test);
        var opaque = test.World.Ui.DrawList().Select(item => item.Rect).ToList();
        // One pixel in each 8 x 8 block is tested, at its centre, which keeps the point off box
        // edges at whole coordinates.
        for (int y = 0; y < 720; y += 8)
            for (int x = 0; x < 1280; x += 8)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // A point in neither place would be visible yet reported as covered.
                Assert.True(left.Contains(p) || opaque.Any(r => r.Contains(p)), $"({x}, {y}) shows, but is outside {left}");
            }
    }
}
