/*
 * Builds a small level for each ActorKind and checks that the kind has a single entry, can be
 * looked up by name, and puts its actor at the given place without logging errors.
 */
using System.Numerics;
using Sniper.Content.Levels;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;

namespace Sniper.Content.Tests.Levels;

public class ActorKindsTests
{
    /// <summary>
    /// Taken from the enum itself, so a new kind with no entry in ActorKinds.All fails.
    /// </summary>
    public static TheoryData<ActorKind> Kinds() => [.. Enum.GetValues<ActorKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHasOneEntryWhoseBuilderPutsTheActorUnderTheLevelAtItsPlace(ActorKind kind)
    {
        var entry = Assert.Single(ActorKinds.All, e => e.Kind == kind);
        Assert.Same(entry, ActorKinds.Named(entry.Name));

        using var t = new TestWorld();
        GameAssets.Register(t.World);
        var route = entry.Fields.HasFlag(ActorFields.RouteRequired) ? new[] { new Vector3(0f, 0f, 20f) } : [];
        var placement = new ActorPlacement(kind, new Vector3(3f, 0f, 7f), 90f) { Route = route };
        // Stands far from the tested actor, so the position match at (3, 7) below cannot be met by
        // this civilian, even when the tested kind is Civilian too.
        var victim = new ActorPlacement(ActorKind.Civilian, new Vector3(40f, 0f, 40f), 0f);
        var level = LevelContent.Build(t.World, new LevelLayout { Actors = [placement, victim] }, "Level");
        t.Step();

        // Across the ground: a car on its wheels drops a little in its first step.
        static Vector2 Across(Vector3 p) => new(p.X, p.Z);
        Assert.Contains(level.Children, c => Across(c.Transform.Position) == Across(placement.Position));
        Assert.NotNull(level.GetComponent<LevelBehavior>());
        Assert.Empty(t.Log.Errors);
    }
}
