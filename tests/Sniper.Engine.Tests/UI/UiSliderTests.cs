/*
 * Checks that a slider maps pointer positions to values and back, keeps its value in range and
 * reports only real changes. The pointer tests press, drag and release over stepped frames, by
 * script or through UiHarness; the others set properties directly and read the fill, the handle or
 * the list of notified values. A drag belongs to the slider that was pressed, and it goes on when
 * the pointer leaves the slider's rectangle.
 */
using System.Numerics;
using Sniper.Engine.Hosting;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiSliderTests
{
    // A 400 x 40 slider in the middle of a 1280 x 720 window spans x 440..840.
    private static UiSlider Slider(UiHarness ui, float min, float max, bool whole = false)
    {
        var slider = UiFactory.Slider(ui.Canvas("c").SceneObject, "zoom", min, max, min);
        slider.Layout.At(Alignment.Center, Vector2.Zero, new(400, 40));
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// The value is min + (x - 440) / 400 * (max - min), held within the range. For x = 548 on
    /// 0..10 that is 0.27 * 10 = 2.7, which whole numbers turn into 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 540f, 0.25f)]
    [InlineData(0f, 10f, true, 548f, 3f)]      // 2.7 rounds to 3
    [InlineData(0f, 10f, true, 535f, 2f)]      // 2.375 rounds to 2
    [InlineData(10f, 20f, true, 640f, 15f)]
    [InlineData(-55f, -30f, false, 2000f, -30f)] // dragged past the right end
    [InlineData(-55f, -30f, false, -100f, -55f)] // and past the left end
    public void DraggingSetsTheValueFromThePointer(float min, float max, bool whole, float dragToX, float expected)
    {
        using var ui = new UiHarness();
        var slider = Slider(ui, min, max, whole);
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        // One script line per frame: two steps cover the move and the press, three more the drag,
        // the release and a last move that must not alter the value.
        ui.World.Input.AddSource(ScriptedInput.Parse([
            "1 move 640 360",
            "2 key down MouseLeft",
            $"3 move {dragToX} 360",
            "4 key up MouseLeft",
            "5 move 900 100",
        ]));
        ui.Test.Step(2);
        Assert.Equal(0.5f, slider.NormalizedValue, 4); // pressing in the middle already moves the value there
        ui.Test.Step(3);
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, changes[^1], 4);
    }

    [Fact]
    public void AVerticalSliderHasItsMinimumAtTheBottom()
    {
        using var ui = new UiHarness();
        var slider = UiFactory.Slider(ui.Canvas("c").SceneObject, "v", 0, 100, 0, SliderDirection.BottomToTop);
        slider.Layout.At(Alignment.Center, Vector2.Zero, new(40, 400)); // y 160..560
        ui.Down(new Vector2(640, 540));
        // y = 260 is 300 of 400 pixels above the bottom edge at 560, hence 75. x = 700 lies
        // outside the 620..660 width, so the drag has to continue off the slider.
        ui.MoveTo(new Vector2(700, 260));
        ui.Up(new Vector2(700, 260));
        Assert.Equal(75f, slider.Value, 3);
        Assert.Equal(0.75f, slider.Fill!.FillAmount, 3);
        Assert.Equal(FillMethod.Vertical, slider.Fill.FillMethod);
        Assert.Equal(260f, slider.Handle!.ScreenRect.Center.Y, 3);
    }

    [Fact]
    public void FillAndHandleFollowTheValue()
    {
        using var ui = new UiHarness();
        var slider = Slider(ui, 0, 4);
        slider.Value = 1;
        Assert.Equal(0.25f, slider.Fill!.FillAmount, 4);
        Assert.Equal(540f, slider.Handle!.ScreenRect.Center.X, 3);
        // Held at 1, which gives the maximum of 4 and puts the handle on the right end at 840.
        slider.NormalizedValue = 2f;
        Assert.Equal(4f, slider.Value);
        Assert.Equal(840f, slider.Handle.ScreenRect.Center.X, 3);
    }

    [Fact]
    public void ValueChangedFiresOnRealChangesOnly()
    {
        using var ui = new UiHarness();
        var slider = Slider(ui, 0, 10);
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        slider.Value = 8;
        slider.Value = 8;
        slider.Value = 12;          // clamped to 10
        slider.MaxValue = 6;        // pulls the value down with it
        // Silent, so 2 is missing from the list; the later 3.4 is rounded to 3 and reported.
        slider.SetValueWithoutNotify(2);
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal([8f, 10f, 6f, 3f], changes);
    }

    [Fact]
    public void MovingOverTheSliderWithoutPressingItChangesNothing()
    {
        using var ui = new UiHarness();
        var slider = Slider(ui, 0, 1);
        // The press lands left of the slider, which starts at 440, so the move to 700 with the
        // button held must not take it over.
        ui.Down(new Vector2(100, 360));
        ui.MoveTo(new Vector2(700, 360));
        ui.Up(new Vector2(700, 360));
        Assert.Equal(0f, slider.Value);
    }
}
