using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Content.Levels;
using Sniper.Content.Maps;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Content.Actors;

/// <summary>
/// A suicide bomber: a man in a hoodie under an olive vest strapped with red charges and wires, a detonator
/// in his hand. He is an enemy (tagged "Zombie": his death is a kill), waits, runs his route on the walkable
/// area and blows up at its end. Shots do not set the charges off: shot in time he falls without the blast.
/// </summary>
public static class BomberParts
{
    public const float BlastRadius = 8f;
    public const float BlastDamage = 150f;

    private static readonly Color Hoodie = new(0.32f, 0.33f, 0.36f);
    private static readonly Color Vest = new(0.36f, 0.38f, 0.22f);
    private static readonly Color Charge = new(0.78f, 0.16f, 0.1f);
    private static readonly Color Wire = new(0.95f, 0.82f, 0.15f);
    private static readonly Color Detonator = new(0.1f, 0.1f, 0.1f);

    public static SceneObject Build(LevelSite site, ActorPlacement placement)
    {
        var look = BodyLook.Civilian(site.Root.World.Random) with { Shirt = Hoodie, ShortSleeves = false };
        var (root, rig) = CharacterBuilder.Begin(site.Root, placement, look, GameManager.ZombieTag);
        root.GetComponent<Animator>()!.Controller = ActorAnimations.Bomber;
        DressVest(rig);
        CharacterBuilder.AddHitColliders(rig, HitRouting.ZombieHeadTag, HitRouting.ZombieBodyTag);
        CharacterBuilder.AddDamageEffectors(rig);
        var health = CharacterBuilder.AddHealth(root, placement);
        health.npc.healthBar = HealthBoard.Build(root).Bar;

        // The agent moves the body; physics must not.
        root.AddComponent<RigidBody>().IsKinematic = true;
        root.AddComponent<NavAgent>();
        var bomb = root.AddComponent<KitExplosive>();
        bomb.Radius = BlastRadius;
        bomb.Damage = BlastDamage;
        bomb.RemoveOnExplode = true;

        var ai = root.AddComponent<SuicideBomberAI>();
        ai.wayPointsManager = CharacterBuilder.Route(site.Root, placement);
        if (placement.Speed is { } speed) ai.runningSpeed = speed;
        if (placement.Delay is { } delay) ai.startDelay = delay;
        ai.ragDollTransform = [rig.LeftArm.Transform, rig.RightArm.Transform, rig.LeftLeg.Transform, rig.RightLeg.Transform];
        foreach (var limb in ai.ragDollTransform) limb.SceneObject.AddComponent<RigidBody>().IsKinematic = true;

        root.SetActive(true);
        return root;
    }

    /// <summary>The vest over the torso, a row of charges round it front and back, wires, and the detonator in the right hand.</summary>
    private static void DressVest(BodyRig rig)
    {
        TownKit.Paint(rig.Body, "Vest", new(0f, 0.3f, 0f), new(0.48f, 0.5f, 0.28f), Vest);
        for (int i = 0; i < 4; i++)
        {
            float x = -0.165f + i * 0.11f;
            TownKit.Paint(rig.Body, "ChargeFront" + i, new(x, 0.26f, 0.16f), new(0.08f, 0.24f, 0.08f), Charge, Shape.Cylinder);
            TownKit.Paint(rig.Body, "ChargeBack" + i, new(x, 0.26f, -0.16f), new(0.08f, 0.24f, 0.08f), Charge, Shape.Cylinder);
        }
        TownKit.Paint(rig.Body, "WireTop", new(0f, 0.4f, 0.205f), new(0.42f, 0.02f, 0.02f), Wire, lit: false);
        TownKit.Paint(rig.Body, "WireBottom", new(0f, 0.13f, 0.205f), new(0.42f, 0.02f, 0.02f), Wire, lit: false);
        TownKit.Paint(rig.Body, "Light", new(0.17f, 0.43f, 0.21f), new(0.04f), new Color(1f, 0.1f, 0.05f), Shape.Sphere, lit: false);
        TownKit.Paint(rig.RightHand, "Detonator", new(0f, -0.05f, 0.02f), new(0.06f, 0.12f, 0.05f), Detonator);
    }
}
