using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Maps;

/// <summary>
/// The pieces the town is made of. Positions and sizes are in the parent's space; a part's scale is its
/// size, so parents stay unscaled.
/// </summary>
internal static class TownKit
{
    /// <summary>An empty object at a pose, the parent of a building's or a prop's parts.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position, float yaw = 0f)
    {
        var group = parent.CreateChild(name, position);
        group.Transform.LocalRotation = MathX.FromEuler(0f, yaw, 0f);
        return group;
    }

    /// <summary>Something drawn that stops nothing: paint, glass, trims, leaves.</summary>
    public static MeshRenderer Paint(SceneObject parent, string name, Vector3 center, Vector3 size, Color color,
        Shape shape = Shape.Cube, bool lit = true)
    {
        var part = parent.CreateChild(name, center);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Lit = lit;
        return renderer;
    }

    /// <summary>A drawn part that stops shots and that walkers go round.</summary>
    public static MeshRenderer Solid(SceneObject parent, string name, Vector3 center, Vector3 size, Color color, Shape shape = Shape.Cube)
    {
        var renderer = Paint(parent, name, center, size, color, shape);
        MakeSolid(renderer.SceneObject);
        return renderer;
    }

    /// <summary>An unseen box that stops shots and walkers, for props whose parts are drawn on their own.</summary>
    public static SceneObject Blocker(SceneObject parent, Vector3 center, Vector3 size)
    {
        var hull = parent.CreateChild("Hull", center);
        hull.Transform.LocalScale = size;
        MakeSolid(hull);
        return hull;
    }

    private static void MakeSolid(SceneObject part)
    {
        part.AddComponent<BoxCollider>();
        part.AddComponent<NavObstacle>();
    }
}
