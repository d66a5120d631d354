/*
 * Checks the geometry of the towns against the levels played in them, using line casts that see
 * the town's colliders alone. Levels builds the MapWorld and returns the layouts; the tests then
 * cast from the lookout's eyes, along walks and drives, or around the spawn. The sight and path
 * tests gather their findings in a list and assert at the end, so one run names all the trouble
 * spots of a map. Levels must be called before anything that reads Map, including Dispose.
 */
using System.Numerics;
using Sniper.Engine.Rendering;
using Sniper.Game.Campaign;

namespace Sniper.Content.Tests.Maps;

/// <summary>Each town fits its levels: the lookout sees every actor, and every walk and drive the levels ask for is clear.</summary>
public sealed class TownLayoutTests : IDisposable
{
    /// <summary>
    /// Null until Levels sets it. Each test calls Levels once, and Dispose then frees that world.
    /// </summary>
    private MapWorld Map { get; set; } = null!;

    public static TheoryData<int> Maps() => [.. Enumerable.Range(0, Readers.ShippedData.Shipped.Maps.maps.Count)];

    public void Dispose() => Map.Dispose();

    /// <summary>
    /// Every level of the map as each mission kind plays it, with a wave spawner's zombies standing at its
    /// spawn points.
    /// </summary>
    private IEnumerable<(string Number, LevelLayout Layout)> Levels(int map)
    {
        // Runs at the call, as this method is no iterator. With yield in its body the world would
        // be built only on enumeration, and a caller that ignores the result would find Map null.
        Map = new MapWorld(map, 0);
        // Kinds that share the same level object are checked once, under the first kind's name.
        // The layouts are rebuilt with the original spawn and with Standing applied to the actors.
        return Map.Map.mapLevels.SelectMany((l, i) => Enum.GetValues<SelectedLevelType>().Select(k => (l.For(k), $"{i} {k}")).DistinctBy(v => v.Item1)
            .Select(v => (v.Item2, new LevelLayout { Spawn = v.Item1.Layout.Spawn, Actors = [.. v.Item1.Layout.Actors.SelectMany(Standing)] })));
    }

    /// <summary>
    /// Turns a wave spawner into one zombie at each point of its route, so the sight and walk tests
    /// cover the spawn points and not the spot where the spawner stands.
    /// </summary>
    private static IEnumerable<ActorPlacement> Standing(ActorPlacement actor) => actor.Kind == ActorKind.Waves
        ? actor.Route.Select(p => new ActorPlacement(ActorKind.Zombie, p, actor.Yaw))
        : [actor];

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheLookoutSeesEveryActorOfEveryLevel(int map)
    {
        var hidden = new List<string>();
        foreach (var (number, layout) in Levels(map))
        {
            var eye = Map.EyeAt(layout.Spawn);
            foreach (var actor in layout.Actors)
            {
                // Actor positions are at ground level; 1.6 above them is taken as the head, for
                // every kind of actor.
                var head = actor.Position + new Vector3(0f, 1.6f, 0f);
                if (Map.TownBetween(eye, head) is { } blocker)
                    hidden.Add($"level {number}: {blocker.SceneObject.Parent?.Name}/{blocker.SceneObject.Name} hides the {actor.Kind} at {actor.Position}");
            }
        }
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void ZombiesHaveAStraightWalkToTheirVictims(int map)
    {
        var blocked = new List<string>();
        foreach (var (number, layout) in Levels(map))
        {
            var civilians = layout.Actors.Where(a => a.Kind == ActorKind.Civilian).ToList();
            foreach (var zombie in layout.Actors.Where(a => a.Kind is ActorKind.Zombie or ActorKind.SuperZombie))
            {
                // The nearest civilian by starting position counts as the victim. MinBy gives null
                // when there are none, so a layout with zombies must place at least one civilian.
                var victim = civilians.MinBy(c => Vector3.DistanceSquared(c.Position, zombie.Position))!;
                // A victim on the move is chased toward each point of its route.
                foreach (var goal in victim.Route.Prepend(victim.Position))
                    blocked.AddRange(Blockers(number, $"the zombie from {zombie.Position}", zombie.Position, goal, halfWidth: 0.4f));
            }
        }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryRouteIsClear(int map)
    {
        var blocked = new List<string>();
        foreach (var (number, layout) in Levels(map))
            foreach (var actor in layout.Actors.Where(a => a.Route.Count > 0))
            {
                // Half of the width to keep free: a car needs a lane of 2.2, a body on foot one of
                // 0.8.
                float halfWidth = actor.Kind == ActorKind.Car ? 1.1f : 0.4f;
                // The start is put before the route, so a route of three points gives three legs.
                // The last point is not joined back to the first.
                var points = actor.Route.Prepend(actor.Position).ToList();
                for (int i = 1; i < points.Count; i++)
                    blocked.AddRange(Blockers(number, $"the {actor.Kind} from {actor.Position}", points[i - 1], points[i], halfWidth));
            }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheLookoutHoldsThePlayerInsideItsRail(int map)
    {
        foreach (var (_, layout) in Levels(map))
        {
            var body = layout.Spawn.Position;
            // There must be floor within 1.05 below the spawn position, which lies at the body's
            // middle and not at its feet.
            Assert.NotNull(Map.TownBetween(body, body - new Vector3(0f, 1.05f, 0f)));
            // Chest high: round the body's lower half, under the eyes.
            var chest = body - new Vector3(0f, 0.3f, 0f);
            // The rail or a wall must stop a line in all four axis directions within 25; a gap on
            // one side gives null and fails.
            foreach (var direction in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
                Assert.NotNull(Map.TownBetween(chest, chest + direction * 25f));
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheTownKeepsToItsDrawBudget(int map)
    {
        // Called for its side effect of building the world; the layouts are not needed here.
        _ = Levels(map);
        int drawn = Map.Town.GetComponentsInChildren<MeshRenderer>().Count();
        // Both ends are inclusive. The lower one catches a town that came out mostly empty, which
        // would otherwise pass as cheap.
        Assert.InRange(drawn, 150, 480);
    }

    /// <summary>What of the town a body of <paramref name="halfWidth"/> moving from a to b at knee and chest height meets.</summary>
    private IEnumerable<string> Blockers(string level, string who, Vector3 a, Vector3 b, float halfWidth)
    {
        // The cross product with the up axis gives the sideways direction on the ground: for a
        // walk along Z it points along X. The points a and b must differ horizontally, as
        // normalizing a zero vector gives NaN.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, b - a)) * halfWidth;
        // Six casts cover the body: left edge, middle and right edge at two heights. The first hit
        // ends the search, so a leg is reported at most once.
        foreach (float height in (float[])[0.4f, 1.2f])
            foreach (var offset in (Vector3[])[-side, Vector3.Zero, side])
            {
                var up = new Vector3(0f, height, 0f);
                if (Map.TownBetween(a + up + offset, b + up + offset) is { } blocker)
                {
                    yield return $"level {level}: {blocker.SceneObject.Parent?.Name}/{blocker.SceneObject.Name} stands in the way of {who} to {b}";
                    yield break;
                }
            }
    }
}
