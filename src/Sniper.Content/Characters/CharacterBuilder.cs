using System.Numerics;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;

namespace Sniper.Content.Characters;

/// <summary>
/// Builds the level's characters from parts, with their brains wired: a zombie hunting its victim, a
/// civilian walking its route, or an armed criminal. The root is built inactive and switched on last, so
/// its components see their settings when they are created; under the level's root, which is switched on
/// once every actor is built, nothing runs before the whole level stands.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>The tag of an object that carries none.</summary>
    public const string Untagged = "Untagged";

    /// <summary>Builds the character a placement asks for under <paramref name="parent"/>.</summary>
    /// <param name="target">A zombie's victim: an object with an <see cref="NPCHealth"/>, usually a civilian.</param>
    public static SceneObject Build(SceneObject parent, ActorPlacement placement, Transform? target = null,
        StartAnimation startAnimation = StartAnimation.None) => placement.Kind switch
    {
        ActorKind.Zombie => ZombieParts.Build(parent, placement, target, startAnimation),
        ActorKind.Civilian => CivilianParts.Build(parent, placement),
        ActorKind.Criminal => CriminalParts.Build(parent, placement),
        _ => throw new ArgumentException($"{placement.Kind} is not a character built from parts.", nameof(placement)),
    };

    /// <summary>The inactive root of a character at the placement's pose, with its animator and limbs.</summary>
    internal static (SceneObject Root, BodyRig Rig) Begin(SceneObject parent, ActorPlacement placement, BodyLook look, string tag)
    {
        var root = parent.CreateChild(placement.Kind.ToString());
        root.SetActive(false);
        root.Tag = tag;
        root.Transform.Position = placement.Position;
        root.Transform.Rotation = MathX.FromEuler(0f, placement.Yaw, 0f);
        var rig = BodyRigBuilder.Build(root, look);
        float speed = placement.Speed ?? CharacterAnimations.DefaultWalkSpeed(placement.Kind);
        root.AddComponent<Animator>().Controller = CharacterAnimations.For(placement.Kind, speed);
        var pose = root.AddComponent<CharacterPose>();
        pose.Kind = placement.Kind;
        pose.Body = rig.Body.Transform;
        pose.Head = rig.Head.Transform;
        pose.LeftArm = rig.LeftArm.Transform;
        pose.RightArm = rig.RightArm.Transform;
        pose.LeftLeg = rig.LeftLeg.Transform;
        pose.RightLeg = rig.RightLeg.Transform;
        return (root, rig);
    }

    /// <summary>A sphere round the head and a box from the feet to the shoulders, each on its joint.</summary>
    internal static void AddHitColliders(BodyRig rig, string headTag, string bodyTag)
    {
        rig.Head.Tag = headTag;
        var head = rig.Head.AddComponent<SphereCollider>();
        head.Center = new Vector3(0f, BodyRigBuilder.HeadCentre, 0f);
        head.Radius = BodyRigBuilder.HeadRadius;
        rig.Body.Tag = bodyTag;
        var body = rig.Body.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, -0.15f, 0f);
        body.Size = new Vector3(0.5f, 1.5f, 0.3f);
    }

    /// <summary>The game's hit zones: a <see cref="DamageEffector"/> on the head and on the body.</summary>
    internal static void AddDamageEffectors(BodyRig rig)
    {
        rig.Head.AddComponent<DamageEffector>();
        rig.Body.AddComponent<DamageEffector>();
    }

    /// <summary>A holder of waypoints beside the character (so they stay put while it walks), or null without a route.</summary>
    internal static Transform? Route(SceneObject parent, ActorPlacement placement)
    {
        if (placement.Route.Count == 0) return null;
        var holder = parent.CreateChild(placement.Kind + "Route");
        for (int i = 0; i < placement.Route.Count; i++)
            holder.CreateChild("Point" + i).Transform.Position = placement.Route[i];
        return holder.Transform;
    }

    internal static NPCHealth AddHealth(SceneObject root, ActorPlacement placement)
    {
        var health = root.AddComponent<NPCHealth>();
        if (placement.Health is { } full) health.npc.health = full;
        return health;
    }
}
