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

    [Theory]
    // Straight ahead, behind, just off the top edge of a 60° view, off its side but inside the widest window.
    [InlineData(0f, 0f, 10f, 0f, true)]
    [InlineData(0f, 0f, -10f, 0f, false)]
    [InlineData(0f, 8f, 10f, 0f, false)]
    [InlineData(0f, 8f, 10f, 3f, true)] // a sphere reaching into the view
    [InlineData(13f, 0f, 10f, 0f, true)]
    [InlineData(16f, 0f, 10f, 0f, false)]
    [InlineData(0f, 0f, 1200f, 0f, false)] // beyond the far plane
    [InlineData(0f, 0f, -0.5f, 1f, true)] // around the camera itself
    public void TheCameraSeesWhatLiesInItsViewForAnyWindowUpToTheWidest(float x, float y, float z, float radius, bool seen)
    {
        var camera = t.Add<Camera>("Eye");
        Assert.Equal(seen, camera.CanSee(new System.Numerics.Vector3(x, y, z), radius));
    }

    [Fact]
    public void TheViewTestFollowsTheFieldOfViewAndMarginOfEachCall()
    {
        var camera = t.Add<Camera>("Eye");
        var high = new System.Numerics.Vector3(0f, 8f, 10f); // 38.7 degrees up
        var low = new System.Numerics.Vector3(0f, 2f, 10f);  // 11.3 degrees up
        Assert.False(camera.CanSee(high, 0f));
        Assert.True(camera.CanSee(high, 0f, marginDegrees: 10f));
        Assert.False(camera.CanSee(high, 0f));
        camera.FieldOfView = 20f; // zoomed in
        Assert.False(camera.CanSee(low, 0f));
        camera.FieldOfView = 60f;
        Assert.True(camera.CanSee(low, 0f));
    }
}
