using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Kit.Demo;

namespace Sniper.Kit.Tests;

/// <summary>
/// A test world with the player's body at (0, 1, 0) looking along +Z; its eyes are at (0, 1.7, 0), played
/// with the range's controls. Both rack weapons are steady (no sway, no recoil) and quick to fire unless a
/// test says otherwise.
/// </summary>
internal sealed class KitRig : IDisposable
{
    public const float EyeHeight = 1.7f;

    public KitRig()
    {
        Player = KitFigures.Player(World.ActiveScene, new Vector3(0f, 1f, 0f));
        Player.AddComponent<KitRangeControls>();
        View = Player.View!;
        Rack = Player.Rack!;
        foreach (var w in new[] { Rack.WeaponIn(1)!, Rack.WeaponIn(2)! })
        {
            w.SwayUnzoomed = w.SwayZoomed = 0f;
            w.Recoil = 0f;
            w.TimeBetweenShots = 0.05f;
        }
        T.Step();
    }

    public TestWorld T { get; } = new();
    public World World => T.World;
    public KitPlayer Player { get; }
    public KitCamera View { get; }
    public KitWeaponRack Rack { get; }
    public KitWeapon Weapon => Rack.CurrentWeapon!;

    /// <summary>A criminal whose given height is at the eyes, straight ahead at <paramref name="distance"/>.</summary>
    public KitNpcBrain CriminalAhead(float distance, float aimHeight, float yaw = 180f) =>
        KitFigures.Criminal(World.ActiveScene, "Criminal", new Vector3(0f, EyeHeight - aimHeight, distance), yaw);

    public SceneObject Block(Vector3 center, Vector3 size) => KitFigures.Block(World.ActiveScene, "Block", center, size, Color.Gray);

    /// <summary>Waits until the held weapon is ready, then fires it; true when a round left.</summary>
    public bool Shoot()
    {
        T.StepUntil(() => Weapon.IsReady, maxFrames: 600);
        return Weapon.Fire();
    }

    public void Press(InputAction action) => T.Press(action);

    public int Played(AudioClip clip) => World.Audio.Voices.Count(v => v.Clip == clip);

    public void Dispose() => T.Dispose();
}
