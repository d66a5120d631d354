using Sniper.Engine.Core;

namespace Sniper.Engine.Rendering;

/// <summary>Draws one primitive shape with the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Cube;
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn on top of everything, through walls, half transparent.</summary>
    public bool SeeThrough { get; set; }

    /// <summary>Colour used while <see cref="SeeThrough"/> is on.</summary>
    public Color SeeThroughColor { get; set; } = new(1f, 0.2f, 0.15f, 0.55f);

    /// <summary>Lit by the sun; off for emissive things such as muzzle flashes and the sky.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>
    /// Drawn after the world over everything, with its own depth: the held weapon. Overlay meshes hide
    /// each other but never go into a wall; <see cref="SeeThrough"/> is ignored on them.
    /// </summary>
    public bool Overlay { get; set; }
}
