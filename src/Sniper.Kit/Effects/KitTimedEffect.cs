using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>A short-lived effect: grows and fades its renderer over its life, then removes its object.</summary>
public sealed class KitTimedEffect : Component
{
    private Vector3 startScale;
    private Color startColor;
    private float age;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Scale at the end of the life, as a multiple of the scale at start.</summary>
    public float GrowTo { get; set; } = 1f;

    /// <summary>Fade the renderer's alpha to 0 over the life.</summary>
    public bool Fade { get; set; }

    protected override void OnStarted()
    {
        startScale = Transform.LocalScale;
        startColor = GetComponent<MeshRenderer>()?.Color ?? Color.White;
    }

    protected override void OnFrame()
    {
        age += World.Clock.DeltaTime;
        float t = Lifetime > 0f ? MathX.Clamp01(age / Lifetime) : 1f;
        Transform.LocalScale = startScale * (1f + (GrowTo - 1f) * t);
        if (Fade && GetComponent<MeshRenderer>() is { } renderer) renderer.Color = startColor.WithAlpha(startColor.A * (1f - t));
        if (age >= Lifetime) World.Destroy(SceneObject);
    }
}
