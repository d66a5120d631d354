using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>The kit's one-off effects: bullet marks and blasts.</summary>
internal static class KitEffects
{
    private static readonly Color ImpactColor = new(0.08f, 0.07f, 0.06f);
    private static readonly Color FireballColor = new(1f, 0.55f, 0.15f, 0.9f);
    private const float FireballSeconds = 0.6f;

    public static void Impact(World world, Vector3 point, Vector3 normal) =>
        Spawn(world, "Impact", Shape.Sphere, ImpactColor, point + normal * 0.01f, 0.06f, lifetime: 4f, growTo: 1f, lit: true);

    public static void Blast(World world, Vector3 center, float radius, AudioClip? sound)
    {
        var blast = world.CreateObject("Explosion");
        blast.Transform.Position = center;
        // The blast's object carries the bang, so it lives as long as the longer of the two.
        blast.AddComponent<KitTimedEffect>().Lifetime = MathF.Max(sound?.Length ?? 0f, FireballSeconds);
        KitAudio.Play(blast, sound, spatial: true);
        var fireball = Spawn(world, "Fireball", Shape.Sphere, FireballColor, center, radius * 0.4f, FireballSeconds, growTo: 3f, lit: false);
        fireball.SetParent(blast);
    }

    private static SceneObject Spawn(World world, string name, Shape shape, Color color, Vector3 position, float size,
        float lifetime, float growTo, bool lit)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(size);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Lit = lit;
        var effect = o.AddComponent<KitTimedEffect>();
        effect.Lifetime = lifetime;
        effect.GrowTo = growTo;
        effect.Fade = !lit;
        return o;
    }
}
