/*
 * Builds the container yard, its quay and the water beyond from fixed coordinates, with the quay
 * edge to the north. Build lays the ground first, raises the sheds, puts a crane at each distinct
 * player spawn, and then adds the quay, the yard's props and the distant horizon, each under a
 * child group of the town. Light and Approach supply the weather and the opening camera waypoints.
 * Most quay positions derive from QuayEdge, but the yard's own stacks and lines are plain numbers.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Game.Platform;
using static Sniper.Content.Maps.TownPalette;

namespace Sniper.Content.Maps;

/// <summary>
/// The Harbor, map 1: a container yard of about 120 x 120 m round the origin with the quay along its north
/// edge (z = 57) and a container ship alongside. The player holds a tower crane in the south-west of the yard;
/// warehouses close the yard to the west, south and east, and container stacks stand at its edges, so that the
/// middle of the yard, where the levels play, stays in sight of the crane. An overcast evening.
/// </summary>
internal sealed class HarborLayout : TownLayout
{
    /// <summary>
    /// The floor, water, quay wall, apron, ship and bollards are placed relative to this edge. The
    /// quay crane at z = 50 and the white line are not, so they need moving by hand if it changes.
    /// </summary>
    private const float QuayEdge = 57f;
    private const float WaterLevel = -1.5f;

    private static readonly Color Yard = new(0.42f, 0.42f, 0.4f);
    private static readonly Color Water = new(0.15f, 0.22f, 0.27f);
    private static readonly Color Corrugated = new(0.46f, 0.5f, 0.52f);

    private static readonly IReadOnlyList<Building> Buildings =
    [
        new("Customs", new(-8f, -64f), new(26f, -46f), 12f, new Color(0.62f, 0.58f, 0.5f), Facade.Brick) { Accent = new Color(0.2f, 0.35f, 0.55f) },
        new("Depot", new(30f, -64f), new(62f, -40f), 16f, Corrugated, Facade.Brick) { Accent = new Color(0.75f, 0.45f, 0.15f) },
        new("ColdStore", new(-64f, -64f), new(-36f, -44f), 14f, new Color(0.7f, 0.72f, 0.72f), Facade.Brick) { Accent = new Color(0.2f, 0.5f, 0.7f) },
        new("ShedWest", new(-64f, -30f), new(-46f, 4f), 11f, new Color(0.5f, 0.36f, 0.3f), Facade.Brick) { Accent = new Color(0.6f, 0.2f, 0.15f) },
        new("ShedNorthWest", new(-64f, 10f), new(-48f, 40f), 13f, Corrugated * 0.9f, Facade.Brick) { Accent = new Color(0.3f, 0.5f, 0.3f) },
        new("ShedEast", new(44f, -30f), new(64f, 0f), 12f, new Color(0.55f, 0.48f, 0.38f), Facade.Brick) { Accent = new Color(0.7f, 0.6f, 0.15f) },
        new("PortOffice", new(46f, 6f), new(64f, 26f), 18f, new Color(0.45f, 0.48f, 0.52f), Facade.Office),
    ];

    public override IReadOnlyList<CameraWaypoint> Approach { get; } =
    [
        new(new Vector3(10f, 32f, 110f), new Vector3(0f, 0f, 20f)),
        new(new Vector3(25f, 20f, 45f), Vector3.Zero),
    ];

    public override void Light(RenderSettings r)
    {
        r.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.6f, 0.35f));
        r.SunColor = new Color(0.62f, 0.62f, 0.66f);
        r.Ambient = new Color(0.42f, 0.44f, 0.5f);
        r.SkyTop = new Color(0.34f, 0.38f, 0.46f);
        r.SkyHorizon = new Color(0.7f, 0.69f, 0.66f);
        r.FogColor = new Color(0.6f, 0.62f, 0.64f);
        r.FogDensity = 0.009f;
    }

    public override void Build(SceneObject town, PlayerViews views)
    {
        BuildGround(town.CreateChild("Yard"));
        Raise(town.CreateChild("Buildings"), Buildings, views.Eyes, seed: 9);
        var props = town.CreateChild("Props");
        // Levels may share a spawn, and Distinct then gives one crane for it instead of several in
        // the same place. The crane is built from the spawn itself, so it follows when a spawn is
        // moved.
        foreach (var spawn in views.Spawns.Distinct()) CraneTower.Build(props, spawn);
        BuildQuay(props);
        BuildYard(props);
        BuildHorizon(town.CreateChild("Horizon"));
    }

    private static void BuildGround(SceneObject ground)
    {
        // Stops at the quay edge, since the water lies 1.5 m lower and a floor carried further
        // north would hide it.
        Ground.Floor(ground, new(-160f, -160f), new(160f, QuayEdge), Yard);
        // Half of the 260 m depth is 130, so the plane starts exactly at the quay edge and runs
        // out to z = 317, behind the hills of BuildHorizon.
        var water = ground.CreateChild("Water", new Vector3(0f, WaterLevel, QuayEdge + 130f));
        water.Transform.LocalScale = new Vector3(520f, 1f, 260f);
        var surface = water.AddComponent<MeshRenderer>();
        surface.Shape = Shape.Plane;
        surface.Color = Water;
        water.AddComponent<BoxCollider>().Center = new Vector3(0f, -0.5f, 0f);
        // Fills the step between yard and water: 1.5 m high and centred at -0.75, it spans y =
        // -1.5 to 0. Its outer face is flush with the quay edge, 56.7 + 0.3 = 57.
        TownKit.Solid(ground, "QuayWall", new(0f, WaterLevel / 2f, QuayEdge - 0.3f), new(320f, -WaterLevel, 0.6f), DarkConcrete);
        Ground.Line(ground, new(-160f, QuayEdge - 0.5f), new(160f, QuayEdge - 0.5f), 0.35f, LaneYellow);
        Ground.Line(ground, new(-40f, -12f), new(40f, -12f), 0.2f, LaneYellow);
        Ground.Line(ground, new(-2f, -40f), new(-2f, 50f), 0.2f, LaneYellow);
        Ground.Line(ground, new(-44f, 50f), new(60f, 50f), 0.2f, LaneWhite);
        // The apron's top (0.03) is higher than a road marking (0.015), so it would bury any line
        // it overlapped. It ends at z = 56.3, just before the yellow line begins at 56.325, and
        // starts after the white line at z = 50.
        Ground.Area(ground, "Apron", new(-160f, 50.5f), new(160f, QuayEdge - 0.7f), Concrete * 0.8f);
    }

    private static void BuildQuay(SceneObject props)
    {
        DockProps.Ship(props, new Vector3(0f, 0f, QuayEdge + 10f), 112f);
        DockProps.QuayCrane(props, new Vector3(22f, 0f, 50f));
        // The upper bound is included, so x runs -40, -25 and so on to 50, which makes seven
        // bollards.
        for (float x = -40f; x <= 50f; x += 15f) DockProps.Bollard(props, new Vector3(x, 0f, QuayEdge - 1.4f));
    }

    private static void BuildYard(SceneObject props)
    {
        var blue = new Color(0.18f, 0.35f, 0.6f);
        var rust = new Color(0.6f, 0.25f, 0.14f);
        var green = new Color(0.2f, 0.45f, 0.28f);
        var sand = new Color(0.75f, 0.62f, 0.3f);
        // Stacks at the yard's edges, clear of the middle.
        DockProps.Containers(props, new Vector3(-42f, 0f, 40f), 0f, 3, blue);
        // Neighbouring stacks are 3.2 m apart across their length: along x for yaw 0, along z for
        // yaw 90. Keep that step when adding one, or check that the boxes don't meet.
        DockProps.Containers(props, new Vector3(-38.8f, 0f, 41f), 0f, 2, rust);
        DockProps.Containers(props, new Vector3(-35.6f, 0f, 39f), 0f, 1, sand);
        DockProps.Containers(props, new Vector3(42f, 0f, 46f), 90f, 2, green);
        DockProps.Containers(props, new Vector3(42f, 0f, 42.8f), 90f, 3, rust);
        DockProps.Containers(props, new Vector3(40f, 0f, 39.6f), 90f, 1, blue);
        // Round the crane, where the view passes high over them.
        DockProps.Containers(props, new Vector3(-36f, 0f, -18f), 0f, 2, green);
        DockProps.Containers(props, new Vector3(-32.8f, 0f, -17f), 0f, 1, blue);
        DockProps.Containers(props, new Vector3(10f, 0f, -26f), 90f, 2, sand);
        DockProps.Containers(props, new Vector3(12f, 0f, -22.8f), 90f, 1, rust);

        // Each mast's yaw turns its local +z inward: east from the west side, west from the east
        // side and south from the quay.
        DockProps.LightMast(props, new Vector3(-32f, 0f, 2f), 90f);
        DockProps.LightMast(props, new Vector3(36f, 0f, -14f), -90f);
        DockProps.LightMast(props, new Vector3(-6f, 0f, 52f), 180f);
        DockProps.Forklift(props, new Vector3(-27f, 0f, -22f), 30f);
        DockProps.Forklift(props, new Vector3(18f, 0f, -16f), -60f);
        DockProps.Lorry(props, new Vector3(-6f, 0f, -28f), 90f, new Color(0.7f, 0.15f, 0.12f));
        DockProps.Lorry(props, new Vector3(36f, 0f, -34f), 0f, new Color(0.15f, 0.3f, 0.6f));
        Props.Crates(props, new Vector3(-44f, 0f, 8f), 0f, 3);
        Props.Crates(props, new Vector3(38f, 0f, 4f), 15f, 2);
        Props.Car(props, new Vector3(-30f, 0f, -40f), 0f, new Color(0.3f, 0.32f, 0.35f));
        Props.Car(props, new Vector3(28f, 0f, -40f), 90f, new Color(0.75f, 0.75f, 0.72f));
    }

    /// <summary>Hills across the water and the city's towers behind the sheds, seen through the haze.</summary>
    private static void BuildHorizon(SceneObject horizon)
    {
        // One generator serves both loops, so a change in the number of hills or in their draws
        // also changes the towers.
        var random = new Random(21);
        for (int i = 0; i < 6; i++)
        {
            // Neighbours are 88 m apart give or take 20, at most 108, while each hill is 110 wide.
            // They therefore overlap in x and leave no gap in the ridge.
            float x = -220f + i * 88f + (float)random.NextDouble() * 20f;
            float height = 18f + (float)random.NextDouble() * 22f;
            // Lowering the centre by 4 puts the base at y = -4, below the water at -1.5; with its
            // base at 0 a hill would hang above the surface.
            TownKit.Paint(horizon, "Hill", new Vector3(x, height / 2f - 4f, 230f + (float)random.NextDouble() * 40f),
                new Vector3(110f, height, 40f), new Color(0.26f, 0.3f, 0.3f));
        }
        for (int i = 0; i < 7; i++)
        {
            float x = -120f + i * 40f + (float)random.NextDouble() * 10f;
            float height = 25f + (float)random.NextDouble() * 40f;
            TownKit.Paint(horizon, "Tower", new Vector3(x, height / 2f, -110f - (float)random.NextDouble() * 30f),
                new Vector3(18f, height, 18f), Skyline * 1.6f);
        }
    }
}
