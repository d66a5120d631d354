/*
 * Checks how a hit travels from a shot or blast, through the collider it strikes, to the health of
 * zombies, civilians and criminals, and what a death then reports. Most tests build a character in
 * an EnemyScene, step a frame so that it starts, fire a Shooter at the centre of the head or body
 * collider, and read the health, the headshot count, the kill reports and the failed flag. The
 * blast test sets off an explosive instead.
 */
using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Enemies;
using Sniper.Kit;
using static Sniper.Game.Tests.Enemies.EnemyScene;

namespace Sniper.Game.Tests.Enemies;

public class DamageRoutingTests
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);
    /// <summary>
    /// The zombies' victim stands here, away from the line between the shooter at the origin and
    /// the target.
    /// </summary>
    private static readonly Vector3 OffToTheSide = new(25f, 0f, 30f);

    private static Vector3 HeadOf(SceneObject character) => character.Find("Body/Head")!.GetComponent<SphereCollider>()!.Bounds.Center;

    private static Vector3 BodyOf(SceneObject character) => character.Find("Body")!.GetComponent<BoxCollider>()!.Bounds.Center;

    private static bool RewardShown(SceneObject zombie) => Health(zombie).npc.cashRewardTransform!.SceneObject.ActiveSelf;

    [Fact]
    public void AHealthRecordIsFullAndAliveFromItsCreation()
    {
        var npc = new NPC();
        Assert.Equal(npc.health, npc.currentHealth);
        Assert.False(npc.IsDead());
    }

    /// <summary>
    /// A zombie hit is applied twice: first by the part's tag, full for the head and half for the
    /// body, then once more in full. A body shot of 60 takes 30 and 60 from 100 and leaves 10. The
    /// civilian loses 60 once and keeps 40.
    /// </summary>
    [Theory]
    [InlineData(true, true, 50, 0f, 0)]     // 50 as a headshot, then the killing 50 as a plain hit
    [InlineData(true, true, 100, 0f, 1)]    // the headshot kills; the second application is ignored
    [InlineData(true, false, 60, 10f, 0)]   // 30, then 60
    [InlineData(false, true, 60, 40f, 0)]   // a civilian's head has no listed tag: 60 once
    public void AShotDamagesByTheTagOfThePartHit(bool zombie, bool head, int damage, float left, int headshots)
    {
        using var s = new EnemyScene();
        var shooter = new Shooter(s.T);
        var target = Rooted(zombie ? s.Zombie(Ahead, s.Civilian(OffToTheSide), yaw: 180f) : s.Civilian(Ahead));
        s.T.Step();

        shooter.ShootAt(head ? HeadOf(target) : BodyOf(target), damage);

        Assert.Equal(left, Health(target).npc.currentHealth);
        Assert.Equal(headshots, s.Game.NumberOfHeadShots);
        // The cash reward over a zombie appears only when the headshot itself killed it.
        if (zombie) Assert.Equal(headshots == 1, RewardShown(target));
    }

    [Fact]
    public void AZombiesDeathIsReportedOnceAndLeavesItKinematicAndUnhittable()
    {
        using var s = new EnemyScene();
        var shooter = new Shooter(s.T);
        var zombie = Rooted(s.Zombie(Ahead, s.Civilian(OffToTheSide), yaw: 180f));
        // Set to false beforehand, so that finding it true later proves the death changed it.
        zombie.GetComponent<RigidBody>()!.IsKinematic = false;
        // Must come before the first step, because the level controller counts the zombies on that
        // frame; with only one counted, this kill would complete the level.
        s.KeepLevelOpen();
        s.T.Step();
        // The flag is raised by hand as a probe: the death report clears it.
        s.Game.IsLevelFailed = true;
        // Taken while the zombie lives, since its death disables the collider; the second shot
        // goes to the same point.
        var head = HeadOf(zombie);

        shooter.ShootAt(head, 100);
        Assert.Equal(1, s.KillsReported);
        Assert.False(s.Game.IsLevelFailed);
        Assert.Equal(1, s.Game.NumberOfHeadShots);
        Assert.True(zombie.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(zombie.Find("Body/Head")!.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(zombie.Find("Body")!.GetComponent<BoxCollider>()!.Enabled);

        // A second report would clear the flag and count the headshot again.
        s.Game.IsLevelFailed = true;
        shooter.ShootAt(head, 100);
        // The colliders are off by now, so the damage is also put straight on the parts to test
        // the dead zombie's own guard.
        foreach (var effector in zombie.GetComponentsInChildren<DamageEffector>()) effector.ApplyDamage(100f, true);
        Assert.Equal(1, s.KillsReported);
        Assert.True(s.Game.IsLevelFailed);
        Assert.Equal(1, s.Game.NumberOfHeadShots);
    }

    [Fact]
    public void ShootingACivilianDeadFailsTheLevel()
    {
        using var s = new EnemyScene();
        var shooter = new Shooter(s.T);
        var civilian = Rooted(s.Civilian(Ahead));
        s.T.Step();
        shooter.ShootAt(BodyOf(civilian), 100);
        Assert.False(Health(civilian).IsAlive);
        Assert.True(s.Game.IsLevelFailed);
        // A civilian's death fails the level but must not be reported as a kill.
        Assert.Equal(0, s.KillsReported);
    }

    [Theory]
    [InlineData(150f, false, 0f)]   // both hit colliders take 100
    [InlineData(300f, true, 100f)]
    public void AnExplosionDeals100ToEachHitColliderInItsBlast(float health, bool survives, float left)
    {
        using var s = new EnemyScene();
        var zombie = Rooted(s.Zombie(Ahead, s.Civilian(OffToTheSide), health: health));
        // At 11 m from the bomb this civilian is well outside the 4 m radius and must keep its
        // full 100.
        var bystander = s.Civilian(Ahead + new Vector3(12f, 0f, 0f));
        var bomb = s.T.Create("Bomb");
        bomb.Transform.Position = Ahead + new Vector3(1f, 0.5f, 0f);
        var explosive = bomb.AddComponent<KitExplosive>();
        explosive.Radius = 4f;
        s.T.Step();

        explosive.Explode();

        Assert.Equal(survives, Health(zombie).IsAlive);
        // Health may fall below zero, as in 150 - 200 = -50, so the value is clamped before it is
        // compared.
        Assert.Equal(left, MathF.Max(0f, Health(zombie).npc.currentHealth));
        Assert.Equal(100f, Health(bystander).npc.currentHealth);
    }

    [Fact]
    public void AHitOnACharacterLeavesBloodOnThePartForTwoSeconds()
    {
        using var s = new EnemyScene();
        var shooter = new Shooter(s.T);
        BloodEffectTemplate.Install(s.Level);
        // With 1000 health the zombie survives the hit, so the blood is tested apart from death.
        var zombie = Rooted(s.Zombie(Ahead, s.Civilian(OffToTheSide), yaw: 180f, health: 1000f));
        s.T.Step();

        shooter.ShootAt(BodyOf(zombie), 10);
        var body = zombie.Find("Body")!;
        // The effect hangs under the part that was hit and is found by the template's name.
        var blood = body.Find("BloodEffectTemplate");
        Assert.NotNull(blood);
        Assert.True(blood.ActiveInHierarchy);
        s.T.Step(2);
        Assert.NotEmpty(blood.Children);

        // With the two frames above this makes about 1.93 s since the hit, just short of the two
        // seconds; the next 0.2 s goes past them.
        s.T.StepSeconds(1.9f);
        Assert.False(blood.IsDestroyed);
        s.T.StepSeconds(0.2f);
        Assert.True(blood.IsDestroyed);
    }

    /// <summary>
    /// A criminal has 100 hit points, so 20 on the head takes 40 and leaves it alive.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 1)]    // ×2 on the head kills: a headshot
    [InlineData(true, 20, 0)]     // a head hit that does not kill
    [InlineData(false, 100, 0)]   // a killing body hit
    public void OnlyAKillingShotOnACriminalsHeadIsAHeadshot(bool head, int damage, int headshots)
    {
        using var s = new EnemyScene();
        var shooter = new Shooter(s.T);
        var criminal = s.Criminal(Ahead, 180f);
        var detector = criminal.GetComponent<HeadshotDetector>()!;
        s.T.Step();
        Assert.False(detector.headshotUI!.SceneObject.ActiveSelf);

        shooter.ShootAt(head ? HeadOf(criminal) : BodyOf(criminal), damage);

        Assert.Equal(headshots, s.Game.NumberOfHeadShots);
        Assert.Equal(headshots == 1, detector.headshotUI.SceneObject.ActiveSelf);
    }
}
