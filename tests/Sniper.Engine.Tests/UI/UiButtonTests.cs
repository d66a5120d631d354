/*
 * Checks when a button taps, whom it tells and how its state tints its image. Each test builds one
 * centred button through the Button helper and sends pointer input through a UiHarness. A tap is
 * counted twice over, by a listener on the button and by a TapCounter component on the same
 * object, because the two can be switched off separately. A tap needs both the press and the
 * release over the button.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiButtonTests
{
    /// <summary>
    /// The centred button is 200 by 100, so it covers x 540 to 740 and y 310 to 410 around this
    /// point; OffButton lies well outside.
    /// </summary>
    private static readonly Vector2 OnButton = new(640, 360);
    private static readonly Vector2 OffButton = new(100, 100);

    private sealed class TapCounter : Component
    {
        public int Taps { get; private set; }
        protected override void OnTap() => Taps++;
    }

    /// <summary>
    /// The count is returned as a function because an int in the tuple would be a copy, fixed at 0.
    /// The lambda reads the same captured variable that the listener increases.
    /// </summary>
    private static (UiButton button, Func<int> taps, TapCounter hook) Button(UiHarness ui)
    {
        var button = UiFactory.Button(ui.Canvas("c").SceneObject, "fire", "Fire");
        button.Layout.At(Alignment.Center, Vector2.Zero, new(200, 100));
        int taps = 0;
        button.AddListener(() => taps++);
        return (button, () => taps, button.AddComponent<TapCounter>());
    }

    [Fact]
    public void AClickTapsOnceOnReleaseAndHoldingDoesNotRepeat()
    {
        using var ui = new UiHarness();
        var (button, taps, hook) = Button(ui);
        ui.Down(OnButton);
        // Frames pass with the button held, which would raise the count if holding repeated the
        // tap.
        ui.Frame();
        ui.Frame();
        Assert.Equal(0, taps());
        Assert.Same(button, ui.Ui.Pressed);
        ui.Up(OnButton);
        Assert.Equal(1, taps());
        Assert.Equal(1, hook.Taps);
        ui.Frame();
        ui.Click(OnButton);
        Assert.Equal(2, taps());
        Assert.Equal(2, hook.Taps);
        Assert.Null(ui.Ui.Pressed);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]  // dragged off before release
    [InlineData(false, true, 0)]  // pressed elsewhere, released on the button
    [InlineData(false, false, 0)]
    public void OnlyAReleaseOverThePressedButtonTaps(bool downOnButton, bool upOnButton, int expected)
    {
        using var ui = new UiHarness();
        var (_, taps, hook) = Button(ui);
        ui.Down(downOnButton ? OnButton : OffButton);
        // Leaves the button between press and release, so the first case also shows that dragging
        // off and back still taps.
        ui.MoveTo(new Vector2(900, 600));
        ui.Up(upOnButton ? OnButton : OffButton);
        Assert.Equal(expected, taps());
        Assert.Equal(expected, hook.Taps);
    }

    [Fact]
    public void DownAndUpInOneFrameIsAClick()
    {
        using var ui = new UiHarness();
        var (_, taps, _) = Button(ui);
        // A quick click can arrive whole between two frames; comparing only the states at frame
        // ends would miss it.
        ui.Frame(InputEvent.MoveTo(OnButton), InputEvent.Down(Key.MouseLeft), InputEvent.Up(Key.MouseLeft));
        Assert.Equal(1, taps());
    }

    [Fact]
    public void ANonInteractableButtonNeitherTapsNorRunsHooks()
    {
        using var ui = new UiHarness();
        var (button, taps, hook) = Button(ui);
        button.Interactable = false;
        ui.Click(OnButton);
        // Calls the tap directly, past the pointer handling, to show that the button itself
        // refuses while it is not interactable.
        button.Tap();
        Assert.Equal(0, taps());
        Assert.Equal(0, hook.Taps);

        button.Interactable = true;
        ui.Down(OnButton);
        button.Interactable = false; // switched off while held
        // The press was valid, so the state must be checked again at release.
        ui.Up(OnButton);
        Assert.Equal(0, taps());
    }

    [Fact]
    public void ListenersCanBeRemoved()
    {
        using var ui = new UiHarness();
        var (button, taps, hook) = Button(ui);
        int other = 0;
        void Other() => other++;
        button.AddListener(Other);
        button.RemoveListener(Other);
        button.Tap();
        // Compares both counters at once: the first listener ran and the removed one did not.
        Assert.Equal((1, 0), (taps(), other));
        button.RemoveAllListeners();
        ui.Click(OnButton);
        Assert.Equal(1, taps());
        Assert.Equal(2, hook.Taps); // the hooks of the object still run
    }

    [Fact]
    public void StateTintsTheButtonImage()
    {
        using var ui = new UiHarness();
        var (button, _, _) = Button(ui);
        var image = button.GetComponent<UiImage>()!;
        image.Color = new Color(1f, 0.5f, 0.5f);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.DisabledColor = new Color(1f, 1f, 1f, 0.5f);

        ui.MoveTo(OffButton);
        Assert.Equal((SelectionState.Normal, image.Color), (button.State, image.DrawColor));
        ui.MoveTo(OnButton);
        Assert.Equal(SelectionState.Hover, button.State);
        ui.Down(OnButton);
        // The state colour multiplies the image's own: 1 × 0.5, 0.5 × 0.5 and 0.5 × 0.5 give (0.5,
        // 0.25, 0.25).
        Assert.Equal((SelectionState.Pressed, new Color(0.5f, 0.25f, 0.25f)), (button.State, image.DrawColor));
        ui.MoveTo(OffButton);
        // The mouse is still down, but the pressed look lasts only while the pointer is over the
        // button.
        Assert.Equal(SelectionState.Normal, button.State);
        ui.Up(OffButton);
        button.Interactable = false;
        Assert.Equal((SelectionState.Disabled, new Color(1f, 0.5f, 0.5f, 0.5f)), (button.State, image.DrawColor));
    }
}
