using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Kit;
using Sniper.Kit.Demo;

namespace Sniper.Game.Tests.Enemies;

/// <summary>The kit's player at (0, 1, 0) with a steady, quick rifle that the test aims and fires.</summary>
internal sealed class Shooter
{
    private readonly TestWorld t;

    public Shooter(TestWorld t)
    {
        this.t = t;
        Player = KitFigures.Player(t.World.ActiveScene, new Vector3(0f, 1f, 0f));
        Weapon.SwayUnzoomed = Weapon.SwayZoomed = 0f;
        Weapon.Recoil = 0f;
        Weapon.TimeBetweenShots = 0.05f;
    }

    public KitPlayer Player { get; }
    public KitWeapon Weapon => Player.Rack!.CurrentWeapon ?? Player.Rack.WeaponIn(1)!;

    /// <summary>Turns the view onto <paramref name="point"/> and fires one round of <paramref name="damage"/>.</summary>
    public void ShootAt(Vector3 point, int damage)
    {
        t.StepUntil(() => Weapon.IsReady, maxFrames: 600);
        var view = Player.View!.Transform;
        var to = point - view.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * MathX.Rad2Deg;
        Player.Transform.LocalRotation = MathX.FromEuler(0f, yaw, 0f);
        view.LocalRotation = MathX.FromEuler(pitch, 0f, 0f);
        Weapon.Damage = damage;
        Assert.True(Weapon.Fire());
    }
}
