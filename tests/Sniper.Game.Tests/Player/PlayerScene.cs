using System.Numerics;
using Sniper.Content.Player;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Physics;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Kit;

namespace Sniper.Game.Tests.Player;

/// <summary>
/// The player rig as a level builds it, standing on a floor, with its own HUD. The save is prepared by
/// <c>prepare</c> before the rig is built (the loadout reads it when created). Frames are 1/60 s; the
/// first step starts everything.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    public PlayerScene(WeaponsList? snipers = null, WeaponsList? rifles = null, Action<SaveState>? prepare = null, int seed = 1)
    {
        T = GameWorld.New(seed);
        var floor = T.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        floor.AddComponent<BoxCollider>();
        prepare?.Invoke(SaveManager.Instance.state);
        Snipers = snipers ?? Catalogue.Snipers(new WeaponInfo());
        Rifles = rifles ?? Catalogue.Rifles(new WeaponInfo());
        Rig = PlayerRigBuilder.Build(World.ActiveScene, Snipers, Rifles, new Vector3(0f, 1f, 0f));
    }

    public TestWorld T { get; }
    public World World => T.World;
    public PlayerRig Rig { get; }
    public WeaponsList Snipers { get; }
    public WeaponsList Rifles { get; }

    public KitWeapon Sniper => Rig.Rack.WeaponIn(1)!;
    public KitWeapon Rifle => Rig.Rack.WeaponIn(2)!;
    public bool ScopeShown => Rig.ScopeImage.SceneObject.ActiveSelf;
    public bool WeaponShown => Rig.Loadout.sniperScope.weaponCamera!.ViewModel!.ActiveSelf;

    /// <summary>Puts the pointer on the control and holds the left button down there for a frame.</summary>
    public void PointerDown(UiWidget control)
    {
        World.Input.Inject(InputEvent.MoveTo(control.ScreenRect.Center));
        World.Input.Inject(InputEvent.Down(Key.MouseLeft));
        T.Step();
    }

    public void PointerUp()
    {
        World.Input.Inject(InputEvent.Up(Key.MouseLeft));
        T.Step();
    }

    public void Dispose() => T.Dispose();
}
