/*
 * Checks KitExplosive in two ways: set off directly, to measure its damage and the colliders it
 * reports through the Explosion hook, and set off by a shot from the rig's weapon. Distances are
 * chosen to fall clearly inside or outside the blast radius.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Kit.Tests;

public class ExplosiveTests
{
    [Fact]
    public void TheBlastHurtsWithFalloffAndHandsTheHookEveryColliderInside()
    {
        using var rig = new KitRig();
        var origin = new Vector3(0f, 1f, 3f);
        var barrel = rig.Block(origin, new Vector3(0.6f, 1f, 0.6f));
        var explosive = barrel.AddComponent<KitExplosive>();
        (explosive.Radius, explosive.Damage) = (5f, 100f);
        var near = Criminal(rig, origin + new Vector3(2f, 0f, 0f));
        var far = Criminal(rig, origin + new Vector3(8f, 0f, 0f));
        // The crates reach 0.25 m to each side of their centres, so this one ends at 4.25 m and
        // the next begins at 5.75 m. Neither straddles the 5 m radius.
        var crateIn = rig.Block(origin + new Vector3(-4f, 0f, 0f), new Vector3(0.5f));
        var crateOut = rig.Block(origin + new Vector3(-6f, 0f, 0f), new Vector3(0.5f));
        var blasts = new List<(KitExplosion Blast, IReadOnlyList<Collider> Colliders)>();
        KitHooks.For(rig.World).Explosion += (blast, colliders) => blasts.Add((blast, colliders));
        rig.T.Step();

        explosive.Explode();
        // The second call must do nothing: a repeated blast would add a second entry to the list
        // and take another 60 from the near criminal.
        explosive.Explode();

        var (blast, inside) = Assert.Single(blasts);
        Assert.Equal((explosive, origin, 5f), (blast.Explosive, blast.Center, blast.Radius));
        Assert.Contains(crateIn.GetComponent<Collider>(), inside);
        Assert.Contains(barrel.GetComponent<Collider>(), inside);
        Assert.Contains(near.SceneObject.Find("Body")!.GetComponent<Collider>(), inside);
        Assert.DoesNotContain(crateOut.GetComponent<Collider>(), inside);
        // A character's colliders sit on child objects such as Body, so the search goes up from
        // each collider to its owner.
        Assert.DoesNotContain(inside, c => c.GetComponentInParent<KitCharacterDamage>() == far);
        Assert.Equal(40f, near.HitPoints, 0.01f);    // 2 m of 5: 60 damage
        Assert.Equal(100f, far.HitPoints);
        Assert.Equal(60f, rig.Player.HitPoints, 0.01f); // 3 m of 5: 40 damage
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotSetsOffOnlyAnExplosiveThatAllowsIt(bool shotSetsOff)
    {
        using var rig = new KitRig();
        var barrel = rig.Block(new Vector3(0f, KitRig.EyeHeight, 30f), new Vector3(1f));
        var explosive = barrel.AddComponent<KitExplosive>();
        explosive.ShotSetsOff = shotSetsOff;
        explosive.RemoveOnExplode = true;
        rig.T.Step();
        // The shot leaves in both cases; only the barrel's answer to it differs.
        Assert.True(rig.Shoot());
        rig.T.Step();
        Assert.Equal(shotSetsOff, explosive.HasExploded);
        Assert.Equal(shotSetsOff, barrel.IsDestroyed);
    }

    private static KitCharacterDamage Criminal(KitRig rig, Vector3 feet) =>
        Demo.KitFigures.Criminal(rig.World.ActiveScene, "Criminal", feet, 0f).GetComponent<KitCharacterDamage>()!;
}
