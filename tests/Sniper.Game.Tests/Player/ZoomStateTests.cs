/*
 * Checks what switches the zoom toggle: the Zoom action, the on-screen button and a click that
 * begins and ends within one frame. It also covers the hidden HUD, which blocks the action, and
 * the look sensitivity that changes with the presses. PointerDown and PointerUp take a frame
 * apiece, whereas OneFrameClick puts both halves into the same frame.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Player;

public class ZoomStateTests
{
    [Fact]
    public void TheZoomActionTogglesOnThePress()
    {
        using var s = new PlayerScene();
        s.T.Step();

        s.T.Hold(InputAction.Zoom);
        s.T.Step();
        Assert.True(s.Rig.Zoom.IsZoom);

        s.T.Release(InputAction.Zoom);
        s.T.Step();
        // Only the press toggles; if the release did too, the zoom would be off again here.
        Assert.True(s.Rig.Zoom.IsZoom);
    }

    [Fact]
    public void TheOnScreenButtonTogglesOnThePressNotOnTheRelease()
    {
        using var s = new PlayerScene();
        s.T.Step();

        s.PointerDown(s.Rig.Hud.ZoomButton);
        Assert.True(s.Rig.Zoom.IsZoom);
        s.PointerUp();
        Assert.True(s.Rig.Zoom.IsZoom);
        Assert.True(s.ScopeShown);

        // The second press turns the zoom off, and the release after it must not turn it back on.
        s.PointerDown(s.Rig.Hud.ZoomButton);
        s.PointerUp();
        Assert.False(s.Rig.Zoom.IsZoom);
    }

    [Fact]
    public void AClickPressedAndLetGoWithinOneFrameCountsOnTheButtonAndOnTheTrigger()
    {
        using var s = new PlayerScene();
        s.T.Step();
        OneFrameClick(s, s.Rig.Hud.ZoomButton.ScreenRect.Center);
        Assert.True(s.Rig.Zoom.IsZoom);

        s.T.StepSeconds(1f);
        int rounds = s.Sniper.RoundsInMagazine;
        // This point in the corner is away from the zoom button, so the same click counts as the
        // trigger and costs one round.
        OneFrameClick(s, new System.Numerics.Vector2(2f, 2f));
        Assert.Equal(rounds - 1, s.Sniper.RoundsInMagazine);
    }

    private static void OneFrameClick(PlayerScene s, System.Numerics.Vector2 at)
    {
        // The three events are queued before the only step, so the button is already up when the
        // frame ends; code that looked only at whether it is held would miss the click.
        s.World.Input.Inject(InputEvent.MoveTo(at));
        s.World.Input.Inject(InputEvent.Down(Key.MouseLeft));
        s.World.Input.Inject(InputEvent.Up(Key.MouseLeft));
        s.T.Step();
    }

    [Fact]
    public void TheRightMouseButtonDoesNothingWhileTheHudIsHidden()
    {
        using var s = new PlayerScene();
        s.T.Step();
        // Disabling the canvas hides the HUD without removing it, and the Zoom action is then
        // ignored.
        s.Rig.Hud.Hud.GetComponent<Canvas>()!.Enabled = false;

        s.T.Press(InputAction.Zoom);

        Assert.False(s.Rig.Zoom.IsZoom);
    }

    [Fact]
    public void EachPressSetsTheLookSensitivityTwiceOrOnceTheSavedMultiplier()
    {
        using var s = new PlayerScene();
        var level = s.T.Add<GameManager>("GameManager");
        s.T.Step();
        // The starting value equals the saved multiplier, 0.09; turning the scope on doubles it to
        // 0.18 and turning it off restores it.
        Assert.Equal(0.09f, level.touchpadSensitivity);

        s.T.Press(InputAction.Zoom);
        Assert.Equal(0.18f, level.touchpadSensitivity);
        s.T.Press(InputAction.Zoom);
        Assert.Equal(0.09f, level.touchpadSensitivity);

        s.Rig.Rack.SwitchToSlot(2);
        s.T.Press(InputAction.Zoom); // the rifle clears the toggle at once, but the press counts as turning the scope on
        // The sensitivity follows the press and not the final state of the toggle, so it stays
        // doubled although IsZoom is false.
        Assert.Equal(0.18f, level.touchpadSensitivity);
        Assert.False(s.Rig.Zoom.IsZoom);
        Assert.False(s.ScopeShown);
    }
}
