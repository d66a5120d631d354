using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>
/// What a blast looks and sounds like, played when its object starts: a white flash, a fireball, rising
/// smoke, flying debris and the bang, and a shake of the player's view within <see cref="ShakeRadius"/>.
/// The object removes itself once the last of it is over. Put it on a template to copy, or make one with
/// <see cref="Play"/>.
/// </summary>
public sealed class KitBlast : Component
{
    private static readonly Color FlashColor = new(1f, 0.97f, 0.85f, 0.95f);
    private static readonly Color FireballColor = new(1f, 0.55f, 0.15f, 0.9f);
    private static readonly Color SmokeColor = new(0.22f, 0.21f, 0.2f, 0.85f);
    private static readonly Color DebrisColor = new(0.16f, 0.14f, 0.12f);

    public const float FlashSeconds = 0.15f;
    public const float FireballSeconds = 0.6f;
    public const float SmokeSeconds = 3.5f;
    public const float DebrisSeconds = 1.6f;

    /// <summary>The size of the blast, metres; the fireball and the smoke scale with it.</summary>
    public float Radius { get; set; } = 6f;

    /// <summary>The view shakes when the player is this close, harder the closer.</summary>
    public float ShakeRadius { get; set; } = 45f;

    /// <summary>Degrees of shake at the centre.</summary>
    public float ShakeDegrees { get; set; } = 3f;

    public AudioClip? Sound { get; set; }

    /// <summary>Plays a blast at <paramref name="center"/> on a new object.</summary>
    public static KitBlast Play(Engine.World world, Vector3 center, float radius, AudioClip? sound)
    {
        var o = world.CreateObject("Explosion");
        o.Transform.Position = center;
        var blast = o.AddComponent<KitBlast>();
        blast.Radius = radius;
        blast.Sound = sound;
        return blast;
    }

    protected override void OnStarted()
    {
        var center = Transform.Position;
        var random = World.Random;
        AddComponent<KitTimedEffect>().Lifetime = MathF.Max(Sound?.Length ?? 0f, SmokeSeconds);
        KitAudio.Play(SceneObject, Sound, spatial: true);
        Piece("Flash", Shape.Sphere, FlashColor, center, Radius * 0.9f, FlashSeconds, growTo: 1.4f, lit: false);
        Piece("Fireball", Shape.Sphere, FireballColor, center, Radius * 0.4f, FireballSeconds, growTo: 3f, lit: false);
        for (int i = 0; i < 6; i++)
        {
            var at = center + new Vector3(random.Range(-0.4f, 0.4f), random.Range(0.2f, 0.8f), random.Range(-0.4f, 0.4f)) * Radius;
            var puff = Piece("Smoke", Shape.Sphere, SmokeColor, at, Radius * random.Range(0.25f, 0.4f), SmokeSeconds * random.Range(0.7f, 1f), growTo: 2.5f, lit: true);
            puff.AddComponent<KitFlyingPiece>().Velocity = new Vector3(random.Range(-0.3f, 0.3f), random.Range(0.8f, 1.6f), random.Range(-0.3f, 0.3f));
        }
        for (int i = 0; i < 12; i++)
        {
            var chunk = Piece("Debris", Shape.Cube, DebrisColor, center + Vector3.UnitY * 0.5f, random.Range(0.08f, 0.22f), DebrisSeconds, growTo: 1f, lit: true);
            var fly = chunk.AddComponent<KitFlyingPiece>();
            fly.Velocity = new Vector3(random.Range(-1f, 1f), random.Range(0.6f, 1.4f), random.Range(-1f, 1f)) * Radius * 1.6f;
            fly.Gravity = 9.81f;
            fly.Floor = center.Y;
        }
        if (World.FindFirst<KitPlayer>()?.View is { } view)
        {
            float distance = Vector3.Distance(view.Transform.Position, center);
            if (distance < ShakeRadius) view.Shake(ShakeDegrees * (1f - distance / ShakeRadius), 0.8f);
        }
    }

    private SceneObject Piece(string name, Shape shape, Color color, Vector3 position, float size, float lifetime, float growTo, bool lit) =>
        KitEffects.Spawn(World, SceneObject, name, shape, color, position, size, lifetime, growTo, lit);
}
