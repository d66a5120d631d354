/*
 * Checks how a text field gains and loses the keyboard, turns key events into text and reports
 * changes and submissions. Each test puts one field in the middle of a fresh UiHarness window,
 * taps it to focus it, then sends keys frame by frame. While the field is focused, keys go to its
 * text instead of the game's actions, so several tests depend on the tap coming before the typing.
 */
using System.Numerics;
using Sniper.Engine.Input;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiInputFieldTests
{
    /// <summary>
    /// Inside the 400 x 60 field that the helper centres, which spans 440..840 by 330..390.
    /// </summary>
    private static readonly Vector2 OnField = new(640, 360);

    /// <summary>
    /// A limit of 0 does not cap the text: one test types nine characters into such a field and
    /// keeps them all.
    /// </summary>
    private static UiInputField Field(UiHarness ui, int limit = 0)
    {
        var field = UiFactory.InputField(ui.Canvas("c").SceneObject, "app", "Package name", limit);
        field.Layout.At(Alignment.Center, Vector2.Zero, new(400, 60));
        return field;
    }

    [Fact]
    public void WhileTheFieldHasTheKeyboardKeysDriveNoActionButTheMouseButtonsDo()
    {
        using var ui = new UiHarness();
        var field = Field(ui);
        var actions = ui.World.Input.Actions;
        ui.Click(OnField);
        ui.Frame(InputEvent.Down(Key.R), InputEvent.Down(Key.MouseRight));
        Assert.Equal("r", field.Text);
        Assert.False(actions.Held(InputAction.Reload));
        Assert.True(actions.Pressed(InputAction.Zoom));

        // Enter ends the focus while R is still down from the typing, so R is released first and
        // its next Down counts as a new press.
        ui.Frame(InputEvent.Down(Key.Enter));
        ui.Frame(InputEvent.Up(Key.R));
        ui.Frame(InputEvent.Down(Key.R));
        Assert.True(actions.Pressed(InputAction.Reload));
    }

    [Fact]
    public void KeysTypeOnlyWhileTheFieldIsFocusedByATap()
    {
        using var ui = new UiHarness();
        var field = Field(ui);
        ui.Type(Key.A);
        Assert.Equal("", field.Text);

        ui.Click(OnField);
        Assert.True(field.IsFocused && ui.Ui.IsTyping);
        Assert.True(field.TextView!.ShowCaret);
        ui.Type(Key.C, Key.O, Key.M, Key.Space, Key.Digit4, Key.Digit2);
        ui.Frame(InputEvent.Down(Key.LeftShift), InputEvent.Down(Key.X), InputEvent.Down(Key.Y));
        // Events apply in the order given: Shift is up before Z goes down, so within this one
        // frame Z is typed in lower case.
        ui.Frame(InputEvent.Up(Key.LeftShift), InputEvent.Up(Key.X), InputEvent.Up(Key.Y), InputEvent.Down(Key.Z));
        Assert.Equal("com 42XYz", field.Text);
        Assert.Equal("com 42XYz", field.TextView.Text);

        ui.Click(new Vector2(50, 50)); // a press elsewhere ends the focus
        Assert.False(field.IsFocused);
        Assert.False(field.TextView.ShowCaret);
        ui.Type(Key.B);
        Assert.Equal("com 42XYz", field.Text);
    }

    [Fact]
    public void BackspaceEnterAndTheCharacterLimit()
    {
        using var ui = new UiHarness();
        var field = Field(ui, limit: 4);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        ui.Click(OnField);
        // The text reaches "abcd", E is dropped at the limit, two backspaces leave "ab", then 7
        // makes "ab7", which Enter submits.
        ui.Type(Key.A, Key.B, Key.C, Key.D, Key.E, Key.Backspace, Key.Backspace, Key.Digit7, Key.Enter);
        Assert.Equal("ab7", field.Text);
        Assert.Equal(["ab7"], submitted);
        Assert.False(field.IsFocused); // Enter ends the entry
        field.Text = "abcdefg";
        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void ThePlaceholderShowsWhileTheTextIsEmpty()
    {
        using var ui = new UiHarness();
        var field = Field(ui);
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        Assert.True(field.PlaceholderView!.Enabled);
        Assert.Equal("Package name", field.PlaceholderView.Text);
        field.Text = "x";
        Assert.False(field.PlaceholderView.Enabled);
        field.Text = "";
        Assert.True(field.PlaceholderView.Enabled);
        // Assigning Text from code raises ValueChanged too, also when it is cleared.
        Assert.Equal(["x", ""], changes);
    }

    [Fact]
    public void ANonInteractableFieldCannotBeFocusedAndLosesFocus()
    {
        using var ui = new UiHarness();
        var field = Field(ui);
        ui.Click(OnField);
        // Turned off while focused, the field must drop the key that follows as well as the focus.
        field.Interactable = false;
        ui.Type(Key.A);
        Assert.False(field.IsFocused);
        ui.Click(OnField);
        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }
}
