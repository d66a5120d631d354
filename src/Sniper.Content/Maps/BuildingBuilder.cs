using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Maps;

/// <summary>
/// Builds a building: solid walls, a cornice, something on the roof, and windows on the walls that can be
/// seen from the given viewpoints (the backs and far sides stay plain, which keeps the draw count down).
/// </summary>
internal static class BuildingBuilder
{
    /// <param name="roofFittings">Puts a hut (and on brick buildings a water tank) on the roof.</param>
    public static SceneObject Build(SceneObject parent, Building b, IReadOnlyList<Vector3> viewpoints, Random random, bool roofFittings = true)
    {
        var root = TownKit.Group(parent, b.Name, b.Foot);
        TownKit.Solid(root, "Walls", new Vector3(0f, b.Height / 2f, 0f), new Vector3(b.Size.X, b.Height, b.Size.Y), b.Wall);
        TownKit.Paint(root, "Cornice", new Vector3(0f, b.Height - 0.25f, 0f), new Vector3(b.Size.X + 0.4f, 0.5f, b.Size.Y + 0.4f), b.Wall * 0.7f);
        if (roofFittings && b.Facade != Facade.Shop) RoofUnits(root, b, random);
        foreach (var face in Faces(b))
            if (viewpoints.Any(v => Sees(v, b.Foot + face.Origin with { Y = b.Height / 2f }, face.Normal)))
                FacadeBuilder.Dress(root, face, b, random);
        return root;
    }

    /// <summary>A wall is worth its windows when it faces the viewpoint, not only grazes it.</summary>
    private static bool Sees(Vector3 viewpoint, Vector3 wallMiddle, Vector3 normal) =>
        Vector3.Dot(normal, Vector3.Normalize(viewpoint - wallMiddle)) > 0.35f;

    /// <summary>The four walls, each with its outward normal and its ground-level middle in the building's space.</summary>
    private static IEnumerable<Face> Faces(Building b)
    {
        float hx = b.Size.X / 2f, hz = b.Size.Y / 2f;
        yield return new Face(-Vector3.UnitZ, Vector3.UnitX, b.Size.X, new Vector3(0f, 0f, -hz));
        yield return new Face(Vector3.UnitZ, Vector3.UnitX, b.Size.X, new Vector3(0f, 0f, hz));
        yield return new Face(-Vector3.UnitX, Vector3.UnitZ, b.Size.Y, new Vector3(-hx, 0f, 0f));
        yield return new Face(Vector3.UnitX, Vector3.UnitZ, b.Size.Y, new Vector3(hx, 0f, 0f));
    }

    private static void RoofUnits(SceneObject root, Building b, Random random)
    {
        var room = b.Size / 2f - new Vector2(3f);
        if (room.X <= 0f || room.Y <= 0f) return;
        var at = new Vector3(Between(random, -room.X, room.X), 0f, Between(random, -room.Y, room.Y));
        var size = new Vector3(Between(random, 2.5f, 4f), Between(random, 2f, 3f), Between(random, 2.5f, 4f));
        TownKit.Solid(root, "RoofHut", at + new Vector3(0f, b.Height + size.Y / 2f, 0f), size, TownPalette.DarkConcrete);
        if (b.Facade != Facade.Brick) return;
        var tank = new Vector3(-at.X * 0.6f, b.Height + 1.6f, -at.Z * 0.6f);
        TownKit.Solid(root, "WaterTank", tank, new Vector3(2.2f, 3.2f, 2.2f), TownPalette.Wood, Shape.Cylinder);
    }

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
