/*
 * Checks when a criminal notices the player and what it does then, by running the world for some
 * seconds and reading the brain's state and the player's hit points. The criminal stands 15 m
 * ahead; yaw 180 faces the player and yaw 0 faces away.
 */
using System.Numerics;

namespace Sniper.Kit.Tests;

public class NpcTests
{
    [Theory]
    [InlineData(false, 60f, 180f, true)]  // facing the player in the open
    [InlineData(false, 60f, 0f, true)]    // back turned: turns round first
    [InlineData(true, 60f, 180f, false)]  // a wall in between
    [InlineData(false, 10f, 180f, false)] // out of sight range
    public void ACriminalFiresOnlyWithTheClearSightOfThePlayer(bool wall, float sightRange, float yaw, bool fires)
    {
        using var rig = new KitRig();
        var brain = rig.CriminalAhead(15f, aimHeight: 1.6f, yaw);
        brain.SightRange = sightRange;
        var attack = brain.GetComponent<KitNpcAttack>()!;
        (attack.Accuracy, attack.Damage, attack.TimeBetweenShots) = (1f, 10f, 0.5f);
        if (wall) rig.Block(new Vector3(0f, 1.5f, 7f), new Vector3(4f, 4f, 0.5f));

        rig.T.StepSeconds(3f);

        Assert.Equal(fires, brain.SeesPlayer);
        Assert.Equal(fires ? KitNpcState.Attack : KitNpcState.Idle, brain.State);
        // At 10 damage a hit this allows two to nine hits, which leaves room for the time spent
        // turning and aiming.
        if (fires) Assert.InRange(rig.Player.HitPoints, 10f, 80f);
        else Assert.Equal(100f, rig.Player.HitPoints);
    }

    [Fact]
    public void AHitAlertsACriminalThatCannotSeeThePlayerAndItTurnsToThem()
    {
        using var rig = new KitRig();
        var brain = rig.CriminalAhead(15f, aimHeight: 1.6f, yaw: 0f);
        // Shorter than the 15 m between them, so only the hit can alert it.
        brain.SightRange = 10f;
        rig.T.Step();
        Assert.Equal(KitNpcState.Idle, brain.State);

        var body = brain.SceneObject.Find("Body")!.GetComponent<KitHitZone>()!;
        Assert.True(body.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, byPlayer: true, explosion: false));
        rig.T.StepSeconds(2f);
        Assert.Equal(KitNpcState.Alert, brain.State);
        Assert.Equal(180f, brain.Transform.EulerAngles.Y, 1f);
        Assert.Equal(100f, rig.Player.HitPoints);
        // With no sight of the player and no further hit, the alert runs out after ForgetSeconds.
        rig.T.StepSeconds(brain.ForgetSeconds);
        Assert.Equal(KitNpcState.Idle, brain.State);
    }
}
