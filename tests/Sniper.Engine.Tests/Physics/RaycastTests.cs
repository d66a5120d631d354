/*
 * Checks ray queries against boxes, spheres and capsules: the nearest hit, its distance and
 * normal, filters, and colliders that leave, move or are copied. Nothing here steps physics, so
 * each query must see the scene as the lines before it left it. Most rays start at the origin and
 * run along +Z, so an expected distance is the collider's centre z less its half depth. The last
 * test compares the scene query with a plain loop over every collider.
 */
using System.Numerics;
using Sniper.Engine.Physics;

namespace Sniper.Engine.Tests.Physics;

public class RaycastTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    [Theory]
    [InlineData(TestShape.Box, 4.5f)]
    [InlineData(TestShape.Sphere, 4.5f)]
    [InlineData(TestShape.Capsule, 4.5f)]
    public void HitsTheNearestOfSeveral(TestShape shape, float distance)
    {
        using var s = new PhysicsScene();
        // Created out of order, so that neither the first nor the last one added is the nearest.
        s.Shape(shape, "Far", new Vector3(0, 0, 15));
        s.Shape(shape, "Near", new Vector3(0, 0, 5));
        s.Shape(shape, "Middle", new Vector3(0, 0, 10));

        // The direction is three units long, yet the distance must come out in metres: 5 - 0.5 =
        // 4.5, not a third of it.
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward * 3f, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        AssertClose(new Vector3(0, 0, distance), hit.Point);
        AssertClose(-Forward, hit.Normal);
        Assert.Same(hit.Collider.Transform, hit.Transform);
    }

    [Theory]
    [InlineData(true, "Trigger")]
    [InlineData(false, "Wall")]
    public void TriggersAreHitOnlyWhenAskedFor(bool includeTriggers, string expected)
    {
        using var s = new PhysicsScene();
        s.Box("Trigger", new Vector3(0, 0, 5), trigger: true);
        s.Box("Wall", new Vector3(0, 0, 10));

        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit, includeTriggers: includeTriggers));
        Assert.Equal(expected, hit.Collider.Name);
        // Both boxes lie on the ray, so RaycastAll finds two with triggers and only the wall
        // without.
        Assert.Equal(includeTriggers ? 2 : 1, s.Physics.RaycastAll(Vector3.Zero, Forward, includeTriggers: includeTriggers).Count);
    }

    /// <summary>
    /// Each string picks a case in the test's switch; "deactivate parent" is handled by its default
    /// branch.
    /// </summary>
    public static TheoryData<string> WaysToLeave => ["disable", "deactivate", "destroy", "deactivate parent"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void CollidersThatLeaveAreIgnored(string how)
    {
        using var s = new PhysicsScene();
        var near = s.Box("Near", new Vector3(0, 0, 5));
        var parent = s.World.CreateObject("Parent");
        // The parent sits at the origin, so the box stays at z = 5 under it.
        near.SceneObject.SetParent(parent);
        var far = s.Box("Far", new Vector3(0, 0, 10));
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var before));
        Assert.Equal("Near", before.Collider.Name);

        switch (how)
        {
            case "disable": near.Enabled = false; break;
            case "deactivate": near.SceneObject.SetActive(false); break;
            case "destroy": s.World.Destroy(near.SceneObject); break;
            default: parent.SetActive(false); break;
        }

        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var after));
        Assert.Equal("Far", after.Collider.Name);
        // The collider tracked after the one that left moves up in the tracker, and its moves still count.
        far.Transform.Position = new Vector3(0, 0, 12);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var moved));
        // 12 - 0.5 = 11.5; a stale position would still give 9.5.
        Assert.Equal(11.5f, moved.Distance, 1e-3f);
        // A destroyed object cannot be brought back, so the return check covers the other three
        // ways.
        if (how == "destroy") return;
        // All three switches are turned on whichever was used; the others already hold that value.
        near.Enabled = true;
        near.SceneObject.SetActive(true);
        parent.SetActive(true);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var back));
        Assert.Equal("Near", back.Collider.Name);
    }

    /// <summary>
    /// "grow" is handled by the default branches of both switches below, so a new entry needs its
    /// own case in each.
    /// </summary>
    public static TheoryData<string> WaysToMove => ["move", "move parent", "rotate parent", "scale parent", "reparent", "grow"];

    [Theory]
    [MemberData(nameof(WaysToMove))]
    public void AMovedColliderIsHitAtItsNewPlaceWithoutAStep(string how)
    {
        using var s = new PhysicsScene();
        var parent = s.World.CreateObject("Parent");
        var other = s.World.CreateObject("Other");
        other.Transform.Position = new Vector3(0, 0, 20);
        // At y = 50 it is clear of every ray here; it only serves to leave the scene between two
        // queries.
        var spare = s.Sphere("Spare", new Vector3(0, 50, 0));
        var box = s.Box("Box", new Vector3(0, 0, 5));
        box.SceneObject.SetParent(parent);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var before));
        Assert.Equal(4.5f, before.Distance, 1e-3f);
        spare.Enabled = false; // colliders also come and go while others move

        switch (how)
        {
            case "move": box.Transform.Position = new Vector3(0, 0, 8); break;
            case "move parent": parent.Transform.Position = new Vector3(0, 0, 3); break;
            case "rotate parent": parent.Transform.EulerAngles = new Vector3(0, 180, 0); break; // the box swings to z = -5
            case "scale parent": parent.Transform.LocalScale = new Vector3(1, 1, 2); break; // centre to z = 10, 2 m deep
            case "reparent": box.SceneObject.SetParent(other, keepWorldPose: false); break; // local (0, 0, 5) under z = 20
            default: box.Size = new Vector3(1, 1, 3); break;
        }

        // The front face after each change: 8 - 0.5 for both moves, 10 - 1 for the scaled parent,
        // 20 + 5 - 0.5 for the new parent and 5 - 1.5 for the grown box. NaN stands for a miss.
        float expected = how switch
        {
            "move" => 7.5f,
            "move parent" => 7.5f,
            "rotate parent" => float.NaN,
            "scale parent" => 9f,
            "reparent" => 24.5f,
            _ => 3.5f,
        };
        bool hit = s.Physics.Raycast(Vector3.Zero, Forward, out var after);
        Assert.Equal(!float.IsNaN(expected), hit);
        if (hit) Assert.Equal(expected, after.Distance, 1e-3f);
        // Only the half turn puts the box behind the origin, so a ray along -Z must hit in that
        // case and miss in the rest.
        Assert.Equal(how == "rotate parent", s.Physics.Raycast(Vector3.Zero, -Forward, out _));
    }

    /// <summary>
    /// The second number is the index of the box that gets disabled, -1 for none. The cases cover
    /// an only box, the first and last of two, and the middle of three.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void EveryColliderOfAnObjectFollowsItsMovesAsCollidersComeAndGo(int count, int leaving)
    {
        using var s = new PhysicsScene();
        var holder = s.World.CreateObject("Holder");
        var boxes = new List<BoxCollider>();
        void AddBox(float z)
        {
            // All the boxes share one object and differ only in Center, so a single move of the
            // holder must reach each of them.
            var box = holder.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 0, z);
            boxes.Add(box);
        }
        for (int i = 0; i < count; i++) AddBox(5 + 2 * i);
        s.Box("Tail", new Vector3(0, 0, 30)).SceneObject.SetParent(holder); // keeps the holder tracked when its own colliders go
        // Rounding to three decimals lets the lists be compared exactly. The order is kept as
        // returned, so the checks also require nearest first.
        float[] Distances() => [.. s.Physics.RaycastAll(Vector3.Zero, Forward).Select(h => MathF.Round(h.Distance, 3))];
        // Boxes centred at z = 5, 7 and 9 have faces at 4.5, 6.5 and 8.5; the tail's is at 30 -
        // 0.5.
        Assert.Equal([.. boxes.Select((_, i) => 4.5f + 2 * i), 29.5f], Distances());

        if (leaving >= 0) boxes[leaving].Enabled = false;
        holder.Transform.Position = new Vector3(0, 0, 3);
        var staying = Enumerable.Range(0, count).Where(i => i != leaving).ToList();
        // The holder moved 3 m, so each remaining face is 3 m further and the disabled box must be
        // absent.
        Assert.Equal([.. staying.Select(i => 7.5f + 2 * i), 32.5f], Distances());

        // Added after one has left, so the new box must be tracked along with those that stayed.
        // With the holder at z = 1 its face is at 20 + 1 - 0.5 = 20.5.
        AddBox(20);
        holder.Transform.Position = new Vector3(0, 0, 1);
        Assert.Equal([.. staying.Select(i => 5.5f + 2 * i), 20.5f, 30.5f], Distances());
    }

    [Fact]
    public void AColliderFollowsEveryMoveOfItsAncestorsBetweenQueries()
    {
        using var s = new PhysicsScene();
        var grand = s.World.CreateObject("Grand");
        var parent = grand.CreateChild("Parent");
        var box = s.Box("Box", new Vector3(0, 0, 5));
        box.SceneObject.SetParent(parent);
        // A miss gives NaN, which fails the comparison with any expected distance.
        float Distance() => s.Physics.Raycast(Vector3.Zero, Forward, out var hit) ? hit.Distance : float.NaN;
        Assert.Equal(4.5f, Distance(), 1e-3f);

        // Each move lands in turn: the same ancestor twice, one whose pose was read in between, the box itself.
        grand.Transform.Position = new Vector3(0, 0, 1);
        Assert.Equal(5.5f, Distance(), 1e-3f);
        grand.Transform.Position = new Vector3(0, 0, 2);
        Assert.Equal(6.5f, Distance(), 1e-3f);
        parent.Transform.LocalPosition = new Vector3(0, 0, 1);
        _ = parent.Transform.WorldMatrix;
        grand.Transform.Position = new Vector3(0, 0, 3);
        // Grand 3, parent 1 and box 5 add up to z = 9, less 0.5. Reading the parent's matrix just
        // before must not hide the grandparent's next move.
        Assert.Equal(8.5f, Distance(), 1e-3f);
        // Two moves without a query between them: 0 + 1 + 6 - 0.5 = 6.5 needs both to count.
        box.Transform.LocalPosition = new Vector3(0, 0, 6);
        grand.Transform.Position = Vector3.Zero;
        Assert.Equal(6.5f, Distance(), 1e-3f);
    }

    [Theory]
    // A box scaled 2 × 1 × 1 reaches x = ±1; turned 90° about Y it reaches x = ±0.5.
    [InlineData(0f, 0f, 0f, 2f, -10f, 0f, 1f, 0f, 0f, 9f, -1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 2f, -10f, 0f, 1f, 0f, 0f, 9.5f, -1f, 0f, 0f)]
    // Rolled 45° about Z, a unit cube shows an edge to a ray along X: it reaches x = -√½.
    [InlineData(0f, 0f, 45f, 1f, -10f, 0f, 1f, 0f, 0f, 9.2929f, float.NaN, 0f, 0f)]
    // Rolled 30° about Z, the top face tilts; a ray straight down meets it at y = 0.5 / cos 30° with the tilted normal.
    [InlineData(0f, 0f, 30f, 1f, 0f, 10f, 0f, -1f, 0f, 9.42265f, -0.5f, 0.8660254f, 0f)]
    public void RotatedAndScaledBoxes(float ex, float ey, float ez, float scaleX, float ox, float oy, float dx, float dy, float dz,
        float distance, float nx, float ny, float nz)
    {
        using var s = new PhysicsScene();
        var box = s.Box("Box", Vector3.Zero, euler: new Vector3(ex, ey, ez));
        box.Transform.LocalScale = new Vector3(scaleX, 1, 1);

        Assert.True(s.Physics.Raycast(new Vector3(ox, oy, 0), new Vector3(dx, dy, dz), out var hit));
        Assert.Equal(distance, hit.Distance, 1e-3f);
        // NaN in nx skips this check: the ray that meets an edge has no single face whose normal
        // could be expected.
        if (!float.IsNaN(nx)) AssertClose(new Vector3(nx, ny, nz), hit.Normal);
        // The normal must be of unit length even when the box is scaled unevenly.
        Assert.Equal(1f, hit.Normal.Length(), 1e-4f);
    }

    [Fact]
    public void CentreAndScaleShapeSpheresAndCapsules()
    {
        using var s = new PhysicsScene();
        var sphere = s.Sphere("Sphere", new Vector3(0, 0, 10), radius: 1f);
        sphere.Center = new Vector3(0, 0, -2);
        sphere.Transform.LocalScale = new Vector3(1, 3, 1); // the largest axis scales the radius
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit));
        // The centre offset puts the sphere at z = 10 - 2 = 8 and the scale makes its radius 3, so
        // its front is at 5.
        Assert.Equal(5f, hit.Distance, 1e-3f);

        // Height 4 along Z reaches z = ±2, with the cap's centre at 1.5. At z = 1.9 the cap is
        // √(0.5² - 0.4²) = 0.3 wide to each side, so the ray meets it near x = 4.7. The sphere
        // starts at z = 5 and is out of the way.
        var capsule = s.Capsule("Capsule", new Vector3(5, 0, 0), radius: 0.5f, height: 4f, direction: 2);
        // Lying along Z: a ray across X at z = 1.9 still meets its round body; at z = 2.1 it passes.
        Assert.True(s.Physics.Raycast(new Vector3(0, 0, 1.9f), Vector3.UnitX, out var side));
        Assert.Same(capsule, side.Collider);
        Assert.True(side.Distance < 4.9f);
        Assert.False(s.Physics.Raycast(new Vector3(0, 0, 2.1f), Vector3.UnitX, out _));
    }

    [Fact]
    public void LimitsFiltersAndRaysFromInside()
    {
        using var s = new PhysicsScene();
        var near = s.Box("Near", new Vector3(0, 0, 5));
        s.Box("Far", new Vector3(0, 0, 10));

        // The nearest face is at 4.5, just past the limit of 4.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _, maxDistance: 4f));
        // The filter returns true for colliders that may be hit, so the ray goes on through Near.
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var filtered, filter: c => c != near));
        Assert.Equal("Far", filtered.Collider.Name);
        // The ray starts at the centre of Near; a collider that holds the origin is not reported,
        // so Far is the hit.
        Assert.True(s.Physics.Raycast(new Vector3(0, 0, 5), Forward, out var fromInside));
        Assert.Equal("Far", fromInside.Collider.Name);
        // A linecast ends at its second point: z = 4 stops short of the face at 4.5, z = 12 passes
        // it.
        Assert.False(s.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 4), out _));
        Assert.True(s.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 12), out var line));
        Assert.Equal("Near", line.Collider.Name);
        Assert.Equal(["Near", "Far"], s.Physics.RaycastAll(Vector3.Zero, Forward).Select(h => h.Collider.Name));
        // A zero direction counts as a miss, not as an error.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopiesOfAColliderAreCollidersOfTheirOwn(bool templateActive)
    {
        using var s = new PhysicsScene();
        var template = s.World.CreateObject("Template");
        template.SetActive(templateActive);
        template.Transform.Position = new Vector3(0, 0, 5);
        template.CreateChild("Shell").AddComponent<BoxCollider>();
        template.AddComponent<RigidBody>().IsKinematic = true;

        var copy = s.World.Instantiate(template);
        // The copy of an inactive template needs switching on; for an active one this changes
        // nothing.
        copy.SetActive(true);
        copy.Transform.Position = new Vector3(0, 0, 10);
        var copyShell = copy.Find("Shell")!.GetComponent<BoxCollider>()!;
        // The copied collider must belong to the copied body, not to the template's.
        Assert.Same(copy.GetComponent<RigidBody>(), copyShell.AttachedBody);
        // An active template still has its own shell on the ray beside the copy's; an inactive one
        // adds none.
        Assert.Equal(templateActive ? 2 : 1, s.Physics.RaycastAll(Vector3.Zero, Forward).Count);

        // Destroying the template must leave the copy's collider in the scene and still resizable.
        s.World.Destroy(template);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Same(copyShell, hit.Collider);
        copyShell.Size = new Vector3(1, 1, 3);
        // Bounds are read before the next ray, so the new size must show without a query: 10 - 1.5
        // = 8.5.
        Assert.Equal(8.5f, hit.Collider.Bounds.Min.Z, 1e-3f);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var grown));
        Assert.Equal(8.5f, grown.Distance, 1e-3f);
        copy.SetActive(false);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _));
    }

    [Fact]
    public void TheHitNamesTheBodyOfAChildCollider()
    {
        using var s = new PhysicsScene();
        var car = s.World.CreateObject("Car");
        var body = car.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var door = s.Box("Door", new Vector3(0, 0, 5));
        door.SceneObject.SetParent(car);

        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit));
        // The door has no body of its own; the hit reports the one on its parent.
        Assert.Same(body, hit.Body);
        Assert.Same(body, door.AttachedBody);
        // Disabling the body detaches it, but the door can still be hit.
        body.Enabled = false;
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var loose));
        Assert.Null(loose.Body);
        Assert.Null(door.AttachedBody);
    }

    /// <summary>The broad phase must agree with testing every collider, also after some of them move.</summary>
    [Fact]
    public void AgreesWithTestingEveryColliderAcrossManyShapesAndMoves()
    {
        using var s = new PhysicsScene();
        // The fixed seed makes each run draw the same scene. Adding, dropping or reordering a draw
        // changes everything after it, including the hit count checked at the end.
        var random = new Random(7);
        var colliders = new List<Collider>();
        for (int i = 0; i < 1500; i++)
        {
            // Cycles through the three shapes, 500 of each.
            var shape = (TestShape)(i % 3);
            var collider = s.Shape(shape, "c" + i, RandomPoint(random, 60f));
            collider.Transform.EulerAngles = RandomPoint(random, 180f);
            // The three axes are scaled unevenly: x by 0.5 to 3.5, y by 0.5 to 1.5 and z by 0.5 to
            // 2.5.
            collider.Transform.LocalScale = new Vector3(0.5f + random.NextSingle() * 3f, 0.5f + random.NextSingle(), 0.5f + random.NextSingle() * 2f);
            colliders.Add(collider);
        }

        int hits = 0;
        for (int round = 0; round < 3; round++)
        {
            for (int ray = 0; ray < 150; ray++)
            {
                var origin = RandomPoint(random, 80f);
                // Half the rays aim at a collider, so that many of them hit.
                var aim = ray % 2 == 0 ? colliders[random.Next(colliders.Count)].Transform.Position - origin : RandomPoint(random, 1f);
                var direction = Vector3.Normalize(aim);
                Collider? expected = null;
                float nearest = float.PositiveInfinity;
                // The reference answer: each collider is asked directly and the smallest distance
                // kept, with no broad phase involved.
                foreach (var c in colliders)
                    if (c.Raycast(origin, direction, out var each) && each.Distance < nearest) (expected, nearest) = (c, each.Distance);

                bool found = s.Physics.Raycast(origin, direction, out var hit);
                Assert.Equal(expected != null, found);
                if (!found) continue;
                hits++;
                // Only distances are compared, so two colliders at almost the same distance cannot
                // fail the test by swapping places.
                Assert.Equal(nearest, hit.Distance, 1e-3f);
            }
            // Each round shifts a different fifth, 300 colliders, by up to 10 m per axis, so later
            // rounds query a mix of moved and unmoved ones.
            foreach (var c in colliders.Where((_, i) => i % 5 == round))
                c.Transform.Position += RandomPoint(random, 10f);
        }
        // Three rounds of 150 make 450 rays, of which every other one, 225, is aimed. The bounds
        // guard against a scene where nearly all rays hit or miss and the comparison would prove
        // little.
        Assert.InRange(hits, 225, 449); // the aimed rays and some others hit, not all
    }

    /// <summary>
    /// A point in a cube: each axis runs from -range up to range. It takes three draws from the
    /// generator, in the order x, y, z.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float range) =>
        new((random.NextSingle() * 2 - 1) * range, (random.NextSingle() * 2 - 1) * range, (random.NextSingle() * 2 - 1) * range);

    /// <summary>
    /// Compares the distance between the two points, not each axis by itself. A NaN in either
    /// vector fails, since NaN is never &lt;= tolerance.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
