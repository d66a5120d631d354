/*
 * Checks the suicide bomber's course: he waits for his delay, runs his waypoints, and explodes
 * once at the last one unless he is shot first. Most tests use the bomber that ActorScene builds;
 * Bare assembles a minimal one for the cases without rag-doll parts or with a bomb set off early.
 * Blasts are collected in the scene's list, so the tests step until one appears, or well past that
 * point to show that no more follow.
 */
using System.Numerics;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Physics;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Game.Tests.Enemies;

public class SuicideBomberTests
{
    private static readonly Vector3 Start = new(0f, 0f, 20f);

    [Fact]
    public void ABomberStandsStillForItsDelayAndThenRuns()
    {
        using var a = new ActorScene();
        var bomber = a.Bomber(Start, delay: 1f, new Vector3(0f, 0f, 0f));
        // This is two frames short of the 60 in the delay, so he must still be exactly at his
        // start; the 30 frames below leave him about 28 to run.
        a.S.T.Step(58);

        Assert.Equal(Start, bomber.Transform.Position);
        Assert.Equal(0, EnemyScene.Status(bomber));

        a.S.T.Step(30);
        Assert.True(bomber.Transform.Position.Z < Start.Z - 0.5f, $"at {bomber.Transform.Position}");
        Assert.Equal(1, EnemyScene.Status(bomber));
    }

    /// <summary>
    /// One direct route and one that zigzags through three points. Each row holds a whole array, so
    /// the test receives the route as a single argument.
    /// </summary>
    public static TheoryData<Vector3[]> Routes() => new()
    {
        { [new Vector3(0f, 0f, 10f)] },
        { [new Vector3(5f, 0f, 15f), new Vector3(-5f, 0f, 10f), new Vector3(0f, 0f, 4f)] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void ABomberRunsItsRouteAndBlowsUpOnceWithinReachOfItsLastWaypoint(Vector3[] route)
    {
        using var a = new ActorScene();
        var bomber = a.Bomber(Start, delay: 0f, route);
        var ai = bomber.GetComponent<SuicideBomberAI>()!;
        a.S.T.StepUntil(() => a.Blasts.Count > 0, maxFrames: 1200);

        var blast = Assert.Single(a.Blasts);
        // He need not stand on the waypoint: coming within nextPointDistance of it sets off the
        // blast.
        Assert.InRange(Vector3.Distance(blast.Center, route[^1]), 0f, ai.nextPointDistance);
        Assert.True(ai.hasExplode);
        a.S.T.Step(120);
        Assert.Single(a.Blasts);
        // The bomber goes with his blast, and his own death is no kill.
        Assert.True(bomber.IsDestroyed);
        Assert.Equal(0, a.S.KillsReported);
    }

    [Fact]
    public void TheRagDollPartsTakeTheRagDollMassAndABomberWithoutPartsStillRuns()
    {
        using var a = new ActorScene();
        var built = a.Bomber(Start, delay: 0f, new Vector3(0f, 0f, 16f));
        var bare = Bare(a, new Vector3(10f, 0f, 20f), new Vector3(10f, 0f, 16f));
        a.S.T.Step();

        var ai = built.GetComponent<SuicideBomberAI>()!;
        Assert.Equal(4, ai.ragDollRigs.Length);
        // Read after a frame has run, as the bomber is given that step to put his ragDollMass on
        // the four bodies.
        Assert.All(ai.ragDollRigs, body => Assert.Equal(ai.ragDollMass, body.Mass));
        Assert.Empty(bare.GetComponent<SuicideBomberAI>()!.ragDollRigs);

        // The second blast can only come from the bare bomber, which shows that he ran without any
        // parts.
        a.S.T.StepUntil(() => a.Blasts.Count == 2, maxFrames: 600);
    }

    [Fact]
    public void ABomberShotBeforeHeArrivesFallsWithoutTheBlastAndCountsAsAKill()
    {
        using var a = new ActorScene();
        var bomber = a.Bomber(Start, delay: 0f, new Vector3(0f, 0f, 4f));
        var ai = bomber.GetComponent<SuicideBomberAI>()!;
        // Half a second into a 16 m run he is still on his way when the shot comes.
        a.S.T.Step(30);

        var shooter = new Shooter(a.S.T);
        shooter.ShootAt(bomber.Find("Body/Head")!.GetComponent<SphereCollider>()!.Bounds.Center, 200);
        a.S.T.Step();
        // Taken one frame after the shot; through the next 600 frames the fallen bomber may not
        // move from here at all.
        var where = bomber.Transform.Position;
        a.S.T.Step(600);

        Assert.Empty(a.Blasts);
        Assert.True(ai.HasFallen);
        Assert.Equal(where, bomber.Transform.Position);
        Assert.Equal(1, a.S.KillsReported);
        Assert.Equal(1, a.S.Game.NumberOfHeadShots);
    }

    [Fact]
    public void ABomberWhoseBombWentOffEarlyDoesNotBlowUpAgainAtTheEnd()
    {
        using var a = new ActorScene();
        var bomber = Bare(a, Start, new Vector3(0f, 0f, 12f));
        var ai = bomber.GetComponent<SuicideBomberAI>()!;
        a.S.T.Step(10);
        // The bomb is set off directly, not by the bomber's arrival, and he then gets five seconds
        // to finish his route.
        ai.eo!.Explode();
        a.S.T.Step(300);

        Assert.Single(a.Blasts);
        Assert.True(ai.hasExplode);
    }

    /// <summary>A bomber put together by hand: no rag-doll parts, and a bomb that stays with him.</summary>
    private static SceneObject Bare(ActorScene a, Vector3 at, params Vector3[] route)
    {
        var bomber = a.S.Level.CreateChild("BareBomber", at);
        // Kept inactive until the delay and route are set, so the bomber does not come alive half
        // built.
        bomber.SetActive(false);
        bomber.AddComponent<Animator>();
        bomber.AddComponent<NavAgent>();
        bomber.AddComponent<RigidBody>().IsKinematic = true;
        bomber.AddComponent<KitExplosive>();
        // The route hangs under the level and not under the bomber, so the waypoints stay put
        // while he runs; their order as children follows the array.
        var holder = a.S.Level.CreateChild("BareRoute");
        foreach (var point in route) holder.CreateChild("Point").Transform.Position = point;
        var ai = bomber.AddComponent<SuicideBomberAI>();
        ai.startDelay = 0f;
        ai.wayPointsManager = holder.Transform;
        bomber.SetActive(true);
        return bomber;
    }
}
