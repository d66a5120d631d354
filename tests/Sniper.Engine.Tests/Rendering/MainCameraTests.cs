using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Rendering;

public sealed class MainCameraTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void TheMainCameraFollowsEnablingDepthAndDestruction()
    {
        Assert.Null(Camera.Main(t.World));
        var first = t.Add<Camera>("First");
        var second = t.Add<Camera>("Second");
        Assert.Same(first, Camera.Main(t.World)); // a tie goes to the camera added first

        first.Enabled = false;
        Assert.Same(second, Camera.Main(t.World));
        first.Enabled = true;
        Assert.Same(first, Camera.Main(t.World)); // enabled again after the second: still added first

        second.Depth = 1;
        Assert.Same(second, Camera.Main(t.World));
        second.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main(t.World));
        second.SceneObject.SetActive(true);
        Assert.Same(second, Camera.Main(t.World));

        t.World.Destroy(second.SceneObject);
        t.Step();
        Assert.Same(first, Camera.Main(t.World));
    }
}
