using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Maps;

/// <summary>The ground of a town: one wide asphalt floor, with pavements, paving, grass and road markings laid on it.</summary>
internal static class Ground
{
    /// <summary>Top of pavements and squares; low enough that walkers on the asphalt seem to stand on them.</summary>
    public const float PavementTop = 0.03f;

    /// <summary>Top of what lies on a pavement or square: grass, a car park's asphalt.</summary>
    public const float OverlayTop = 0.045f;

    private const float MarkingTop = 0.015f;

    /// <summary>
    /// The floor from <paramref name="min"/> to <paramref name="max"/> (x and z). Its collider's top sits a
    /// little below the drawn ground so that the characters' feet never rest on it.
    /// </summary>
    public static void Floor(SceneObject parent, Vector2 min, Vector2 max, Color color)
    {
        var size = max - min;
        var centre = (min + max) / 2f;
        var floor = parent.CreateChild("Ground", new Vector3(centre.X, 0f, centre.Y));
        floor.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Plane;
        renderer.Color = color;
        var collider = floor.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, -0.55f, 0f);
    }

    /// <summary>Open water: a plane at <paramref name="centre"/>'s height, <paramref name="size"/> (x and z) wide, that stops shots.</summary>
    public static void Water(SceneObject parent, Vector3 centre, Vector2 size, Color color)
    {
        var water = parent.CreateChild("Water", centre);
        water.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        var surface = water.AddComponent<MeshRenderer>();
        surface.Shape = Shape.Plane;
        surface.Color = color;
        water.AddComponent<BoxCollider>().Center = new Vector3(0f, -0.5f, 0f);
    }

    /// <summary>A flat area from <paramref name="min"/> to <paramref name="max"/> (x and z) whose top is at <paramref name="top"/>.</summary>
    public static void Area(SceneObject parent, string name, Vector2 min, Vector2 max, Color color, float top = PavementTop)
    {
        var size = max - min;
        var centre = (min + max) / 2f;
        TownKit.Paint(parent, name, new Vector3(centre.X, top / 2f, centre.Y), new Vector3(size.X, top, size.Y), color);
    }

    /// <summary>A kerb stone edge along a street side, from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Kerb(SceneObject parent, Vector2 a, Vector2 b) =>
        Strip(parent, "Kerb", a, b, 0.3f, PavementTop + 0.01f, TownPalette.Kerb);

    /// <summary>A painted line on the road from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Line(SceneObject parent, Vector2 a, Vector2 b, float width, Color color) =>
        Strip(parent, "Line", a, b, width, MarkingTop, color);

    private static void Strip(SceneObject parent, string name, Vector2 a, Vector2 b, float width, float top, Color color)
    {
        var d = b - a;
        var mid = (a + b) / 2f;
        var strip = TownKit.Paint(parent, name, new Vector3(mid.X, top / 2f, mid.Y), new Vector3(width, top, d.Length()), color);
        strip.Transform.LocalRotation = MathX.FromEuler(0f, MathF.Atan2(d.X, d.Y) * MathX.Rad2Deg, 0f);
    }

    /// <summary>
    /// A zebra crossing over a road of <paramref name="roadWidth"/> metres: stripes <paramref name="depth"/> long
    /// in the direction of the traffic (<paramref name="traffic"/>, a unit vector), laid side by side across the road.
    /// </summary>
    public static void Zebra(SceneObject parent, Vector2 centre, Vector2 traffic, float roadWidth, float depth)
    {
        var across = new Vector2(traffic.Y, -traffic.X);
        const float stripe = 0.9f, step = 1.8f;
        int count = (int)((roadWidth - 1f) / step);
        for (int i = 0; i < count; i++)
        {
            var at = centre + across * ((i - (count - 1) / 2f) * step);
            Line(parent, at - traffic * depth / 2f, at + traffic * depth / 2f, stripe, TownPalette.LaneWhite);
        }
    }
}
