/*
 * Pins which UI element gets the pointer when several lie under the same point, across separate
 * canvases, nested canvases and siblings. Each test builds its own UiHarness, stacks elements over
 * the middle of the window, then either asks HitTest directly or steps frames with pointer events
 * and reads taps or IsPointerOverUi. The direct queries must follow a change of order, parent or
 * visibility with no frame in between; taps and IsPointerOverUi are read after a stepped frame.
 */
using System.Numerics;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiHitTestTests
{
    /// <summary>
    /// Centre of the harness's default 1280 x 720 window, where the layout scale is 1, so the sizes
    /// used below are also window pixels.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// At the default size the button spans 540..740 by 260..460, so buttons made this way overlap
    /// at Middle and only the stacking rules decide between them.
    /// </summary>
    private static UiButton CentredButton(Canvas canvas, string name, float size = 200)
    {
        var button = UiFactory.Button(canvas.SceneObject, name, name);
        button.Layout.At(Alignment.Center, Vector2.Zero, new(size, size));
        return button;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHigherSortOrderWinsWhicheverCanvasCameFirst(bool highFirst)
    {
        using var ui = new UiHarness();
        Canvas high, low;
        if (highFirst)
        {
            high = ui.Canvas("high", 5);
            low = ui.Canvas("low", 1);
        }
        else
        {
            low = ui.Canvas("low", 1);
            high = ui.Canvas("high", 5);
        }
        var top = CentredButton(high, "top");
        var below = CentredButton(low, "below", 400);

        Assert.Same(top, ui.Ui.HitTest(Middle));
        // x = 790 is past the right edge of the 200 button (740) but inside the 400 one (840), so
        // the lower canvas is reached where the upper one has nothing.
        Assert.Same(below, ui.Ui.HitTest(Middle + new Vector2(150, 0)));
        Assert.Null(ui.Ui.HitTest(new Vector2(10, 10)));
        // Canvases are listed by rising sort order, not by creation, so both runs expect the same
        // list.
        Assert.Equal([low, high], ui.Ui.Canvases);
    }

    [Fact]
    public void ACanvasThatChangesItsOrderOrItsParentIsHitTestedAsItIsNow()
    {
        using var ui = new UiHarness();
        var first = ui.Canvas("first", 1);
        var second = ui.Canvas("second", 2);
        var a = CentredButton(first, "a");
        var b = CentredButton(second, "b");
        Assert.Same(b, ui.Ui.HitTest(Middle));

        // 3 now beats the 2 of the second canvas, and no frame is stepped before the query.
        first.SortOrder = 3;
        Assert.Same(a, ui.Ui.HitTest(Middle));

        // Moved under the other canvas, it hides with it.
        var outer = ui.Canvas("outer", 0);
        first.SceneObject.SetParent(outer.SceneObject);
        Assert.Same(outer, first.Root);
        outer.Enabled = false;
        Assert.Same(b, ui.Ui.HitTest(Middle));
        // Detached, the canvas is its own root again: the disabled outer canvas no longer hides
        // it, and its order of 3 puts it back above the second.
        first.SceneObject.SetParent(null);
        Assert.Same(first, first.Root);
        Assert.Same(a, ui.Ui.HitTest(Middle));
    }

    [Fact]
    public void DisabledOrHiddenCanvasesTakeNoPointer()
    {
        using var ui = new UiHarness();
        var below = CentredButton(ui.Canvas("low", 1), "below");
        var high = ui.Canvas("high", 5);
        var top = CentredButton(high, "top");
        var nested = high.SceneObject.CreateChild("nested").AddComponent<Canvas>();
        nested.SortOrder = 9;
        var inner = UiFactory.Button(nested.SceneObject, "inner");
        inner.Layout.At(Alignment.Center, Vector2.Zero, new(50, 50));
        Assert.Same(inner, ui.Ui.HitTest(Middle));

        high.Enabled = false; // hides the canvas and every canvas nested in it
        Assert.Same(below, ui.Ui.HitTest(Middle));

        high.Enabled = true;
        // Disabling the nested canvas alone takes away its button and uncovers the parent's;
        // hiding passes down to nested canvases, not up.
        nested.Enabled = false;
        Assert.Same(top, ui.Ui.HitTest(Middle));

        high.SceneObject.SetActive(false);
        Assert.Same(below, ui.Ui.HitTest(Middle));
    }

    [Fact]
    public void WithinACanvasTheElementDrawnLastIsOnTop()
    {
        using var ui = new UiHarness();
        var canvas = ui.Canvas("c");
        var first = CentredButton(canvas, "first");
        var second = CentredButton(canvas, "second");
        var child = UiFactory.Button(first.SceneObject, "child");
        // The child is drawn with its parent, before the second button, so being deeper in the
        // tree does not lift it above a later sibling of that parent.
        Assert.Same(second, ui.Ui.HitTest(Middle));

        second.SceneObject.SetActive(false);
        Assert.Same(child, ui.Ui.HitTest(Middle));
        // (730, 450) is still within the first button, which ends at 740 and 460, but outside the
        // smaller child.
        Assert.Same(first, ui.Ui.HitTest(Middle + new Vector2(90, 90)));
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("non-interactable button", false)]
    [InlineData("disabled button", false)]
    [InlineData("inactive button", true)]
    [InlineData("blocking image", false)]
    [InlineData("plain image", true)]
    [InlineData("text", true)]
    public void ControlsCoverWhatIsBeneathThemEvenWhenTheyDoNotReact(string cover, bool underneathTapped)
    {
        using var ui = new UiHarness();
        var canvas = ui.Canvas("c");
        var underneath = CentredButton(canvas, "underneath");
        int taps = 0;
        underneath.Tapped += () => taps++;
        // The 300 x 300 lid covers the whole 200 x 200 button. For "nothing" the switch adds no
        // component, which leaves a bare node on top that must let the tap through.
        var lid = UiFactory.Node(canvas.SceneObject, "lid").At(Alignment.Center, Vector2.Zero, new(300, 300));
        switch (cover)
        {
            case "non-interactable button":
                lid.AddComponent<UiButton>().Interactable = false;
                break;
            case "disabled button":
                lid.AddComponent<UiButton>().Enabled = false;
                break;
            case "inactive button":
                lid.AddComponent<UiButton>();
                lid.SceneObject.SetActive(false);
                break;
            case "blocking image":
                lid.AddComponent<UiImage>().BlocksPointer = true;
                break;
            case "plain image":
                lid.AddComponent<UiImage>();
                break;
            case "text":
                lid.AddComponent<UiText>().Text = "over";
                break;
        }

        ui.Click(Middle);
        Assert.Equal(underneathTapped ? 1 : 0, taps);
    }

    [Fact]
    public void PointerIsOverUiOnControlsAndBlockingImagesOfScreenCanvasesOnly()
    {
        using var ui = new UiHarness();
        var canvas = ui.Canvas("c");
        var button = CentredButton(canvas, "b");
        button.Interactable = false;
        var backdrop = UiFactory.Image(canvas.SceneObject, "backdrop", null);
        backdrop.Layout.At(Alignment.TopLeft, Vector2.Zero, new(300, 300));
        var board = ui.Canvas("board", 10);
        board.RenderMode = RenderMode.WorldSpace;
        board.WorldSize = new(1280, 720);
        UiFactory.Button(board.SceneObject, "far").Layout.Fill();

        ui.MoveTo(new Vector2(10, 10));
        Assert.False(ui.Ui.IsPointerOverUi);
        backdrop.BlocksPointer = true;
        // Steps a frame without events, so the flag is worked out again for a pointer that has not
        // moved.
        ui.Frame();
        Assert.True(ui.Ui.IsPointerOverUi);
        Assert.Same(backdrop, ui.Ui.HitTest(new Vector2(10, 10)));
        ui.MoveTo(Middle);
        Assert.True(ui.Ui.IsPointerOverUi);
        // Outside both the centred button and the 300 x 300 backdrop, so only the world-space
        // board could make the flag true here.
        ui.MoveTo(new Vector2(1000, 600));
        Assert.False(ui.Ui.IsPointerOverUi);
    }
}
