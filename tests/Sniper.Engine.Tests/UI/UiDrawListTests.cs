/*
 * Checks what the UI hands over for drawing: which graphics are listed, in what order, and with
 * which rectangles, units and fill shapes. Tests build small canvases with UiFactory and then
 * either ask the harness for its draw list or call an image's Geometry directly with a rectangle
 * of their own. The draw list covers visibility, sorting and layout together, while Geometry
 * isolates how one image fills its rectangle. The last test follows a click through to the list.
 */
using System.Numerics;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiDrawListTests
{
    /// <summary>
    /// Reduces the list to names in drawing order, so that one comparison checks both order and
    /// membership.
    /// </summary>
    private static List<string> Names(IReadOnlyList<UiDrawItem> items) => items.Select(i => i.Graphic.Name).ToList();

    [Fact]
    public void DrawsCanvasesBackToFrontAndEachTreeParentFirst()
    {
        using var ui = new UiHarness();
        var hud = ui.Canvas("hud", 2);
        var panel = UiFactory.Image(hud.SceneObject, "panel", Pictures.Panel);
        UiFactory.Text(panel.SceneObject, "title", "Paused");
        UiFactory.Image(hud.SceneObject, "hidden", null).Enabled = false;
        var inactive = UiFactory.Image(hud.SceneObject, "inactive", null);
        inactive.SceneObject.SetActive(false);
        UiFactory.Image(hud.SceneObject, "icon", Pictures.Circle);
        // Created after the hud but with the lower sort order 1, so its backdrop has to come
        // first.
        var behind = UiFactory.Canvas(ui.World, "behind", 1);
        UiFactory.Image(behind.SceneObject, "backdrop", null);
        var nested = panel.SceneObject.CreateChild("popup").AddComponent<Canvas>();
        // A nested canvas sorts by its own order: 7 moves the popup image behind everything of the
        // hud in the list, and so on top of it, though its parent panel comes early.
        nested.SortOrder = 7;
        UiFactory.Image(nested.SceneObject, "popup image", null);
        var off = ui.Canvas("off", 9);
        UiFactory.Image(off.SceneObject, "never", null);
        // The highest order of the test on a disabled canvas: its image would come last if
        // disabling did not drop the whole canvas.
        off.Enabled = false;

        Assert.Equal(["backdrop", "panel", "title", "icon", "popup image"], Names(ui.Ui.DrawList()));
    }

    [Fact]
    public void ItemsCarryTheLaidOutRectangleAndTheUnitForFontSizes()
    {
        // At this size one layout unit covers 2 pixels, so a size of (200, 50) becomes 400 by 100.
        using var ui = new UiHarness(2560, 1440);
        var canvas = ui.Canvas("c");
        var column = UiFactory.Node(canvas.SceneObject, "column").At(Alignment.TopLeft, Vector2.Zero, new(200, 400));
        column.AddComponent<UiLayoutGroup>().Spacing = 20;
        UiFactory.Text(column.SceneObject, "a", "A").Layout.Size = new(200, 50);
        var b = UiFactory.Text(column.SceneObject, "b", "B");
        b.Layout.Size = new(200, 50);
        b.Layout.Scale = new(1.5f, 1.5f);

        var items = ui.Ui.DrawList();
        Assert.Equal(b.ScreenRect, items[1].Rect);
        // The cell starts at 140 because the first text takes 100 pixels and the spacing 40. Its
        // centre (200, 190) stays put while the size grows to 600 by 150, giving a left edge of
        // 200 - 300 = -100 and a top of 190 - 75 = 115.
        Assert.Equal(new Rect(-100, 115, 600, 150), items[1].Rect); // cell (0, 140, 400, 100) scaled 1.5 about its centre
        // The canvas scale of 2 times the element's own 1.5, so that text grows along with its
        // rectangle.
        Assert.Equal(new Vector2(3f), items[1].Unit);
        Assert.Same(canvas, items[1].Canvas);
    }

    [Fact]
    public void WorldCanvasesHaveTheirOwnList()
    {
        using var ui = new UiHarness();
        UiFactory.Image(ui.Canvas("screen").SceneObject, "hud", null);
        var board = ui.Canvas("board");
        board.RenderMode = RenderMode.WorldSpace;
        board.WorldSize = new(100, 20);
        board.FaceCamera = true;
        var nested = board.SceneObject.CreateChild("inner").AddComponent<Canvas>(); // nested canvases draw in the root's space
        var bar = UiFactory.Image(nested.SceneObject, "health", null);
        bar.Layout.Fill();

        Assert.Equal(["hud"], Names(ui.Ui.DrawList(RenderMode.ScreenSpace)));
        var item = Assert.Single(ui.Ui.DrawList(RenderMode.WorldSpace));
        // The rectangle comes from WorldSize and not from the window, even through the nested
        // canvas.
        Assert.Equal(new Rect(0, 0, 100, 20), item.Rect);
        Assert.Same(board, item.Canvas);
    }

    /// <summary>
    /// The first four numbers are the expected rectangle, the last four the part of the picture
    /// shown. A quarter of 200 is 50, so a horizontal fill from the end starts at 150 and at 0.75
    /// of the picture. Vertical fills start at the bottom: y grows downwards, so the lowest quarter
    /// begins at 75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, FillOrigin.Start, 0, 0, 200, 100, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0, 0, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 150, 0, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0, 75, 200, 25, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.End, 0, 0, 200, 25, 0, 0, 1, 0.25f)]
    public void LinearFillsCropTheImageAndItsPicture(FillMethod method, FillOrigin origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        using var ui = new UiHarness();
        var image = UiFactory.Image(ui.Canvas("c").SceneObject, "bar", Pictures.RoundedButton);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        var g = image.Geometry(new Rect(0, 0, 200, 100));
        Assert.Equal((new Rect(x, y, w, h), new Rect(u, v, uw, vh), false), (g.Rect, g.Uv, g.IsPie));
    }

    /// <summary>
    /// A quarter of 360 degrees is a sweep of 90, negative when it runs counterclockwise. The End
    /// origin starts half a turn further on.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Start, true, 0f, 90f)]
    [InlineData(FillOrigin.End, false, 180f, -90f)]
    public void RadialFillsArePies(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        using var ui = new UiHarness();
        var image = UiFactory.Image(ui.Canvas("c").SceneObject, "cooldown", Pictures.Circle);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = 1.5f; // clamped
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = 0.25f;
        var g = image.Geometry(new Rect(0, 0, 100, 100));
        Assert.Equal((start, sweep, true), (g.StartDegrees, g.SweepDegrees, g.IsPie));
    }

    [Fact]
    public void PreserveAspectCentresThePictureAndNativeSizeTakesItsSize()
    {
        using var ui = new UiHarness();
        // Four bytes for each of 4 × 2 pixels make 32. The 2:1 picture fills the width of 100 and
        // needs a height of 50, which leaves (100 - 50) / 2 = 25 above and below.
        var wide = new Picture("wide", 4, 2, new byte[32]);
        var image = UiFactory.Image(ui.Canvas("c").SceneObject, "photo", wide);
        image.PreserveAspect = true;
        Assert.Equal(new Rect(0, 25, 100, 50), image.Geometry(new Rect(0, 0, 100, 100)).Rect);
        image.SetNativeSize();
        Assert.Equal(new Vector2(4, 2), image.Layout.Size);
    }

    [Fact]
    public void ATapFlipsAToggleAndItsCheckmark()
    {
        using var ui = new UiHarness();
        var toggle = UiFactory.Toggle(ui.Canvas("c").SceneObject, "music", isOn: true);
        var seen = new List<bool>();
        // Records the value passed with each change, so the list checks the number of events as
        // well as their values.
        toggle.ValueChanged += seen.Add;
        ui.Click(new Vector2(640, 360));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        // Turning the toggle off disables the checkmark graphic, and a disabled graphic is left
        // out of the list.
        Assert.DoesNotContain(ui.Ui.DrawList(), i => i.Graphic == toggle.Checkmark);
        ui.Click(new Vector2(640, 360));
        Assert.Equal([false, true], seen);
        Assert.True(toggle.Checkmark.Enabled);
    }
}
