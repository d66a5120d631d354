using System.Numerics;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiRectLayoutTests
{
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    public static TheoryData<float, float, Action<UiRect>, Rect> Placements => new()
    {
        // Pinned to the top-right corner, 20 reference pixels in: the scale is min(w/1280, h/720).
        { 1280, 720, r => r.At(Alignment.TopRight, new(-20, 20), new(64, 64)), new Rect(1196, 20, 64, 64) },
        { 2560, 1440, r => r.At(Alignment.TopRight, new(-20, 20), new(64, 64)), new Rect(2392, 40, 128, 128) },
        { 1920, 720, r => r.At(Alignment.TopRight, new(-20, 20), new(64, 64)), new Rect(1836, 20, 64, 64) },
        { 640, 720, r => r.At(Alignment.BottomLeft, new(10, -10), new(100, 50)), new Rect(5, 690, 50, 25) },
        { 1280, 720, r => r.At(Alignment.Center, Vector2.Zero, new(200, 100)), new Rect(540, 310, 200, 100) },
        // Filling the window less an inset.
        { 1920, 720, r => r.Fill(10), new Rect(10, 10, 1900, 700) },
        { 2560, 1440, r => r.Fill(10), new Rect(20, 20, 2520, 1400) },
        // A bar stretched along the top: the span of the anchors plus the size.
        { 1920, 1080, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.Size = new(-40, 80); }, new Rect(30, 0, 1860, 120) },
        // Anchored at the centre with a pivot at the bottom-right corner and a scale about that pivot.
        { 1280, 720, r => { r.Pivot = new(1, 1); r.AnchoredPosition = new(10, 20); r.Size = new(100, 40); r.Scale = new(2, 1); }, new Rect(450, 340, 200, 40) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void ElementsArePlacedInWindowPixelsAtAnyWindowSize(float width, float height, Action<UiRect> place, Rect expected)
    {
        using var ui = new UiHarness(width, height);
        var rect = UiFactory.Node(ui.Canvas("c").SceneObject, "e");
        place(rect);
        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void ChildrenLayOutInTheirParentAndFollowItsScaleAndTheWindow()
    {
        using var ui = new UiHarness();
        var panel = UiFactory.Node(ui.Canvas("c").SceneObject, "panel").At(Alignment.Center, Vector2.Zero, new(400, 200));
        panel.Scale = new(2, 2);
        var group = panel.SceneObject.CreateChild("no rect"); // objects without a UiRect pass their parent's rectangle on
        var icon = UiFactory.Node(group, "icon").At(Alignment.TopLeft, new(10, 10), new(50, 50));
        AssertRect(new Rect(240, 160, 800, 400), panel.ScreenRect);
        AssertRect(new Rect(260, 180, 100, 100), icon.ScreenRect);

        ui.World.Input.ScreenSize = new(640, 360);
        AssertRect(new Rect(130, 90, 50, 50), icon.ScreenRect);
    }

    [Fact]
    public void HorizontalGroupPlacesActiveChildrenInOrderWithSpacingPaddingAndAlignment()
    {
        using var ui = new UiHarness();
        var row = UiFactory.Node(ui.Canvas("c").SceneObject, "row").At(Alignment.TopLeft, new(100, 100), new(500, 100));
        var layout = row.AddComponent<UiLayoutGroup>();
        layout.Kind = LayoutKind.Horizontal;
        layout.Spacing = 10;
        layout.Padding = new Insets(20, 5, 20, 5);
        layout.ChildAlignment = Alignment.Center;
        var a = UiFactory.Node(row.SceneObject, "a").At(Alignment.BottomRight, new(999, 999), new(100, 40));
        var hidden = UiFactory.Node(row.SceneObject, "hidden");
        hidden.SceneObject.SetActive(false);
        var b = UiFactory.Node(row.SceneObject, "b");
        b.Size = new(50, 90);
        b.Scale = new(2, 2); // scaled about its pivot (the centre) inside its cell

        // Block of 100 + 10 + 50 = 160 centred in the 460-wide content.
        AssertRect(new Rect(270, 130, 100, 40), a.ScreenRect);
        AssertRect(new Rect(355, 60, 100, 180), b.ScreenRect);

        layout.Enabled = false; // the children's own anchors apply again
        AssertRect(new Rect(1499, 1159, 100, 40), a.ScreenRect);
    }

    [Theory]
    [InlineData(0, Alignment.TopLeft, 210, 210)]   // as many columns as fit in 380: three, so the fifth cell opens row 2
    [InlineData(2, Alignment.TopLeft, 100, 320)]   // two columns: row 3, column 1
    [InlineData(5, Alignment.TopRight, 380, 100)]  // one row of five (540 wide) pushed against the right edge
    public void GridFillsRowsOfCells(int columns, Alignment alignment, float x, float y)
    {
        using var ui = new UiHarness();
        var grid = UiFactory.Node(ui.Canvas("c").SceneObject, "grid").At(Alignment.TopLeft, new(100, 100), new(380, 500));
        var layout = grid.AddComponent<UiLayoutGroup>();
        layout.Kind = LayoutKind.Grid;
        layout.CellSize = new(100, 100);
        layout.Spacing = 10;
        layout.Columns = columns;
        layout.ChildAlignment = alignment;
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.Node(grid.SceneObject, $"cell{i}")).ToList();
        AssertRect(new Rect(x, y, 100, 100), cells[4].ScreenRect);
    }

    [Fact]
    public void WorldSpaceCanvasLaysOutInCanvasPixelsCentredOnItsObject()
    {
        using var ui = new UiHarness(2560, 1440);
        var canvas = ui.Canvas("bar");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldSize = new(200, 40);
        canvas.PixelsPerMetre = 100;
        canvas.Transform.LocalPosition = new(0, 2, 0);
        var fill = UiFactory.Node(canvas.SceneObject, "fill").At(Alignment.Left, new(10, 0), new(80, 20));

        AssertRect(new Rect(10, 10, 80, 20), fill.ScreenRect); // the window size plays no part
        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.True(Vector3.Distance(new Vector3(-1f, 0.2f, 0f), canvas.ToLocalPoint(Vector2.Zero)) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(1f, 1.8f, 0f), canvas.ToWorldPoint(new(200, 40))) < 1e-5f);
    }
}
