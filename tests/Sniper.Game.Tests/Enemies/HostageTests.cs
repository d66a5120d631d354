/*
 * Checks the captor's countdown: it empties a bar, kills the hostage at the deadline and fails the
 * level, unless the captor dies first. Each test builds a captor with ActorScene.Hostage, reaches
 * the hostage through the countdown's targetNPC, and steps past or up to the deadline. The outcome
 * is read from the countdown's flags, the failure count and the kill reports.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Enemies;

namespace Sniper.Game.Tests.Enemies;

public class HostageTests
{
    /// <summary>
    /// Two seconds are 120 frames of the scene.
    /// </summary>
    private const float Delay = 2f;
    private static readonly Vector3 Ahead = new(0f, 0f, 12f);

    private static Enemy_Hostage Countdown(SceneObject captor) => captor.GetComponent<Enemy_Hostage>()!;

    private static Vector3 HeadOf(SceneObject character) => character.Find("Body/Head")!.GetComponent<SphereCollider>()!.Bounds.Center;

    [Fact]
    public void TheBarRunsFromFullToEmptyAndAtTheDeadlineTheHostageDiesOnceAndTheLevelFails()
    {
        using var a = new ActorScene();
        var captor = a.Hostage(Ahead, 180f, Delay);
        var countdown = Countdown(captor);
        var hostage = countdown.targetNPC!;
        Assert.Equal(1f, countdown.TimerfillBar!.FillAmount);
        a.S.T.Step(60);
        // Half of the 120 frames have run, so the bar should be near 0.5; the margin of 0.05
        // allows six frames either way.
        Assert.InRange(countdown.TimerfillBar.FillAmount, 0.45f, 0.55f);
        Assert.Equal(0, a.Failures);

        a.S.T.StepUntil(() => countdown.isTargetNPCDead, maxFrames: 120);

        Assert.Equal(0f, countdown.TimerfillBar.FillAmount);
        // The hostage no longer hangs under any parent once it has died.
        Assert.Null(hostage.Parent);
        Assert.True(hostage.GetComponent<Engine.Animation.Animator>()!.GetBool(Enemy_Hostage.HostageDeadFlag));
        Assert.Equal(1, EnemyScene.Status(captor));
        Assert.True(a.S.Game.IsLevelFailed);
        // Another second past the deadline shows that the failure is not raised again.
        a.S.T.Step(60);
        Assert.Equal(1, a.Failures);
    }

    [Fact]
    public void AHeadShotOnTheCaptorRescuesTheHostageAsOneKillAndStopsTheCountdown()
    {
        using var a = new ActorScene();
        var captor = a.Hostage(Ahead, 180f, Delay);
        var countdown = Countdown(captor);
        var shooter = new Shooter(a.S.T);
        a.S.T.Step(30);

        // A round of 10 on the head is enough here to free the hostage and count one kill.
        shooter.ShootAt(HeadOf(captor), 10);
        // This steps 150 frames on top of the 30 before, 180 in all, so the deadline at 120 has
        // clearly passed without effect.
        a.S.T.Step((int)(Delay * 60f) + 30);

        Assert.Equal(1, a.S.KillsReported);
        Assert.False(countdown.isTargetNPCDead);
        Assert.True(countdown.IsRescued);
        Assert.Equal(0, a.Failures);
        Assert.False(a.S.Game.IsLevelFailed);
        Assert.True(EnemyScene.Health(countdown.targetNPC!).IsAlive);
    }

    [Fact]
    public void ACaptorKilledByBodyShotsStopsTheCountdownToo()
    {
        using var a = new ActorScene();
        var captor = a.Hostage(Ahead, 180f, Delay);
        var countdown = Countdown(captor);
        a.S.T.Step(30);

        // The damage goes straight to the body part, so this kill does not pass through the head
        // shot rescue.
        captor.Find("Body")!.GetComponent<DamageEffector>()!.ApplyDamage(500f, false);
        a.S.T.Step((int)(Delay * 60f) + 30);

        Assert.Equal(1, a.S.KillsReported);
        Assert.False(countdown.isTargetNPCDead);
        Assert.Equal(0, a.Failures);
    }

    [Fact]
    public void AHeadShotAfterTheHostageDiedLeavesTheLevelFailed()
    {
        using var a = new ActorScene();
        var captor = a.Hostage(Ahead, 180f, 0.5f);
        a.S.T.StepUntil(() => Countdown(captor).isTargetNPCDead, maxFrames: 120);

        // The ray is cast at the head collider alone and its hit handed to the routing, so no
        // rifle is needed and nothing else can be in the way.
        Assert.True(captor.Find("Body/Head")!.GetComponent<SphereCollider>()!.Raycast(Vector3.Zero, HeadOf(captor), out var hit));
        HitRouting.RouteShot(hit, 10f);

        Assert.True(a.S.Game.IsLevelFailed);
        Assert.Equal(0, a.S.KillsReported);
    }

    [Fact]
    public void ShootingTheHostageFailsTheLevel()
    {
        using var a = new ActorScene();
        // The 30 s delay rules out the countdown as the cause of the failure, as only one frame is
        // run.
        var captor = a.Hostage(Ahead, 180f, 30f);
        var hostage = Countdown(captor).targetNPC!;
        a.S.T.Step();
        hostage.Find("Body")!.GetComponent<DamageEffector>()!.ApplyDamage(500f, false);

        // No frame is stepped after the damage, so the failure must be raised during the call
        // itself.
        Assert.Equal(1, a.Failures);
        Assert.True(a.S.Game.IsLevelFailed);
    }
}
