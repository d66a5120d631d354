/*
 * Checks the slider that sets the sniper rifle's zoomed field of view, when it is shown, and how
 * the wheel moves it. The slider holds the field of view negated, so its upper end is the
 * narrowest view, that is, the strongest zoom. Slider fetches it from the rig, and Scroll sends
 * wheel notches and steps the frame that handles them.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Player;

public class ScopeSliderTests
{
    /// <summary>
    /// The upper end is -60 / zoom: a zoom of 2 gives -30 and a zoom of 4 gives -15, while the
    /// lower end stays at -55.
    /// </summary>
    [Theory]
    [InlineData(2f, -30f)]
    [InlineData(4f, -15f)]
    public void TheSliderRunsFrom55DegreesToTheUpgradedZoomAndOpensAtFullZoom(float zoom, float max)
    {
        using var s = new PlayerScene(Catalogue.Snipers(new WeaponInfo { currentZoom = zoom }));
        s.T.Step();
        var slider = Slider(s);

        Assert.Equal((-55f, max, max), (slider.MinValue, slider.MaxValue, slider.Value));
        Assert.Equal(-max, s.Sniper.ZoomedFieldOfView);
    }

    [Fact]
    public void MovingTheSliderSetsTheRiflesZoomedFieldOfView()
    {
        using var s = new PlayerScene();
        s.T.Step();

        Slider(s).Value = -42f;

        // No step comes between, so the slider's change must reach the rifle at once.
        Assert.Equal(42f, s.Sniper.ZoomedFieldOfView);
        Assert.Equal(-42f, s.Rig.Slider.sniperZoomMax);
    }

    [Fact]
    public void TheSliderShowsOnlyWhileZoomedWithTheSniperRifle()
    {
        using var s = new PlayerScene();
        s.T.Step();
        Assert.False(Slider(s).SceneObject.ActiveSelf);

        s.T.Press(InputAction.Zoom);
        Assert.True(Slider(s).SceneObject.ActiveSelf);

        s.T.Press(InputAction.Zoom);
        Assert.False(Slider(s).SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSliderHidesWhenTheRifleComesOutOrTheSniperRifleReloads()
    {
        using var s = new PlayerScene();
        s.T.Step();
        s.T.Press(InputAction.Zoom);
        s.Rig.Rack.SwitchToSlot(2);
        // Two seconds let the change of weapon finish before the slider is checked.
        s.T.StepSeconds(2f);
        Assert.False(Slider(s).SceneObject.ActiveSelf);

        s.Rig.Rack.SwitchToSlot(1);
        s.T.StepSeconds(2f);
        // Zoom is a toggle, so pressing it while already zoomed would leave the scope.
        if (!s.Rig.Player.Zoomed) s.T.Press(InputAction.Zoom);
        Assert.True(Slider(s).SceneObject.ActiveSelf);
        // The shot leaves room in the magazine for the reload that follows.
        s.T.Press(InputAction.Fire);
        s.T.Press(InputAction.Reload);
        Assert.True(s.Sniper.IsReloading);
        Assert.False(Slider(s).SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheWheelZoomsWhileTheSliderShowsAndStopsAtItsEnds()
    {
        using var s = new PlayerScene();
        s.T.Step();
        // Not zoomed yet, so the slider is hidden and the wheel must leave the 30 degrees alone.
        Scroll(s, -2f);
        Assert.Equal(30f, s.Sniper.ZoomedFieldOfView);

        s.T.Press(InputAction.Zoom);
        Scroll(s, -2f);
        // Two notches back widen the view by 5 degrees, 2.5 a notch.
        Assert.Equal(35f, s.Sniper.ZoomedFieldOfView);
        // Ten notches would take 25 degrees off 35, but the slider stops at 30; in the same way
        // -100 stops at 55.
        Scroll(s, 10f);
        Assert.Equal(30f, s.Sniper.ZoomedFieldOfView);
        Scroll(s, -100f);
        Assert.Equal(55f, s.Sniper.ZoomedFieldOfView);
    }

    private static UiSlider Slider(PlayerScene s) => s.Rig.Slider.scopeSlider!;

    private static void Scroll(PlayerScene s, float notches)
    {
        s.World.Input.Inject(InputEvent.Scroll(notches));
        s.T.Step();
    }
}
