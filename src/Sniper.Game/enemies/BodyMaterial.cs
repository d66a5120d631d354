using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Game.Enemies;

/// <summary>How a body part is drawn: through walls or not, and the colour it shows through them.</summary>
public readonly record struct BodyMaterial(bool SeeThrough, Color SeeThroughColor)
{
    /// <summary>The radar's look: drawn through walls in a warning red.</summary>
    public static readonly BodyMaterial Radar = new(true, new Color(1f, 0.15f, 0.1f, 0.6f));

    public static BodyMaterial Of(MeshRenderer renderer) => new(renderer.SeeThrough, renderer.SeeThroughColor);

    public void ApplyTo(MeshRenderer renderer)
    {
        renderer.SeeThrough = SeeThrough;
        renderer.SeeThroughColor = SeeThroughColor;
    }
}
