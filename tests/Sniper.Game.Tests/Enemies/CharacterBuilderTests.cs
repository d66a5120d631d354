/*
 * Checks that characters come out of the builders with the parts that the AI, the hits and the
 * animation rely on, and that these work once frames run. The first tests inspect a zombie, a
 * civilian and a criminal straight after building. The next ones step the world and watch
 * CharacterPose follow the Animator, at a reduced rate while the camera looks away. The last
 * builds one layout twice and makes sure that the two levels share no characters or health.
 */
using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Content.Levels;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Kit;
using static Sniper.Game.Tests.Enemies.EnemyScene;

namespace Sniper.Game.Tests.Enemies;

public class CharacterBuilderTests
{
    [Fact]
    public void AZombieIsBuiltWithTaggedHitZonesItsVictimAndItsRoute()
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(20f, 0f, 0f));
        var placement = new ActorPlacement(ActorKind.Zombie, new Vector3(1f, 0f, 2f), 90f)
        {
            Route = [new(1f, 0f, 8f), new(6f, 0f, 8f)],
            Speed = 1.4f,
            Health = 250f,
        };
        // The victim is handed in as a transform and so has to exist before the zombie; the
        // builder links both that transform and the victim's health to the AI.
        var zombie = CharacterBuilder.Build(s.Level, placement, victim.Transform);

        Assert.Equal("Zombie", zombie.Tag);
        Assert.Equal(new Vector3(1f, 0f, 2f), zombie.Transform.Position);
        Assert.Equal(90f, zombie.Transform.EulerAngles.Y, 2);
        var head = zombie.Find("Body/Head")!;
        Assert.Equal("ZombieHead", head.Tag);
        Assert.NotNull(head.GetComponent<SphereCollider>());
        Assert.NotNull(head.GetComponent<DamageEffector>());
        var body = zombie.Find("Body")!;
        Assert.Equal("ZombieBody", body.Tag);
        Assert.NotNull(body.GetComponent<BoxCollider>());
        Assert.NotNull(body.GetComponent<DamageEffector>());

        var ai = Brain(zombie);
        Assert.True(ai.isZombie);
        Assert.Same(victim.Transform, ai.actualTarget);
        Assert.Same(Health(victim), ai.targetNPCHealth);
        // The waypoints are scene objects made from the route, so their positions are compared, in
        // order. The AI begins with the first of them.
        Assert.Equal(placement.Route, ai.wayPoints.Select(p => p.Position));
        Assert.Same(ai.wayPoints[0], ai.currentTarget);
        Assert.Equal(250f, Health(zombie).npc.currentHealth);
        Assert.Equal("30", Health(zombie).npc.damageRewardText!.Text);

        var animator = zombie.GetComponent<Animator>()!;
        Assert.True(animator.ApplyRootMotion);
        Assert.Equal(["Idle", "Scream", "Eating", "Walk", "Attack", "Hit", "Death"], animator.Controller!.States.Select(st => st.Name));
        // With root motion on, the walk animation is what carries the zombie forward, so the
        // placement's speed of 1.4 has to end up in this state.
        Assert.Equal(1.4f, animator.Controller.FindState("Walk")!.RootMotionSpeed);
        // Single also fails if the attack has a second event, which would raise the attack more
        // than once per swing.
        Assert.Equal(NpcAnimation.AttackEvent, animator.Controller.FindState("Attack")!.Events.Single().Name);
    }

    [Fact]
    public void ACivilianAndACriminalCarryWhatTheirHitsNeed()
    {
        using var s = new EnemyScene();
        var civilian = s.Civilian(Vector3.Zero);
        Assert.Equal("Human", civilian.Tag);
        Assert.False(Brain(civilian).isZombie);
        Assert.False(Brain(civilian).moveOnPath);
        Assert.NotNull(civilian.GetComponent<ZombieDetector>()!.hud);
        // Two effectors in the whole civilian, while the criminal below has none and takes its
        // hits through KitHitZone.
        Assert.Equal(2, civilian.GetComponentsInChildren<DamageEffector>().Count());

        var criminal = s.Criminal(new Vector3(5f, 0f, 0f), 0f);
        var head = criminal.Find("Body/Head")!;
        Assert.Equal("NPCHead", head.Tag);
        // Damage to the criminal's head is doubled by its hit zone.
        Assert.Equal(2f, head.GetComponent<KitHitZone>()!.Multiplier);
        Assert.NotNull(criminal.Find("Body")!.GetComponent<KitHitZone>());
        // No NPCAI here: the criminal keeps its health in a HealthBar, so code that expects the AI
        // on each character must not be used on it.
        Assert.Null(criminal.GetComponent<NPCAI>());
        Assert.Empty(criminal.GetComponentsInChildren<DamageEffector>());
        Assert.Equal(100f, criminal.GetComponent<HealthBar>()!.totalHealth);
    }

    [Fact]
    public void TheLimbsFollowTheAnimationAndAKilledZombieEndsLyingDown()
    {
        using var s = new EnemyScene();
        var zombie = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(0f, 0f, 30f)));
        s.KeepLevelOpen();
        var pose = zombie.GetComponent<CharacterPose>()!;
        // Long enough for the zombie to get past its opening states and into the walk, as the next
        // check confirms.
        s.T.StepSeconds(3.5f);
        Assert.Equal("Walk", zombie.GetComponent<Animator>()!.CurrentState);
        var swings = new List<float>();
        // Samples 60 frames, because a single pose cannot show a swing; the leg has to pass 10
        // degrees both forwards and backwards.
        for (int i = 0; i < 60; i++)
        {
            s.T.Step();
            swings.Add(pose.Current.LeftLegPitch);
        }
        Assert.True(swings.Max() > 10f && swings.Min() < -10f);
        Assert.True(pose.Current.LeftArmPitch < -60f);

        // Takes all of the default 100 health in one hit, and the two seconds after it let the
        // death animation finish.
        Health(zombie).TakeDamage(100f, false);
        s.T.StepSeconds(2f);
        Assert.Equal("Death", zombie.GetComponent<Animator>()!.CurrentState);
        // A pitch near -90 degrees means the body has tipped from upright to flat, and the height
        // below must be close to the ground as well.
        Assert.InRange(pose.Current.BodyPitch, -91f, -85f);
        Assert.InRange(zombie.Find("Body")!.Transform.Position.Y, 0f, 0.25f);
    }

    [Fact]
    public void LimbsTheCameraCannotSeeArePosedEveryFourthFrameAndAtOnceWhenSeenAgain()
    {
        using var s = new EnemyScene();
        var zombie = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(0f, 0f, 30f)));
        s.KeepLevelOpen();
        var eye = s.World.CreateObject("Eye");
        // Ten units behind the zombie and facing along +Z by default, so the zombie is in view
        // until the eye is turned.
        eye.Transform.Position = new Vector3(0f, 1.6f, -10f);
        eye.AddComponent<Camera>();
        var pose = zombie.GetComponent<CharacterPose>()!;
        s.T.StepSeconds(3.5f);
        Assert.Equal("Walk", zombie.GetComponent<Animator>()!.CurrentState);

        // Steps the world and counts the frames in which the pose changed. This measures updates
        // only while the zombie walks, since a walking pose differs from frame to frame.
        int Changes(int frames)
        {
            int changes = 0;
            for (int i = 0; i < frames; i++)
            {
                var before = pose.Current;
                s.T.Step();
                if (pose.Current != before) changes++;
            }
            return changes;
        }

        Assert.Equal(8, Changes(8));
        eye.Transform.EulerAngles = new Vector3(0f, 180f, 0f); // looking away
        // With an update every fourth frame, eight hidden frames give 8 / 4 = 2 changes.
        Assert.Equal(8 / ViewLod.HiddenStride, Changes(8));
        var late = pose.Current;
        eye.Transform.EulerAngles = Vector3.Zero;
        // The first frame in view must update the pose at once, without waiting for the next turn
        // of the stride.
        Assert.Equal(1, Changes(1));
        // Eased over the frames it missed, the pose has caught up with the walk, not lagged behind it.
        Assert.NotEqual(late, pose.Current);
    }

    [Fact]
    public void ALevelBuiltTwiceFromItsLayoutGetsCharactersOfItsOwn()
    {
        using var s = new EnemyScene();
        // The zombie is listed first and the farther civilian (30) before the nearer one (10), so
        // neither list order nor the first victim found gives the expected result by chance.
        var layout = new LevelLayout
        {
            Actors =
            [
                new ActorPlacement(ActorKind.Zombie, Vector3.Zero, 0f),
                new ActorPlacement(ActorKind.Civilian, new Vector3(30f, 0f, 0f), 0f),
                new ActorPlacement(ActorKind.Civilian, new Vector3(10f, 0f, 0f), 0f),
            ],
        };
        var first = LevelContent.Build(s.World, layout, "First");
        // Uses the same layout object again, so a builder that kept characters or health in the
        // layout would show up here.
        var second = LevelContent.Build(s.World, layout, "Second");
        s.T.Step();

        foreach (var level in new[] { first, second })
        {
            var zombie = level.Find("Zombie")!;
            // The victims are built first, and the zombie hunts the nearest of its own level.
            Assert.Equal(["Civilian", "Civilian", "Zombie"], level.Children.Where(c => !c.Name.EndsWith("Route", StringComparison.Ordinal)).Select(c => c.Name));
            // Children[1] is the second civilian built, the one at distance 10. The same check on
            // both levels shows that a zombie does not pick a victim from the other level, whose
            // civilians stand at the same places.
            Assert.Same(level.Children[1].Transform, Brain(zombie).actualTarget);
            Assert.Same(zombie.Find("HealthCanvas/Bar")!, Health(zombie).npc.healthBar!.SceneObject);
        }
        // 40 of 100 health leaves the bar at 0.6 in the first level, while the bar in the second
        // must stay full.
        Health(first.Find("Zombie")!).TakeDamage(40f, false);
        Assert.Equal(0.6f, Health(first.Find("Zombie")!).npc.healthBar!.FillAmount, 3);
        Assert.Equal(1f, Health(second.Find("Zombie")!).npc.healthBar!.FillAmount, 3);
        Assert.NotSame(Health(first.Find("Zombie")!).npc, Health(second.Find("Zombie")!).npc);
    }
}
