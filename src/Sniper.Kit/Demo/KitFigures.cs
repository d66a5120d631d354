using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;

namespace Sniper.Kit.Demo;

/// <summary>Builders for the kit's bodies out of primitive parts: the player and an armed criminal.</summary>
public static class KitFigures
{
    private static readonly Color Skin = new(0.85f, 0.66f, 0.52f);
    private static readonly Color Jacket = new(0.32f, 0.26f, 0.2f);
    private static readonly Color Trousers = new(0.16f, 0.18f, 0.24f);
    private static readonly Color Gunmetal = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Flash = new(1f, 0.85f, 0.4f);

    /// <summary>
    /// The player at <paramref name="position"/> (the body's middle): a capsule body, a camera 0.7 above with
    /// the camera controller and the sights, and a weapon rack holding a sniper rifle (slot 1) and an
    /// assault rifle (slot 2).
    /// </summary>
    public static KitPlayer Player(Scene scene, Vector3 position)
    {
        var body = scene.CreateObject("Player");
        body.Tag = "Player";
        body.Transform.Position = position;
        var player = body.AddComponent<KitPlayer>();
        body.AddComponent<CapsuleCollider>().Radius = 0.4f;
        var view = body.CreateChild("Camera", new Vector3(0f, 0.7f, 0f));
        view.AddComponent<KitCamera>();
        view.AddComponent<KitSights>();
        var rack = body.CreateChild("WeaponRack").AddComponent<KitWeaponRack>();
        rack.SetSlot(1, SniperRifle(rack.SceneObject).SceneObject);
        rack.SetSlot(2, AssaultRifle(rack.SceneObject).SceneObject);
        return player;
    }

    public static KitWeapon SniperRifle(SceneObject parent)
    {
        var w = parent.CreateChild("SniperRifle").AddComponent<KitWeapon>();
        w.Damage = 60;
        w.TimeBetweenShots = 1.2f;
        w.MagazineSize = w.RoundsPerReload = w.RoundsInMagazine = 5;
        w.ReloadTime = 2f;
        w.ZoomedFieldOfView = 15f;
        w.SwayUnzoomed = 1.5f;
        w.SwayZoomed = 0.6f;
        w.Recoil = 6f;
        w.ShotSound = KitSounds.In(w.World, nameof(KitSounds.SniperShot), KitSounds.SniperShot);
        w.Look = KitWeaponLook.SniperRifle;
        return w;
    }

    public static KitWeapon AssaultRifle(SceneObject parent)
    {
        var w = parent.CreateChild("AssaultRifle").AddComponent<KitWeapon>();
        w.Damage = 20;
        w.TimeBetweenShots = 0.1f;
        w.MagazineSize = w.RoundsPerReload = w.RoundsInMagazine = 30;
        w.ReloadTime = 1.6f;
        w.ZoomedFieldOfView = 40f;
        w.SwayUnzoomed = 0.6f;
        w.SwayZoomed = 0.3f;
        w.Recoil = 0.8f;
        w.Automatic = true;
        w.Look = KitWeaponLook.Rifle;
        return w;
    }

    /// <summary>
    /// An armed criminal standing at <paramref name="feet"/> and facing <paramref name="yaw"/> degrees: legs and
    /// body are body hit zones (×1), the head (tag "NPCHead") a head zone (×2); a gun with a muzzle flash.
    /// </summary>
    public static KitNpcBrain Criminal(Scene scene, string name, Vector3 feet, float yaw)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = feet;
        root.Transform.Rotation = MathX.FromEuler(0f, yaw, 0f);
        root.AddComponent<KitCharacterDamage>();
        var brain = root.AddComponent<KitNpcBrain>();
        var attack = root.AddComponent<KitNpcAttack>();
        HitZone(Part(root, "Legs", Shape.Cube, new(0f, 0.42f, 0f), new(0.4f, 0.84f, 0.26f), Trousers).AddComponent<BoxCollider>(), 1f);
        HitZone(Part(root, "Body", Shape.Cube, new(0f, 1.17f, 0f), new(0.52f, 0.66f, 0.3f), Jacket).AddComponent<BoxCollider>(), 1f);
        var head = Part(root, "Head", Shape.Sphere, new(0f, 1.66f, 0f), new(0.28f), Skin);
        head.Tag = "NPCHead";
        HitZone(head.AddComponent<SphereCollider>(), 2f);
        var gun = Part(root, "Gun", Shape.Cube, new(0.2f, 1.2f, 0.35f), new(0.06f, 0.09f, 0.55f), Gunmetal);
        var flash = Part(gun, "MuzzleFlash", Shape.Sphere, new(0f, 0f, 0.6f), new(1.6f, 1.2f, 0.25f), Flash);
        flash.GetComponent<MeshRenderer>()!.Lit = false;
        attack.MuzzleFlash = flash;
        return brain;
    }

    /// <summary>A solid box: ground, a wall or a crate.</summary>
    public static SceneObject Block(Scene scene, string name, Vector3 center, Vector3 size, Color color)
    {
        var block = scene.CreateObject(name);
        block.Transform.Position = center;
        block.Transform.LocalScale = size;
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Color = color;
        block.AddComponent<BoxCollider>();
        return block;
    }

    private static void HitZone(Collider collider, float multiplier) =>
        collider.AddComponent<KitHitZone>().Multiplier = multiplier;

    private static SceneObject Part(SceneObject parent, string name, Shape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = parent.CreateChild(name, position);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return part;
    }
}
