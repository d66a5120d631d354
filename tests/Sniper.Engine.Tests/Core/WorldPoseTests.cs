/*
 * Checks that a transform's kept world pose is never stale after a change higher up. The
 * constructor builds a chain of root, middle and leaf and reads the leaf once, so that there is a
 * kept pose to go out of date. Each test then writes to or re-parents an ancestor, or the leaf
 * itself, and compares the leaf's next read with a pose worked out by hand. The test framework
 * makes a new instance for each case, so changes don't carry over.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

/// <summary>World poses are kept between reads: every write or re-parenting above a transform must show in its next read.</summary>
public sealed class WorldPoseTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject root, middle, leaf;

    public WorldPoseTests()
    {
        root = t.Create("Root");
        middle = root.CreateChild("Middle", new Vector3(0, 0, 2));
        leaf = middle.CreateChild("Leaf", new Vector3(1, 0, 0));
        // Starting pose: (0, 0, 2) + (1, 0, 0) = (1, 0, 2). Without this read nothing would be
        // kept, and the tests could pass without any refresh.
        _ = leaf.Transform.Position; // the poses are worked out and kept
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Expected leaf position and yaw after each change. A yaw of 90 takes (x, z) to (z, -x), so
    /// (1, 0, 2) becomes (2, 0, -1).
    /// </summary>
    public static TheoryData<string, Vector3, float> Changes => new()
    {
        { "root moved", new Vector3(10, 0, 2 + 1), 0f },
        { "root turned", new Vector3(2, 0, -1), 90f },
        { "root scaled", new Vector3(3, 0, 6), 0f },
        { "middle moved", new Vector3(1, 5, 2), 0f },
        { "leaf re-parented under root", new Vector3(1, 0, 0), 0f },
        { "middle re-parented to the scene", new Vector3(1, 0, 2), 0f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeAboveALeafShowsInItsNextRead(string change, Vector3 position, float yaw)
    {
        switch (change)
        {
            case "root moved": root.Transform.Position = new Vector3(9, 0, 1); break;
            case "root turned": root.Transform.EulerAngles = new Vector3(0, 90, 0); break;
            case "root scaled": root.Transform.LocalScale = new Vector3(3); break;
            case "middle moved": middle.Transform.LocalPosition = new Vector3(0, 5, 2); break;
            case "leaf re-parented under root": leaf.SetParent(root, keepWorldPose: false); break;
            // Keeping its local pose puts the leaf back at (1, 0, 2), its starting position.
            // Moving root away first makes the case tell something: a leaf still tied to root
            // would be at x = 51.
            case "middle re-parented to the scene": root.Transform.Position = new Vector3(50, 0, 0); middle.SetParent(null, keepWorldPose: false); break;
        }
        Assert.Equal(position, leaf.Transform.Position, new Vector3Near());
        Assert.Equal(yaw, leaf.Transform.EulerAngles.Y, 3);
        Assert.Equal(leaf.Transform.Position, leaf.Transform.WorldMatrix.Translation, new Vector3Near());
    }

    [Fact]
    public void ARotationWorkedOutOnItsOwnGoesWithTheNextWriteAbove()
    {
        root.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(90f, leaf.Transform.EulerAngles.Y, 3); // the rotation alone; the rest of the pose is still to work out
        root.Transform.Position = new Vector3(9, 0, 1);
        // The turned offset (2, 0, -1) plus root's (9, 0, 1).
        Assert.Equal(new Vector3(11, 0, 0), leaf.Transform.Position, new Vector3Near());

        root.Transform.EulerAngles = new Vector3(0, 180, 0);
        Assert.Equal(180f, leaf.Transform.EulerAngles.Y, 3);
        root.Transform.EulerAngles = new Vector3(0, 270, 0); // turned again after only the rotation was read
        Assert.Equal(270f, leaf.Transform.EulerAngles.Y, 3);
        // A yaw of 270 takes the offset (1, 0, 2) to (-2, 0, 1); adding (9, 0, 1) gives (7, 0, 2).
        Assert.Equal(new Vector3(7, 0, 2), leaf.Transform.Position, new Vector3Near());
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Near values count as equal, so they must share a hash; a constant keeps that rule for
        /// any pair.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
