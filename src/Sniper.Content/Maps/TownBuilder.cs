using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Scenes;

namespace Sniper.Content.Maps;

/// <summary>
/// Builds Downtown: its ground, buildings, props and the skyline beyond, the dusk light, and the walkable
/// area over the block.
/// </summary>
public static class TownBuilder
{
    /// <summary>The walkable area: the block and the ends of the streets that leave it.</summary>
    public static readonly NavBuildSettings Navigation = new() { Min = new(-64f, -64f), Max = new(64f, 64f), CellSize = 0.5f };

    /// <summary>Where the player's eyes are on the hotel roof, facing north over the town.</summary>
    public static readonly Vector3 RoofEye = new(0f, DowntownLayout.Hotel.Height + 1.7f, -40f);

    /// <summary>The middle of the square the levels play in.</summary>
    public static readonly Vector3 SquareView = new(0f, 2f, 15f);

    public static SceneObject Build(Scene scene)
    {
        Dusk(scene.World);
        var town = scene.CreateObject("Town");
        var ground = town.CreateChild("Streets");
        Ground.Floor(ground, 320f);
        DowntownLayout.BuildGround(ground);

        var buildings = town.CreateChild("Buildings");
        var random = new Random(5);
        foreach (var b in DowntownLayout.Buildings)
        {
            bool hotel = b == DowntownLayout.Hotel;
            // Windows where the player looks; the hotel's front is what the intro flies toward.
            Vector3[] viewpoints = hotel ? [SquareView] : [RoofEye];
            var building = BuildingBuilder.Build(buildings, b, viewpoints, random, roofFittings: !hotel);
            if (hotel) RoofBuilder.Dress(building, b);
        }
        DowntownLayout.BuildProps(town.CreateChild("Props"));
        DowntownLayout.BuildSkyline(town.CreateChild("Skyline"));
        scene.World.Navigation.Build(Navigation);
        return town;
    }

    private static void Dusk(World world)
    {
        var r = world.Render;
        r.SunDirection = Vector3.Normalize(new Vector3(0.72f, -0.42f, 0.4f));
        r.SunColor = new Color(1f, 0.72f, 0.5f);
        r.Ambient = new Color(0.36f, 0.36f, 0.46f);
        r.SkyTop = new Color(0.16f, 0.2f, 0.4f);
        r.SkyHorizon = new Color(0.93f, 0.58f, 0.4f);
        r.FogColor = new Color(0.6f, 0.5f, 0.5f);
        r.FogDensity = 0.0075f;
    }
}
