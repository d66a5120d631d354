using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>
/// The flash at the muzzle of the weapon in the hands: a white-hot core, a plume thrown forward and four
/// petals of flame round the barrel, all unlit overlays. It shows for the weapon's flash time after each
/// shot, shrinking as it goes, turned and stretched a little differently shot by shot.
/// </summary>
internal sealed class KitMuzzleFlash
{
    private static readonly Color CoreColor = new(1f, 0.97f, 0.82f);
    private static readonly Color PlumeColor = new(1f, 0.7f, 0.22f, 0.9f);
    private static readonly Color PetalColor = new(1f, 0.55f, 0.12f, 0.85f);

    /// <summary>How large the flash is against its parts' own sizes.</summary>
    private const float Size = 1.7f;

    private readonly SceneObject root;
    private readonly SceneObject plume;

    public KitMuzzleFlash(SceneObject model, Func<SceneObject, Shape, MeshRenderer> renderer)
    {
        root = model.CreateChild("MuzzleFlash");
        Part(renderer, "Core", Shape.Sphere, Vector3.Zero, Quaternion.Identity, new Vector3(0.07f), CoreColor);
        // The cone stands along Y with its tip up: laid along the barrel, tip forward.
        plume = Part(renderer, "Plume", Shape.Cone, new Vector3(0f, 0f, 0.09f), MathX.FromEuler(90f, 0f, 0f), new Vector3(0.08f, 0.2f, 0.08f), PlumeColor);
        for (int i = 0; i < 4; i++)
        {
            var turn = MathX.FromEuler(0f, 0f, 45f + i * 90f);
            Part(renderer, "Petal", Shape.Cube, Vector3.Transform(new Vector3(0f, 0.05f, 0.02f), turn), turn * MathX.FromEuler(-35f, 0f, 0f),
                new Vector3(0.018f, 0.11f, 0.006f), PetalColor);
        }
        root.SetActive(false);
    }

    /// <summary>Puts the flash at the muzzle (metres ahead of the grip, up).</summary>
    public void PlaceAt(Vector2 muzzle) => root.Transform.LocalPosition = new Vector3(0f, muzzle.Y, muzzle.X + 0.02f);

    /// <summary>Shows the flash of shot number <paramref name="shot"/>, <paramref name="age"/> seconds old, for <paramref name="seconds"/>.</summary>
    public void Show(int shot, float age, float seconds)
    {
        bool on = age < seconds;
        root.SetActive(on);
        if (!on) return;
        float left = 1f - age / MathF.Max(seconds, 1e-3f);
        // Each shot's flash is turned and stretched its own way: a fixed spread over the shot count, no random draws.
        float stretch = 0.8f + 0.4f * (shot * 37 % 11) / 10f;
        root.Transform.LocalRotation = MathX.FromEuler(0f, 0f, shot * 53 % 90);
        root.Transform.LocalScale = new Vector3(Size * (0.55f + 0.45f * left));
        plume.Transform.LocalScale = new Vector3(0.08f, 0.2f * stretch, 0.08f);
    }

    private SceneObject Part(Func<SceneObject, Shape, MeshRenderer> renderer, string name, Shape shape, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        var r = renderer(root.CreateChild(name, position), shape);
        r.Transform.LocalRotation = rotation;
        r.Transform.LocalScale = scale;
        r.Color = color;
        r.Lit = false;
        return r.SceneObject;
    }
}
