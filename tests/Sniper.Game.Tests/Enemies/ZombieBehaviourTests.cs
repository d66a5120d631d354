/*
 * Checks how zombies and civilians choose an animation and a target as simulated time passes:
 * start pose, route, chase, attack and rest. Each test builds its own EnemyScene, places
 * characters, advances the clock through s.T and reads the outcome with helpers imported
 * statically from EnemyScene. A character first sits out its start delay, so tests of later
 * behaviour let that pass before they look. Distance limits are probed just inside and just
 * outside, so a changed threshold in the game needs changed numbers here.
 */
using System.Numerics;
using Sniper.Game.Enemies;
using static Sniper.Game.Tests.Enemies.EnemyScene;

namespace Sniper.Game.Tests.Enemies;

public class ZombieBehaviourTests
{
    /// <summary>
    /// The delay ends between 2.9 s, where the first test still sees the start pose, and 3.1 s,
    /// where it sees walking. If the delay grows, this must grow with it.
    /// </summary>
    private const float PastStartDelay = 3.1f;
    /// <summary>
    /// About 85 units from the origin, well outside the 5 that pull a zombie off its route and the
    /// 2 at which it attacks.
    /// </summary>
    private static readonly Vector3 FarAway = new(60f, 0f, 60f);

    [Theory]
    [InlineData(StartAnimation.Scream, NpcAnimation.Scream)]
    [InlineData(StartAnimation.Idle, NpcAnimation.Idle)]
    [InlineData(StartAnimation.Eating, NpcAnimation.Eating)]
    public void AZombieHoldsItsStartPoseForTheStartDelayButAlreadyFacesItsVictim(StartAnimation start, int status)
    {
        using var s = new EnemyScene();
        var zombie = Rooted(s.Zombie(Vector3.Zero, s.Civilian(FarAway), start));
        s.T.StepSeconds(2.9f);
        Assert.Equal(status, Status(zombie));
        Assert.True(Vector3.Dot(zombie.Transform.Forward, Vector3.Normalize(FarAway)) > 0.999f);
        s.T.StepSeconds(0.2f);
        Assert.Equal(NpcAnimation.Walk, Status(zombie));
    }

    [Fact]
    public void NoStartPosePicksScreamOrIdleAndACivilianStartsIdle()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            using var s = new EnemyScene(seed);
            var zombie = s.Zombie(Vector3.Zero, s.Civilian(FarAway), StartAnimation.None);
            var walker = s.Civilian(new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 20f));
            s.T.Step();
            seen.Add(Status(zombie));
            Assert.Equal(NpcAnimation.Idle, Status(walker));
        }
        // Both poses and no other status must turn up over the 40 seeds. Order sorts by status
        // number, so the expected list relies on Scream being numbered below Idle.
        Assert.Equal([NpcAnimation.Scream, NpcAnimation.Idle], seen.Order());
    }

    [Fact]
    public void ARouteZombieWalksToEachWaypointInTurnAndFacesIt()
    {
        using var s = new EnemyScene();
        var zombie = Rooted(s.Zombie(Vector3.Zero, s.Civilian(FarAway), route: [new(0f, 0f, 10f), new(10f, 0f, 10f)]));
        var ai = Brain(zombie);
        s.T.StepSeconds(PastStartDelay);
        Assert.Equal(0, ai.currentPoint);
        Assert.Equal(NpcAnimation.Walk, Status(zombie));

        zombie.Transform.Position = new Vector3(0f, 0f, 9.2f); // 0.8 short: not there yet
        s.T.Step();
        Assert.Equal(0, ai.currentPoint);

        // 10 - 9.25 is exact in float, so the distance falls on the limit itself and shows that it
        // is inclusive.
        zombie.Transform.Position = new Vector3(0f, 0f, 9.25f); // exactly 0.75 short
        s.T.Step();
        Assert.Equal(1, ai.currentPoint);
        Assert.Same(ai.wayPoints[1], ai.currentTarget);
        // From z 9.25 toward (10, 0, 10) the direction is (10, 0, 0.75), whose unit x is about
        // 0.997; facing the old waypoint would give 0.
        Assert.True(zombie.Transform.Forward.X > 0.99f);
    }

    /// <summary>
    /// The route leads away from the victim, so walking it cannot bring the 5.01 case inside the
    /// limit. Both cases end in Walk, which leaves currentTarget to show the choice.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(5.01f, false)]
    public void ARouteZombieLeavesItsRouteForAVictimWithinFive(float distance, bool leaves)
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(0f, 0f, distance));
        var zombie = Rooted(s.Zombie(Vector3.Zero, victim, route: [new(0f, 0f, -20f), new(-20f, 0f, -20f)]));
        s.T.StepSeconds(PastStartDelay);
        var ai = Brain(zombie);
        Assert.Equal(leaves, ai.currentTarget == victim.Transform);
        Assert.Equal(NpcAnimation.Walk, Status(zombie));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void AZombieAttacksALivingVictimWithinTwo(float distance, bool attacks)
    {
        using var s = new EnemyScene();
        var zombie = Rooted(s.Zombie(Vector3.Zero, s.Civilian(new Vector3(distance, 0f, 0f))));
        s.T.StepSeconds(PastStartDelay);
        Assert.Equal(attacks, Brain(zombie).IsAttacking);
        Assert.Equal(attacks ? NpcAnimation.Attack : NpcAnimation.Walk, Status(zombie));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheVictimDiesTheAttackIsHeldTwoSecondsThenEnds(bool onRoute)
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(1.5f, 0f, 0f));
        // Both waypoints lie more than 0.75 from the origin, so the route is still unfinished when
        // the attack on the victim 1.5 away begins.
        var zombie = onRoute
            ? Rooted(s.Zombie(Vector3.Zero, victim, route: [new(0f, 0f, 1f), new(1f, 0f, 1f)]))
            : Rooted(s.Zombie(Vector3.Zero, victim));
        var ai = Brain(zombie);
        // The victim dies without a report, so the failed level does not stop the clock.
        zombie.GetComponent<MyNPCAttack>()!.attackDamage = 0f;
        s.T.StepUntil(() => ai.IsAttacking);
        Health(victim).npc.currentHealth = 0f;

        s.T.StepSeconds(1.9f);
        Assert.Equal(NpcAnimation.Attack, Status(zombie));
        Assert.True(ai.IsAttacking);

        // This brings the time since the death to 1.9 + 0.15 = 2.05 s, so the hold has to end
        // within this short step.
        s.T.StepSeconds(0.15f);
        Assert.False(ai.IsAttacking);
        if (onRoute)
        {
            // The end pose holds.
            int endPose = Status(zombie);
            Assert.InRange(endPose, NpcAnimation.Scream, NpcAnimation.Eating);
            s.T.StepSeconds(1f);
            Assert.Equal(endPose, Status(zombie));
        }
        else
        {
            // Without a route the same tick sends it walking on toward the dead victim.
            Assert.Equal(NpcAnimation.Walk, Status(zombie));
            Assert.Same(victim.Transform, ai.currentTarget);
        }
    }

    [Fact]
    public void AZombieAtTheEndOfItsRouteHeadsForAFarVictim()
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(0f, 0f, 30f));
        // The single waypoint is 0.5 away, already within the 0.75 that counts as reached, and the
        // victim at 30 is far beyond 5. Only the end of the route can turn the zombie to it.
        var zombie = Rooted(s.Zombie(Vector3.Zero, victim, route: [new(0f, 0f, 0.5f)]));
        s.T.StepSeconds(PastStartDelay);
        Assert.Same(victim.Transform, Brain(zombie).currentTarget);
        Assert.Equal(NpcAnimation.Walk, Status(zombie));
    }

    [Fact]
    public void ACivilianWalksItsRouteThenIdlesOnceAndIsLeftAlone()
    {
        using var s = new EnemyScene();
        var walker = s.Civilian(Vector3.Zero, new Vector3(0f, 0f, 3f), new Vector3(3f, 0f, 3f));
        var ai = Brain(walker);
        s.T.StepSeconds(PastStartDelay);
        Assert.Equal(NpcAnimation.Walk, Status(walker));

        // Walk is asserted first because the start pose is Idle too; waiting from the beginning
        // would end at once.
        s.T.StepUntil(() => Status(walker) == NpcAnimation.Idle, maxFrames: 600);
        Assert.False(ai.moveOnPath);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, new Vector3(3f, 0f, 3f)), 0f, ai.nextPointDistance + 0.05f);

        // A timer and position that stay frozen for two seconds show that the finished civilian is
        // no longer counting its delay or moving.
        float timer = ai.delayTimer;
        var rest = walker.Transform.Position;
        s.T.StepSeconds(2f);
        Assert.Equal(timer, ai.delayTimer);
        Assert.Equal(rest, walker.Transform.Position);
        Assert.Equal(NpcAnimation.Idle, Status(walker));
    }

    [Fact]
    public void AZombieWalksItsRouteToTheVictimAndItsBlowFailsTheLevel()
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(6f, 0f, 3f));
        // The victim is about 6.7 away at the start and still about 6 from the waypoint, so the
        // zombie finishes its route before turning to it.
        var zombie = s.Zombie(Vector3.Zero, victim, route: [new(0f, 0f, 3f)]);
        s.T.StepUntil(() => !Health(victim).IsAlive, maxFrames: 1200);

        float reach = Vector3.Distance(zombie.Transform.Position, victim.Transform.Position);
        // Walking ends on the first frame inside 2 units, so the gap falls short of 2 by no more
        // than one frame's travel.
        Assert.InRange(reach, 1.95f, 2f);
        Assert.True(s.Game.IsLevelFailed);
    }

    [Fact]
    public void ACharacterCreatedAfterTheManagerStartedIsNeverTicked()
    {
        using var s = new EnemyScene();
        var first = s.Zombie(Vector3.Zero, s.Civilian(FarAway));
        // This step starts the manager. A character created after it is missing from npcAi, and
        // its delay timer stays at 0.
        s.T.Step();
        var late = s.Zombie(new Vector3(3f, 0f, 0f), s.Civilian(FarAway));
        s.T.StepSeconds(1f);
        Assert.DoesNotContain(Brain(late), s.Manager.npcAi);
        Assert.Equal(0f, Brain(late).delayTimer);
        Assert.True(Brain(first).delayTimer > 0.9f);
    }

    [Fact]
    public void AZombieWithoutAVictimReportsItAndTheOthersRunOn()
    {
        using var s = new EnemyScene();
        var lost = s.Zombie(Vector3.Zero, null, StartAnimation.Scream);
        var other = s.Zombie(new Vector3(3f, 0f, 0f), s.Civilian(FarAway));
        s.T.StepSeconds(PastStartDelay);
        Assert.Contains("Zombie required actual target object", s.T.Log.Errors);
        Assert.Equal(NpcAnimation.Scream, Status(lost));
        Assert.Equal(NpcAnimation.Walk, Status(other));
    }
}
