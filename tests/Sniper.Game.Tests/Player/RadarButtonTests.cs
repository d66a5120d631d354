/*
 * Checks the radar button's refill, which starts full at a click, empties over 800 frames and
 * blocks the button until it is done. A refill needs a ChangeZombieShader in the world, so the
 * tests add one where the click is meant to work. The last test leaves out the fill bar to see the
 * error logged at the start.
 */
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;
using Sniper.Game.Player;

namespace Sniper.Game.Tests.Player;

public class RadarButtonTests
{
    [Fact]
    public void AClickRefillsOver800FramesTheSameFramesTheSeeThroughLasts()
    {
        using var s = new PlayerScene();
        var marker = s.T.Add<ChangeZombieShader>("Zombie");
        s.T.Step();
        var button = s.Rig.Hud.RadarButton;

        button.Tap();
        // Started together with the click, so both run over the same 800 frames.
        marker.SetSeeThrough();
        Assert.False(button.Interactable);
        Assert.Equal(1f, s.Rig.Hud.RadarFillBar.FillAmount);

        s.T.Step(400);
        Assert.Equal(0.5f, s.Rig.Hud.RadarFillBar.FillAmount, 3);
        // Frame 799 is the last one in which the button is blocked and the marker seen through;
        // the next step ends both.
        s.T.Step(399);
        Assert.False(button.Interactable);
        Assert.True(marker.isSetSeeThrough);

        s.T.Step();
        Assert.True(button.Interactable);
        Assert.False(marker.isSetSeeThrough);
        Assert.Equal(0f, s.Rig.Hud.RadarFillBar.FillAmount);
    }

    [Fact]
    public void ASecondClickWhileRefillingDoesNothing()
    {
        using var s = new PlayerScene();
        s.T.Add<ChangeZombieShader>("Zombie");
        s.T.Step();
        var button = s.Rig.Hud.RadarButton;
        button.Tap();
        s.T.Step(100);

        button.Tap();

        // 1 - 100 / 800 = 0.875; had the second click started the refill again, the bar would be
        // back at 1.
        Assert.Equal(0.875f, s.Rig.Hud.RadarFillBar.FillAmount, 3);
    }

    [Fact]
    public void WithoutASeeThroughMarkerAClickChangesNothing()
    {
        using var s = new PlayerScene();
        s.T.Step();

        s.Rig.Hud.RadarButton.Tap();
        s.T.Step();

        Assert.True(s.Rig.Hud.RadarButton.Interactable);
        Assert.Equal(0f, s.Rig.Hud.RadarFillBar.FillAmount);
    }

    [Fact]
    public void WithoutAFillBarTheStartIsReported()
    {
        using var t = new TestWorld();
        var button = UiFactory.Button(UiFactory.Canvas(t.World, "Hud").SceneObject, "Radar");
        button.AddComponent<RadarButtonFillBar>();

        t.Step();

        Assert.Contains("No radar fill bar found!", t.Log.Errors);
    }
}
