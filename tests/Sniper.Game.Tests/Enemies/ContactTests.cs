/*
 * Checks two contact components: a CollisionDetector that hurts a kit character it hits, and an
 * edge trigger that switches another trigger on. The first test throws two bodies with Ram, one at
 * a criminal and one at a wall, and compares hit points; the second places a walker inside the
 * edge trigger and looks at the other collider.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Game.Tests.Enemies;

public class ContactTests
{
    [Fact]
    public void SomethingWithACollisionDetectorHurtsTheKitCharacterItRunsIntoAndNothingElse()
    {
        using var a = new ActorScene();
        var criminal = a.S.Criminal(new Vector3(0f, 0f, 10f), 180f);
        var wall = a.S.T.Create("Wall");
        wall.Transform.Position = new Vector3(6f, 1f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var damage = criminal.GetComponent<KitCharacterDamage>()!;
        float full = damage.HitPoints;
        // Both rams start 4 m short of their target at 8 m/s, so they arrive after about half a
        // second, within the 60 frames stepped.
        Ram(a, new Vector3(0f, 1f, 6f), Vector3.UnitZ * 8f);
        Ram(a, new Vector3(6f, 1f, 6f), Vector3.UnitZ * 8f);
        a.S.T.Step(60);

        // Exactly one helping of damage may be missing: the wall hit must not cost the criminal
        // anything.
        Assert.Equal(full - CollisionDetector.Damage, damage.HitPoints);
    }

    [Fact]
    public void AnythingEnteringTheEdgeTriggerSwitchesTheOtherTriggerOn()
    {
        using var a = new ActorScene();
        var edge = a.S.T.Create("Edge");
        edge.Transform.Position = new Vector3(0f, 1f, 10f);
        var own = edge.AddComponent<BoxCollider>();
        own.IsTrigger = true;
        var climb = a.S.T.Create("Climb").AddComponent<BoxCollider>();
        climb.IsTrigger = true;
        climb.Enabled = false;
        edge.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = climb;
        // A frame without a walker shows that the setup alone does not enable the trigger.
        a.S.T.Step();
        Assert.False(climb.Enabled);

        var walker = a.S.T.Create("Walker");
        walker.Transform.Position = new Vector3(0f, 1f, 10f);
        walker.AddComponent<BoxCollider>();
        walker.AddComponent<RigidBody>().IsKinematic = true;
        a.S.T.Step(2);

        Assert.True(climb.Enabled);
    }

    private static void Ram(ActorScene a, Vector3 from, Vector3 velocity)
    {
        var ram = a.S.T.Create("Ram");
        ram.Transform.Position = from;
        ram.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        var body = ram.AddComponent<RigidBody>();
        // Without gravity the ram flies level and meets its target at the height it started from.
        body.UseGravity = false;
        body.Velocity = velocity;
        ram.AddComponent<CollisionDetector>();
    }
}
