using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Game.Player;

namespace Sniper.Game.Tests.Player;

public class ScopeFlareTests
{
    [Theory]
    [InlineData(true, true)]   // through the scope the shot flares over the lens
    [InlineData(false, false)] // with the weapon in view its own muzzle flash shows instead
    public void AShotThroughTheScopeFlaresAndFades(bool zoomed, bool flares)
    {
        using var s = new PlayerScene();
        var flare = s.Rig.Flare.flare!;
        s.T.Step();
        if (zoomed) s.T.Press(InputAction.Zoom);
        Assert.False(flare.SceneObject.ActiveSelf);

        s.T.StepUntil(() => s.Sniper.IsReady);
        Assert.True(s.Sniper.Fire());
        s.T.Step();
        Assert.Equal(flares, flare.SceneObject.ActiveSelf);
        if (!flares) return;
        float bright = flare.Color.A;
        s.T.Step(2);
        Assert.True(flare.Color.A < bright, "the flare does not fade");
        s.T.StepSeconds(ScopeFlare.Seconds);
        Assert.False(flare.SceneObject.ActiveSelf);
    }
}
