/*
 * Follows a shot from the rig's weapon to what it strikes: hit zones and their multipliers, the
 * order of the hooks, the push on rigid bodies and the first collider in the way. Targets are
 * placed at eye height straight ahead, so a steady weapon needs no aiming.
 */
using System.Numerics;
using Sniper.Engine.Physics;

namespace Sniper.Kit.Tests;

public class HitTests
{
    /// <summary>
    /// Heights above the criminal's feet. CriminalAhead shifts the feet so that this height meets
    /// the eyes: 1.7 - 1.66 puts them at 0.04.
    /// </summary>
    private const float HeadHeight = 1.66f;
    private const float BodyHeight = 1.17f;

    [Theory]
    [InlineData(HeadHeight, 2)] // 25 × 2 per shot
    [InlineData(BodyHeight, 4)] // 25 × 1 per shot
    public void HitZonesMultiplyTheWeaponsDamage(float aimHeight, int shotsToKill)
    {
        using var rig = new KitRig();
        rig.Weapon.Damage = 25;
        var criminal = rig.CriminalAhead(10f, aimHeight).GetComponent<KitCharacterDamage>()!;
        rig.T.Step();
        int shots = 0;
        // The limit of 10 turns a criminal that never dies into a failed count instead of an
        // endless loop.
        while (!criminal.IsDead && shots < 10)
        {
            Assert.True(rig.Shoot());
            shots++;
        }
        Assert.Equal(shotsToKill, shots);
        Assert.Equal(0f, criminal.HitPoints);
        Assert.False(criminal.GetComponent<KitNpcBrain>()!.Enabled);
    }

    [Fact]
    public void TheWeaponHitHookRunsBeforeTheHitZoneAndTheZoneHookAfterIt()
    {
        using var rig = new KitRig();
        rig.Weapon.Damage = 25;
        var criminal = rig.CriminalAhead(10f, HeadHeight).GetComponent<KitCharacterDamage>()!;
        var hooks = KitHooks.For(rig.World);
        var journal = new List<string>();
        // Both handlers note the hit points at the moment they run, which is what reveals the
        // order: 100 before the zone's damage, 50 after it.
        hooks.WeaponHit += shot =>
        {
            Assert.Same(rig.Weapon, shot.Weapon);
            Assert.Equal(25, shot.Damage);
            journal.Add($"hit {shot.Hit.Collider.Tag} {criminal.HitPoints}");
        };
        hooks.HitZoneDamaged += (_, zone) => journal.Add($"zone x{zone.Multiplier} {criminal.HitPoints}");
        rig.T.Step();

        Assert.True(rig.Shoot());
        // With the brain disabled the second shot still raises WeaponHit, but no zone entry
        // follows and the hit points stay at 50.
        criminal.GetComponent<KitNpcBrain>()!.Enabled = false;
        Assert.True(rig.Shoot());

        Assert.Equal(["hit NPCHead 100", "zone x2 50", "hit NPCHead 50"], journal);
        Assert.Equal(50f, criminal.HitPoints);
    }

    [Fact]
    public void AShotPushesALooseBodyAndNotAKinematicOne()
    {
        using var rig = new KitRig();
        rig.Weapon.ImpactForce = 2f;
        var loose = rig.Block(new Vector3(0f, KitRig.EyeHeight, 6f), new Vector3(0.5f)).AddComponent<RigidBody>();
        // Without gravity the block stays at eye height while Shoot waits for the weapon.
        loose.UseGravity = false;
        rig.T.Step();
        Assert.True(rig.Shoot());
        Assert.True(loose.Velocity.Z > 0f);

        // Clears the first shot's push, so any speed left at the end could only come from the
        // second.
        loose.Velocity = Vector3.Zero;
        loose.IsKinematic = true;
        Assert.True(rig.Shoot());
        Assert.Equal(Vector3.Zero, loose.Velocity);
    }

    [Fact]
    public void ShotsPassThroughThePlayersOwnBodyAndStopAtTheFirstWall()
    {
        using var rig = new KitRig();
        rig.CriminalAhead(10f, HeadHeight);
        var wall = rig.Block(new Vector3(0f, 1.5f, 5f), new Vector3(3f, 3f, 0.3f));
        var hits = new List<Collider>();
        KitHooks.For(rig.World).WeaponHit += shot => hits.Add(shot.Hit.Collider);
        rig.T.Step();
        Assert.True(rig.Shoot());
        Assert.Same(wall.GetComponent<BoxCollider>(), Assert.Single(hits));
    }
}
