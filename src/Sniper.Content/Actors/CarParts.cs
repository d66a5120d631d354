using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Content.Levels;
using Sniper.Content.Maps;
using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Game.Menus;
using Sniper.Kit;

namespace Sniper.Content.Actors;

/// <summary>
/// A getaway car: a dark red saloon on four wheel colliders, its engine running, driving its route to the
/// escape checkpoint at the route's end. Its hull and its cabin are the hittable parts: a shot brakes it for good and
/// blows smoke and fire out of it; its health (tagged "Zombie": a wreck is a kill) runs down with each shot.
/// </summary>
public static class CarParts
{
    public const float WheelRadius = 0.36f;
    public const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>The checkpoint's trigger: wide enough to span the road.</summary>
    public static readonly Vector3 CheckpointSize = new(10f, 4f, 10f);

    private static readonly Color Paint = new(0.5f, 0.08f, 0.08f);
    private static readonly Color Chrome = new(0.7f, 0.7f, 0.72f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.75f);
    private static readonly Color TailLamp = new(0.9f, 0.1f, 0.08f);
    private static readonly Color Hub = new(0.55f, 0.56f, 0.58f);

    public static SceneObject Build(LevelSite site, ActorPlacement placement)
    {
        var car = site.Root.CreateChild("GetawayCar");
        car.SetActive(false);
        car.Tag = GameManager.ZombieTag;
        car.Transform.Position = placement.Position;
        car.Transform.Rotation = MathX.FromEuler(0f, placement.Yaw, 0f);
        car.AddComponent<RigidBody>();
        Body(car);

        var hull = car.CreateChild("Hull", new(0f, 0.85f, 0f));
        hull.Tag = CarEscapedCheckPoint.CarEscapedTag;
        hull.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.0f, 4.4f);
        hull.AddComponent<DamageEffector>();
        var cabin = car.CreateChild("CabinHull", new(0f, 1.17f, -0.25f));
        cabin.Tag = zzzTest.CarNPCTag;
        cabin.AddComponent<BoxCollider>().Size = new Vector3(1.56f, 0.5f, 2.2f);
        cabin.AddComponent<DamageEffector>();
        car.AddComponent<CollisionDetector>();
        CharacterBuilder.AddHealth(car, placement);

        var engine = car.AddComponent<AudioSource>();
        engine.Clip = car.World.Assets.Clip(GameSounds.CarEngine);
        engine.Loop = true;
        engine.Spatial = true;
        engine.PlayOnStart = true;

        var ai = car.AddComponent<CarAI>();
        ai.frontLeftWheel = Wheel(car, "FrontLeft", new(-0.82f, 0.5f, 1.35f));
        ai.frontRightWheel = Wheel(car, "FrontRight", new(0.82f, 0.5f, 1.35f));
        Wheel(car, "RearLeft", new(-0.82f, 0.5f, -1.35f));
        Wheel(car, "RearRight", new(0.82f, 0.5f, -1.35f));
        if (placement.Speed is { } speed) ai.maxSpeed = speed * KmhPerMetrePerSecond;
        if (placement.Delay is { } delay) ai.startDelay = delay;
        ai.wayPointManager = CharacterBuilder.Route(site.Root, placement);
        ai.explosionEffect = ExplosionTemplate(car);
        if (placement.Route.Count > 0) Checkpoint(site.Root, placement.Route[^1]);

        car.SetActive(true);
        return car;
    }

    /// <summary>The trigger that fails the level when the car's hull enters it.</summary>
    public static SceneObject Checkpoint(SceneObject parent, Vector3 at)
    {
        var checkpoint = parent.CreateChild("CarEscapedCheckPoint", at + new Vector3(0f, CheckpointSize.Y / 2f, 0f));
        var trigger = checkpoint.AddComponent<BoxCollider>();
        trigger.Size = CheckpointSize;
        trigger.IsTrigger = true;
        checkpoint.AddComponent<CarEscapedCheckPoint>();
        return checkpoint;
    }

    private static void Body(SceneObject car)
    {
        TownKit.Paint(car, "Chassis", new(0f, 0.68f, 0f), new(1.8f, 0.5f, 4.4f), Paint);
        TownKit.Paint(car, "Cabin", new(0f, 1.17f, -0.25f), new(1.56f, 0.5f, 2.2f), Paint);
        TownKit.Paint(car, "Windscreen", new(0f, 1.17f, 0.87f), new(1.44f, 0.42f, 0.04f), TownPalette.Glass);
        TownKit.Paint(car, "RearWindow", new(0f, 1.17f, -1.36f), new(1.44f, 0.4f, 0.04f), TownPalette.Glass);
        TownKit.Paint(car, "SideWindows", new(0f, 1.19f, -0.25f), new(1.58f, 0.34f, 1.9f), TownPalette.Glass);
        TownKit.Paint(car, "FrontBumper", new(0f, 0.5f, 2.22f), new(1.84f, 0.16f, 0.1f), Chrome);
        TownKit.Paint(car, "RearBumper", new(0f, 0.5f, -2.22f), new(1.84f, 0.16f, 0.1f), Chrome);
        TownKit.Paint(car, "HeadlightL", new(-0.62f, 0.72f, 2.21f), new(0.3f, 0.14f, 0.04f), Lamp, lit: false);
        TownKit.Paint(car, "HeadlightR", new(0.62f, 0.72f, 2.21f), new(0.3f, 0.14f, 0.04f), Lamp, lit: false);
        TownKit.Paint(car, "TailLightL", new(-0.66f, 0.74f, -2.21f), new(0.26f, 0.12f, 0.04f), TailLamp, lit: false);
        TownKit.Paint(car, "TailLightR", new(0.66f, 0.74f, -2.21f), new(0.26f, 0.12f, 0.04f), TailLamp, lit: false);
    }

    /// <summary>A wheel collider and, beside it, the model that follows it: a tyre with a hub and a spoke that shows it roll.</summary>
    private static WheelCollider Wheel(SceneObject car, string name, Vector3 at)
    {
        var collider = car.CreateChild(name, at).AddComponent<WheelCollider>();
        collider.Radius = WheelRadius;
        collider.SuspensionDistance = 0.3f;
        var model = car.CreateChild(name + "Model", at);
        model.AddComponent<Wheel>().wheelCollider = collider;
        float d = WheelRadius * 2f;
        Axled(TownKit.Paint(model, "Tyre", Vector3.Zero, new(d, 0.26f, d), TownPalette.Rubber, Shape.Cylinder));
        Axled(TownKit.Paint(model, "Hub", Vector3.Zero, new(d * 0.55f, 0.28f, d * 0.55f), Hub, Shape.Cylinder));
        TownKit.Paint(model, "Spoke", Vector3.Zero, new(0.29f, 0.07f, d * 0.5f), TownPalette.Rubber);
        return collider;
    }

    private static void Axled(MeshRenderer part) => part.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);

    /// <summary>The inactive template of the car's hit effect, kept under the car: a small blast without damage.</summary>
    private static SceneObject ExplosionTemplate(SceneObject car)
    {
        var template = car.CreateChild("ExplosionEffect");
        template.SetActive(false);
        var blast = template.AddComponent<KitBlast>();
        blast.Radius = 2.2f;
        blast.ShakeDegrees = 1f;
        blast.Sound = car.World.Assets.Clip(nameof(KitSounds.Explosion));
        return template;
    }
}
