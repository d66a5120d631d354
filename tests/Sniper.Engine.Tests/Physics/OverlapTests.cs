/*
 * Checks which colliders a sphere query reports, with the shapes placed just inside or just
 * outside its reach. Each test builds its own scene and queries without stepping physics, so a
 * changed rotation or enabled flag must count at once.
 */
using System.Numerics;
using Sniper.Engine.Physics;

namespace Sniper.Engine.Tests.Physics;

public class OverlapTests
{
    [Theory]
    // A sphere of radius 1 at the origin against unit shapes at these centres.
    [InlineData(TestShape.Box, 1.4f, 0f, true)]
    [InlineData(TestShape.Box, 1.6f, 0f, false)]
    [InlineData(TestShape.Box, 1.2f, 1.2f, true)] // the nearest corner is √(0.7² + 0.7²) ≈ 0.99 away
    [InlineData(TestShape.Box, 1.3f, 1.3f, false)] // ≈ 1.13 away
    [InlineData(TestShape.Sphere, 1.45f, 0f, true)]
    [InlineData(TestShape.Sphere, 1.55f, 0f, false)]
    [InlineData(TestShape.Capsule, 0f, 1.9f, true)] // the capsule's lower cap reaches down to y = 1.9 - 1
    [InlineData(TestShape.Capsule, 0f, 2.1f, false)]
    [InlineData(TestShape.Capsule, 1.45f, 0.5f, true)]
    public void SphereOverlapFindsWhatItTouches(TestShape shape, float x, float y, bool expected)
    {
        using var s = new PhysicsScene();
        var collider = s.Shape(shape, "Shape", new Vector3(x, y, 0));

        // The unit box at x = 1.4 has its near face at 0.9, inside the radius of 1; at 1.6 the
        // face is at 1.1, outside.
        Assert.Equal(expected, s.Physics.OverlapSphere(Vector3.Zero, 1f).Contains(collider));
    }

    [Fact]
    public void SphereOverlapFollowsRotationAndTheTriggerFlag()
    {
        using var s = new PhysicsScene();
        // Unrotated it spans x = -3 to 3, so x = 2.5 lies inside it; once turned it reaches only x
        // = ±0.1.
        var plank = s.Box("Plank", new Vector3(0, 0, 0), new Vector3(6, 0.2f, 0.2f));
        // Far beyond the plank's reach, so the Empty checks below depend on the zone alone.
        var zone = s.Sphere("Zone", new Vector3(-20, 0, 0), radius: 3f, trigger: true);

        Assert.Contains(plank, s.Physics.OverlapSphere(new Vector3(2.5f, 0, 0), 0.5f));
        plank.Transform.EulerAngles = new Vector3(0, 90, 0); // now it lies along Z
        Assert.DoesNotContain(plank, s.Physics.OverlapSphere(new Vector3(2.5f, 0, 0), 0.5f));
        Assert.Contains(plank, s.Physics.OverlapSphere(new Vector3(0, 0, 2.5f), 0.5f));

        Assert.Contains(zone, s.Physics.OverlapSphere(new Vector3(-20, 0, 0), 0.1f));
        Assert.Empty(s.Physics.OverlapSphere(new Vector3(-20, 0, 0), 0.1f, includeTriggers: false));
        zone.Enabled = false;
        Assert.Empty(s.Physics.OverlapSphere(new Vector3(-20, 0, 0), 0.1f));
    }
}
