/*
 * Checks how a standing or walking civilian reacts when an attacker comes near: the crouch, the
 * raised arms and the cry. Place sets an attacker at a distance, StepListening runs the scene
 * frame by frame and collects the cry voices that come from that civilian, and the tests then read
 * the fright, pose and animator components. The set of cries can be handed from one call to the
 * next, which is how the last test counts cries over several visits of the same zombie.
 */
using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Content.Sounds;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Game.Enemies;
using static Sniper.Game.Tests.Enemies.EnemyScene;

namespace Sniper.Game.Tests.Enemies;

public class CivilianFrightTests
{
    public enum Attacker { Zombie, DeadZombie, Bomber, Criminal }

    /// <summary>Puts the attacker at the point, standing where it is built.</summary>
    private static void Place(ActorScene a, Attacker attacker, Vector3 at)
    {
        switch (attacker)
        {
            case Attacker.Zombie:
                // The zombie needs a victim, so it gets a second civilian about 70 m off, and
                // rooting it keeps the tested distance fixed.
                Rooted(a.S.Zombie(at, a.S.Civilian(new Vector3(50f, 0f, 50f))));
                break;
            case Attacker.DeadZombie:
                Health(Rooted(a.S.Zombie(at, a.S.Civilian(new Vector3(50f, 0f, 50f))))).TakeDamage(1000f, false);
                break;
            case Attacker.Bomber:
                // A 60 s delay outlasts the runs here, so the bomber is still standing at its
                // point when the test ends.
                a.Bomber(at, delay: 60f);
                break;
            case Attacker.Criminal:
                a.S.Criminal(at, 0f);
                break;
        }
    }

    /// <summary>Steps the scene for the seconds and returns the cries heard from the civilian meanwhile.</summary>
    private static HashSet<object> StepListening(ActorScene a, SceneObject civilian, float seconds, HashSet<object>? heard = null)
    {
        // A caller's set is added to, not replaced, so its count covers all the calls that share
        // it.
        heard ??= [];
        var cry = a.S.Sound(GameSounds.CivilianCry);
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            a.S.T.Step();
            // A voice that plays on is met again on later frames; the set keeps it once. The
            // parent check leaves out cries of other civilians, such as the zombie's distant
            // victim.
            foreach (var v in a.World.Audio.Voices)
                if (v.Clip == cry && v.Source.SceneObject.Parent == civilian) heard.Add(v);
        }
        return heard;
    }

    /// <summary>
    /// Each living attacker is tried near (3 or 4 m) and far (15 m), so the rows bracket the fright
    /// distance without fixing its exact value.
    /// </summary>
    public static TheoryData<Attacker, float, bool> Attackers => new()
    {
        { Attacker.Zombie, 3f, true },
        { Attacker.Zombie, 15f, false },
        { Attacker.DeadZombie, 3f, false },
        { Attacker.Bomber, 4f, true },
        { Attacker.Bomber, 15f, false },
        { Attacker.Criminal, 4f, true },
        { Attacker.Criminal, 15f, false },
    };

    [Theory]
    [MemberData(nameof(Attackers))]
    public void AStandingCivilianCowersAndCriesOutOnlyWhileALivingAttackerIsNear(Attacker attacker, float distance, bool afraid)
    {
        using var a = new ActorScene();
        var civilian = a.S.Civilian(Vector3.Zero);
        Place(a, attacker, new Vector3(distance, 0f, 0f));
        var cries = StepListening(a, civilian, 1f);

        var pose = civilian.GetComponent<CharacterPose>()!;
        Assert.Equal(afraid, civilian.GetComponent<CivilianFright>()!.IsAfraid);
        // The cower shows only in the pose; the animator must stay in its idle state.
        Assert.Equal("Idle", civilian.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(afraid ? 1 : 0, cries.Count);
        if (afraid)
        {
            // Crouched low, hands over the head.
            Assert.True(pose.Current.HipDrop > 0.3f, $"hips dropped {pose.Current.HipDrop}");
            Assert.True(pose.Current.LeftArmPitch < -130f && pose.Current.RightArmPitch < -130f);
        }
        else
        {
            Assert.True(pose.Current.HipDrop < 0.05f);
            Assert.True(pose.Current.LeftArmPitch > -30f);
        }
    }

    [Fact]
    public void AWalkingCivilianDucksPastAZombieWithoutLeavingItsRouteOrChangingPace()
    {
        Vector3[] route = [new(0f, 0f, 6f), new(0f, 0f, 14f)];
        List<Vector3> Walk(bool zombieBeside, out float armsUp, out bool everAfraid)
        {
            using var a = new ActorScene();
            var civilian = a.S.Civilian(Vector3.Zero, route);
            // The zombie stands 3 m to the side of the first waypoint, so the route passes it
            // without being blocked.
            if (zombieBeside) Place(a, Attacker.Zombie, new Vector3(3f, 0f, 6f));
            var pose = civilian.GetComponent<CharacterPose>()!;
            var fright = civilian.GetComponent<CivilianFright>()!;
            var path = new List<Vector3>();
            armsUp = 0f;
            everAfraid = false;
            for (int frame = 0; frame < 60 * 16; frame++)
            {
                a.S.T.Step();
                path.Add(civilian.Transform.Position);
                // Frames without fear add their position to the path but skip the checks below.
                if (!fright.IsAfraid) continue;
                everAfraid = true;
                Assert.Equal("Walk", civilian.GetComponent<Animator>()!.CurrentState);
                // A raised arm has a negative pitch, so the minimum keeps the highest reach of the
                // walk.
                armsUp = MathF.Min(armsUp, pose.Current.LeftArmPitch);
            }
            // The status must be back at idle after the 16 s, which shows the walk was finished
            // and not cut off.
            Assert.Equal(NpcAnimation.Idle, Status(civilian));
            return path;
        }

        var calm = Walk(zombieBeside: false, out _, out bool calmAfraid);
        var frightened = Walk(zombieBeside: true, out float armsUp, out bool afraid);

        Assert.False(calmAfraid);
        Assert.True(afraid);
        Assert.True(armsUp < -130f, $"arms reached {armsUp}");
        // All 960 positions are compared frame by frame, so one slower step or a small swerve
        // fails the test.
        Assert.Equal(calm, frightened);
        Assert.True(Vector3.Distance(route[^1], frightened[^1]) < 1f);
    }

    [Fact]
    public void AFrightSoonAfterTheLastCryStaysSilent()
    {
        using var a = new ActorScene();
        var civilian = a.S.Civilian(Vector3.Zero);
        var zombie = Rooted(a.S.Zombie(new Vector3(3f, 0f, 0f), a.S.Civilian(new Vector3(50f, 0f, 50f))));
        var cries = new HashSet<object>();
        void Spend(float seconds, float zombieAt)
        {
            zombie.Transform.Position = new Vector3(zombieAt, 0f, 0f);
            StepListening(a, civilian, seconds, cries);
        }

        // The first visit gives one cry. The second starts about a second after it and frightens
        // without a sound. After a further CryGap spent away, the third visit brings the second
        // cry.
        Spend(0.5f, 3f);
        Assert.Single(cries);
        Spend(0.5f, 20f);
        Assert.False(civilian.GetComponent<CivilianFright>()!.IsAfraid);
        Spend(0.5f, 3f);
        Assert.True(civilian.GetComponent<CivilianFright>()!.IsAfraid);
        Assert.Single(cries);
        Spend(CivilianFright.CryGap, 20f);
        Spend(0.5f, 3f);
        Assert.Equal(2, cries.Count);
    }
}
