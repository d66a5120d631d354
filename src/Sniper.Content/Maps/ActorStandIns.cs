using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;

namespace Sniper.Content.Maps;

/// <summary>
/// Bombers, getaway cars and hostage scenes as they stand before they are given their own behaviour:
/// their bodies, colliders, tags and routes, so a level shows and counts them.
/// </summary>
internal static class ActorStandIns
{
    public const string CarEscapedTag = "CarEscaped";

    private static readonly Color Vest = new(0.4f, 0.42f, 0.25f);
    private static readonly Color Explosive = new(0.8f, 0.18f, 0.12f);

    /// <summary>A runner in a vest of explosives; an enemy, so it is tagged as one.</summary>
    public static SceneObject Bomber(SceneObject parent, ActorPlacement placement)
    {
        var (root, rig) = Figure(parent, placement, "Bomber", BodyLook.Civilian(parent.World.Random), GameManager.ZombieTag);
        TownKit.Paint(rig.Body, "Vest", new(0f, 0.3f, 0f), new(0.5f, 0.42f, 0.3f), Vest);
        TownKit.Paint(rig.Body, "Charges", new(0f, 0.28f, 0.16f), new(0.36f, 0.14f, 0.04f), Explosive);
        CharacterBuilder.AddHitColliders(rig, CharacterBuilder.Untagged, CharacterBuilder.Untagged);
        CharacterBuilder.Route(parent, placement);
        return root;
    }

    /// <summary>A saloon on its route out of the block; the body's collider carries the escape tag.</summary>
    public static SceneObject Car(SceneObject parent, ActorPlacement placement)
    {
        var car = TownKit.Group(parent, "GetawayCar", placement.Position, placement.Yaw);
        car.Tag = GameManager.ZombieTag;
        TownKit.Paint(car, "Body", new(0f, 0.62f, 0f), new(1.8f, 0.75f, 4.3f), new Color(0.1f, 0.1f, 0.12f));
        TownKit.Paint(car, "Cabin", new(0f, 1.28f, -0.2f), new(1.6f, 0.6f, 2.2f), TownPalette.Glass);
        TownKit.Paint(car, "Wheels", new(0f, 0.34f, 0f), new(1.86f, 0.68f, 3.2f), TownPalette.Rubber);
        var hull = car.CreateChild("Hull", new(0f, 0.8f, 0f));
        hull.Tag = CarEscapedTag;
        hull.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.6f, 4.3f);
        CharacterBuilder.Route(parent, placement);
        return car;
    }

    /// <summary>A gunman holding a hostage in front of him: his head is the one clean shot.</summary>
    public static SceneObject HostageScene(SceneObject parent, ActorPlacement placement)
    {
        var (taker, takerRig) = Figure(parent, placement, "HostageTaker", BodyLook.Criminal(parent.World.Random), CharacterBuilder.Untagged);
        CharacterBuilder.AddHitColliders(takerRig, HitRouting.EnemyHostageHeadTag, CharacterBuilder.Untagged);
        var front = Vector3.Transform(new Vector3(0.32f, 0f, 0.5f), taker.Transform.Rotation);
        var hostage = placement with { Kind = ActorKind.Civilian, Position = placement.Position + front };
        var (_, hostageRig) = Figure(parent, hostage, "Hostage", BodyLook.Civilian(parent.World.Random), GameManager.HumanTag);
        CharacterBuilder.AddHitColliders(hostageRig, CharacterBuilder.Untagged, CharacterBuilder.Untagged);
        return taker;
    }

    private static (SceneObject Root, BodyRig Rig) Figure(SceneObject parent, ActorPlacement placement, string name, BodyLook look, string tag)
    {
        var root = TownKit.Group(parent, name, placement.Position, placement.Yaw);
        root.Tag = tag;
        return (root, BodyRigBuilder.Build(root, look));
    }
}
