/*
 * Assembles an armed criminal under a parent object: CharacterBuilder supplies the root and the
 * rig, and Build hangs hit zones, kit components, a health board, a marker and two guns on them.
 * CriminalAnimation later finds the brain and the damage component on the same root, so they
 * belong together there. Activating the root is the last step, once the references between
 * components are set.
 */
using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Content.Characters;

/// <summary>
/// An armed criminal in dark clothes: the kit's brain, gun and hit points, with the game's health bar,
/// headshot feedback, a marker over its head, and a gun picked from two each time it is enabled.
/// </summary>
internal static class CriminalParts
{
    public const float HeadMultiplier = 2f;

    private static readonly Color Metal = new(0.12f, 0.12f, 0.13f);

    public static SceneObject Build(SceneObject parent, ActorPlacement placement)
    {
        var (root, rig) = CharacterBuilder.Begin(parent, placement, BodyLook.Criminal(parent.World.Random), CharacterBuilder.Untagged);
        // The body carries no zombie tag, so CivilianFright looks for a KitCharacterDamage above
        // the collider; that is how civilians come to fear this character.
        CharacterBuilder.AddHitColliders(rig, HitRouting.NPCHeadTag, CharacterBuilder.Untagged);
        rig.Head.AddComponent<KitHitZone>().Multiplier = HeadMultiplier;
        rig.Body.AddComponent<KitHitZone>();

        var damage = root.AddComponent<KitCharacterDamage>();
        // Without a health value in the placement, the component keeps its own default hit points.
        if (placement.Health is { } hitPoints) damage.HitPoints = hitPoints;
        root.AddComponent<KitNpcBrain>();
        root.AddComponent<KitNpcAttack>();
        root.AddComponent<CriminalAnimation>();

        // The health bar and the headshot label share this one board, so both turn to the camera
        // together.
        var board = HealthBoard.Build(root);
        root.AddComponent<HealthBar>().healthbarUI = board.Bar;
        var headshot = root.AddComponent<HeadshotDetector>();
        headshot.headshotUI = board.AddHeadshotMarker().Transform;
        headshot.headshotSound = root.World.Assets.Clip(nameof(KitSounds.DeathCry));

        var marker = root.CreateChild("EnemyMarker", new Vector3(0f, HealthBoard.Height + 0.3f, 0f));
        // Half a turn about X puts the cone upside down over the head, 2.5 m above the root.
        marker.Transform.LocalRotation = MathX.FromEuler(180f, 0f, 0f);
        marker.Transform.LocalScale = new Vector3(0.18f, 0.22f, 0.18f);
        var cone = marker.AddComponent<MeshRenderer>();
        cone.Shape = Shape.Cone;
        cone.Color = Color.Red;
        cone.Lit = false;
        marker.AddComponent<DisableArrow>();

        // Both guns are created up front as children of the right hand; the selector picks between
        // them when enabled, so the list has to be filled before the root is activated.
        root.AddComponent<NPCSoliderWeaponSelector>().npcWeapons =
        [
            Gun(rig.RightHand, "Rifle", 0.62f, root.World.Assets.Clip(nameof(KitSounds.RifleShot))),
            Gun(rig.RightHand, "SniperRifle", 0.85f, root.World.Assets.Clip(nameof(KitSounds.SniperShot))),
        ];

        root.SetActive(true);
        return root;
    }

    /// <summary>A gun held in the hand, its barrel along the arm.</summary>
    private static NPCWeapon Gun(SceneObject hand, string name, float length, AudioClip sound)
    {
        var gun = hand.CreateChild(name);
        // Centring the barrel half its length down the arm makes a longer gun grow away from the
        // hand: 0.62 puts the centre at -0.31, 0.85 at -0.425.
        AddPart(gun, "Barrel", new(0f, -length / 2f, 0.03f), new(0.05f, length, 0.06f));
        AddPart(gun, "Stock", new(0f, 0.05f, 0.05f), new(0.06f, 0.18f, 0.1f));
        AddPart(gun, "Grip", new(0f, -0.06f, -0.03f), new(0.05f, 0.05f, 0.12f));
        return new NPCWeapon { weapon = gun, fireSound = sound };
    }

    private static void AddPart(SceneObject gun, string name, Vector3 at, Vector3 size)
    {
        var part = gun.CreateChild(name, at);
        // The size goes on the part and not on the gun, so one part's scale does not stretch the
        // others.
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>().Color = Metal;
    }
}
