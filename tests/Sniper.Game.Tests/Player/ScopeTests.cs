/*
 * Checks that the scope overlay and the weapon's view model take turns on screen. Three things
 * decide which one shows: the zoom toggle, a reload and the weapon in hand. A reload only hides
 * the overlay and keeps the toggle, while the rifle and DisableScope clear the toggle itself.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Game.Tests.Player;

public class ScopeTests
{
    [Fact]
    public void TheZoomToggleShowsTheOverlayInPlaceOfTheWeaponAndBack()
    {
        using var s = new PlayerScene();
        s.T.Step();
        Assert.False(s.ScopeShown);
        Assert.True(s.WeaponShown);

        s.T.Press(InputAction.Zoom);
        Assert.True(s.Rig.Player.Zoomed);
        Assert.True(s.ScopeShown);
        Assert.False(s.WeaponShown);

        s.T.Press(InputAction.Zoom);
        Assert.False(s.Rig.Player.Zoomed);
        Assert.False(s.ScopeShown);
        Assert.True(s.WeaponShown);
    }

    [Fact]
    public void AReloadHidesTheOverlayUntilItEndsAndTheZoomStays()
    {
        using var s = new PlayerScene();
        s.T.Step();
        s.T.Press(InputAction.Zoom);
        // Takes rounds out of the magazine, so that Reload has some to put back and returns true.
        s.Sniper.RoundsInMagazine = 1;

        Assert.True(s.Sniper.Reload());
        s.T.Step();
        Assert.False(s.ScopeShown);
        Assert.True(s.WeaponShown);
        // The zoom stays on through the reload, which is why the overlay returns later without
        // another press.
        Assert.True(s.Rig.Zoom.IsZoom);
        Assert.True(s.Rig.Player.Zoomed);

        s.T.StepUntil(() => !s.Sniper.IsReloading);
        // One more frame gives the overlay time to follow the end of the reload.
        s.T.Step();
        Assert.True(s.ScopeShown);
        Assert.False(s.WeaponShown);
    }

    [Fact]
    public void WithTheRifleOutTheToggleIsClearedInTheSameFrameAndNoOverlayShows()
    {
        using var s = new PlayerScene();
        s.T.Step();
        s.Rig.Rack.SwitchToSlot(2);

        s.T.Hold(InputAction.Zoom);
        // A single step both sees the press and clears the toggle, so the zoom is not left on for
        // a later frame.
        s.T.Step();

        Assert.False(s.Rig.Zoom.IsZoom);
        Assert.False(s.Rig.Player.Zoomed);
        Assert.False(s.ScopeShown);
    }

    [Fact]
    public void DisableScopeLeavesTheZoomAtOnce()
    {
        using var s = new PlayerScene();
        s.T.Step();
        s.T.Press(InputAction.Zoom);

        s.Rig.Loadout.DisableScope();

        // Checked without a step, so DisableScope itself must clear the toggle, the player's zoom
        // and the overlay.
        Assert.False(s.Rig.Zoom.IsZoom);
        Assert.False(s.Rig.Player.Zoomed);
        Assert.False(s.ScopeShown);
        Assert.True(s.WeaponShown);
    }
}
