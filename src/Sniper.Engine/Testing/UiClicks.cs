using Sniper.Engine.Input;
using Sniper.Engine.UI;

namespace Sniper.Engine.Testing;

/// <summary>Tests click controls where they are drawn, through the UI system, as a player's mouse would.</summary>
public static class UiClicks
{
    /// <summary>
    /// Moves the pointer to the middle of the control as laid out now, presses the left button there in one
    /// frame and lets go in the next. Throws when the pointer would not reach the control (something lies on
    /// top, or it is hidden), so a click the player could not make fails the test instead of passing quietly.
    /// </summary>
    public static void Click(this TestWorld test, UiSelectable control)
    {
        var at = control.ScreenRect.Center;
        var top = test.World.Ui.HitTest(at);
        if (top != control)
            throw new InvalidOperationException(
                $"Cannot click \"{control.SceneObject.Name}\": at {at} the pointer is over {(top == null ? "no control" : $"\"{top.SceneObject.Name}\"")}.");
        test.World.Input.Inject(InputEvent.MoveTo(at));
        test.World.Input.Inject(InputEvent.Down(Key.MouseLeft));
        test.Step();
        test.World.Input.Inject(InputEvent.Up(Key.MouseLeft));
        test.Step();
    }
}
