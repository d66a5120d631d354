using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>The kit's one-off effects: bullet marks, and the growing, fading shapes blasts are made of.</summary>
internal static class KitEffects
{
    private static readonly Color ImpactColor = new(0.08f, 0.07f, 0.06f);

    public static void Impact(World world, Vector3 point, Vector3 normal) =>
        Spawn(world, null, "Impact", Shape.Sphere, ImpactColor, point + normal * 0.01f, 0.06f, lifetime: 4f, growTo: 1f, lit: true);

    /// <summary>A shape that grows (and, when see-through, fades) over its life, under <paramref name="parent"/> or at the root.</summary>
    public static SceneObject Spawn(World world, SceneObject? parent, string name, Shape shape, Color color, Vector3 position, float size,
        float lifetime, float growTo, bool lit)
    {
        var o = parent?.CreateChild(name) ?? world.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(size);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Lit = lit;
        var effect = o.AddComponent<KitTimedEffect>();
        effect.Lifetime = lifetime;
        effect.GrowTo = growTo;
        effect.Fade = color.A < 1f;
        return o;
    }
}
