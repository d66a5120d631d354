/*
 * Lays out the downtown town from fixed coordinates, with x running east and z running north.
 * Build makes one child group each for streets, buildings, props and skyline, while Light and
 * Approach supply the look and the first camera waypoints. Kerbs, lane lines, parked cars and
 * footprints agree only because the same numbers are written out in several methods, so moving a
 * street means changing all of them. The random generators have fixed seeds, so their draws repeat
 * from one build to the next.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Game.Platform;
using static Sniper.Content.Maps.TownPalette;

namespace Sniper.Content.Maps;

/// <summary>
/// Downtown, map 0: a block of about 120 x 120 m round the origin. The avenue runs north from the hotel,
/// on whose roof the player stands (0, 11, -40), and crosses the main street (z = 20) that leaves the block
/// east and west. Around the crossing: the market square (south-west), the pharmacy and a small park
/// (south-east), a car park (north-west) and the diner's square (north-east). The middle is kept open so
/// that the roof overlooks every street the levels use.
/// </summary>
internal sealed class DowntownLayout : TownLayout
{
    /// <summary>The middle of the square the levels play in: the hotel's front faces it.</summary>
    private static readonly Vector3 SquareView = new(0f, 2f, 15f);

    /// <summary>
    /// Kept out of Buildings because Build makes the hotel separately, with its own seed and no
    /// standard roof fittings. The height of 11 matches the y at which the player stands, so
    /// changing it means moving the spawn too.
    /// </summary>
    private static readonly Building Hotel =
        new("Hotel", new(-10f, -54f), new(10f, -39f), 11f, new Color(0.55f, 0.33f, 0.26f), Facade.Brick) { Accent = new Color(0.25f, 0.35f, 0.55f) };

    /// <summary>
    /// Each footprint is a low and a high (x, z) corner and stays off the streets: beside the
    /// avenue they stop at |x| = 9, beside the main street at z = 10 and z = 28. FacadeBuilder
    /// reads Accent for brick and shop fronts but not for offices, so the offices leave it unset.
    /// </summary>
    private static readonly IReadOnlyList<Building> Buildings =
    [
        new("Offices", new(-34f, -60f), new(-13f, -39f), 19f, new Color(0.45f, 0.48f, 0.52f), Facade.Office),
        new("Apartments", new(13f, -60f), new(34f, -39f), 23f, new Color(0.62f, 0.5f, 0.38f), Facade.Brick) { Accent = new Color(0.7f, 0.2f, 0.2f) },
        new("WestTower", new(-60f, -60f), new(-37f, -39f), 34f, new Color(0.38f, 0.42f, 0.5f), Facade.Office),
        new("EastTower", new(37f, -60f), new(60f, -39f), 40f, new Color(0.5f, 0.5f, 0.47f), Facade.Office),
        new("Warehouse", new(-60f, -24f), new(-46f, -8f), 22f, new Color(0.5f, 0.36f, 0.3f), Facade.Brick) { Accent = new Color(0.3f, 0.5f, 0.35f) },
        new("Tavern", new(-60f, -6f), new(-46f, 10f), 13f, new Color(0.65f, 0.58f, 0.45f), Facade.Brick) { Accent = new Color(0.6f, 0.25f, 0.15f) },
        new("Flats", new(-62f, 28f), new(-46f, 52f), 20f, new Color(0.46f, 0.4f, 0.36f), Facade.Brick) { Accent = new Color(0.2f, 0.4f, 0.6f) },
        new("Insurance", new(47f, -24f), new(60f, -8f), 18f, new Color(0.55f, 0.55f, 0.58f), Facade.Office),
        new("Hardware", new(48f, -6f), new(60f, 10f), 12f, new Color(0.6f, 0.45f, 0.35f), Facade.Brick) { Accent = new Color(0.85f, 0.55f, 0.15f) },
        new("Telecom", new(46f, 28f), new(60f, 52f), 26f, new Color(0.42f, 0.45f, 0.5f), Facade.Office),
        new("NorthBlock", new(-62f, 54f), new(-26f, 66f), 30f, new Color(0.4f, 0.43f, 0.48f), Facade.Office),
        new("Bank", new(-23f, 54f), new(-9f, 66f), 15f, new Color(0.7f, 0.66f, 0.58f), Facade.Brick) { Accent = new Color(0.55f, 0.45f, 0.2f) },
        new("Lofts", new(9f, 54f), new(24f, 66f), 21f, new Color(0.55f, 0.4f, 0.32f), Facade.Brick) { Accent = new Color(0.3f, 0.3f, 0.35f) },
        new("Plaza", new(26f, 54f), new(60f, 66f), 36f, new Color(0.36f, 0.4f, 0.47f), Facade.Office),
        new("Diner", new(10f, 40f), new(20f, 48f), 5f, new Color(0.8f, 0.78f, 0.7f), Facade.Shop) { Accent = new Color(0.75f, 0.15f, 0.15f) },
        new("Pharmacy", new(20f, -6f), new(28f, -1f), 5f, new Color(0.85f, 0.86f, 0.84f), Facade.Shop) { Accent = new Color(0.2f, 0.6f, 0.3f) },
    ];

    /// <summary>
    /// IntroFlight flies these before its own arrival at the player, so list order is flight order.
    /// The camera starts beyond the north blocks, which end at z = 66, and comes south along the
    /// avenue.
    /// </summary>
    public override IReadOnlyList<CameraWaypoint> Approach { get; } =
    [
        new(new Vector3(0f, 34f, 78f), new Vector3(0f, 0f, 25f)),
        new(new Vector3(-6f, 18f, 34f), Vector3.Zero),
    ];

    /// <summary>
    /// Sets the same seven fields as the harbour's Light. A field left out here would keep whatever
    /// value the settings object already held, for instance from another map.
    /// </summary>
    public override void Light(RenderSettings r)
    {
        r.SunDirection = Vector3.Normalize(new Vector3(0.72f, -0.42f, 0.4f));
        r.SunColor = new Color(1f, 0.72f, 0.5f);
        r.Ambient = new Color(0.36f, 0.36f, 0.46f);
        r.SkyTop = new Color(0.16f, 0.2f, 0.4f);
        r.SkyHorizon = new Color(0.93f, 0.58f, 0.4f);
        r.FogColor = new Color(0.6f, 0.5f, 0.5f);
        r.FogDensity = 0.0075f;
    }

    public override void Build(SceneObject town, PlayerViews views)
    {
        BuildGround(town.CreateChild("Streets"));
        var buildings = town.CreateChild("Buildings");
        // The hotel's roof is the lookout of every level; its front is what the intro flies toward.
        var hotel = BuildingBuilder.Build(buildings, Hotel, [SquareView], new Random(3), roofFittings: false);
        // Needs the object that BuildingBuilder returned, so it has to follow that call; it takes
        // the place of the roof fittings switched off there.
        RoofBuilder.Dress(hotel, Hotel);
        Raise(buildings, Buildings, views.Eyes, seed: 5);
        BuildProps(town.CreateChild("Props"));
        BuildSkyline(town.CreateChild("Skyline"));
    }

    private static void BuildGround(SceneObject ground)
    {
        // Reaches far past the 120 m block because the skyline stands on it too: a tower's centre
        // is at most 140 m out and its half width at most 14 m, which stays inside 160.
        Ground.Floor(ground, new(-160f, -160f), new(160f, 160f), Asphalt);
        // Streets are the bare asphalt: the avenue (|x| < 7), the main street (14 < z < 26), the south street (-36.5 < z < -26.5).
        Ground.Area(ground, "MarketSquare", new(-66f, -26.5f), new(-7f, 14f), Paving);
        Ground.Area(ground, "EastPavement", new(7f, -26.5f), new(66f, 14f), Pavement);
        Ground.Area(ground, "NorthWestPavement", new(-66f, 26f), new(-7f, 70f), Pavement);
        Ground.Area(ground, "DinerSquare", new(7f, 26f), new(66f, 70f), Paving);
        Ground.Area(ground, "SouthPavement", new(-66f, -70f), new(66f, -36.5f), Pavement);
        // The car park and the park lie inside areas already laid with their top at 0.03, so they
        // use OverlayTop (0.045). With the default top they would share a surface with the paving
        // below.
        Ground.Area(ground, "CarPark", new(-43f, 28.5f), new(-10f, 51.5f), Asphalt * 0.85f, Ground.OverlayTop);
        Ground.Area(ground, "Park", new(28f, -24f), new(45f, -10f), Grass, Ground.OverlayTop);

        // Two 0.12 m strips centred 0.15 m either side of x = 0 leave a 0.18 m gap between them.
        // The pairs stop at z = 14 and resume at z = 26, which keeps the crossing bare.
        Ground.Line(ground, new(-0.15f, -26.5f), new(-0.15f, 14f), 0.12f, LaneYellow);
        Ground.Line(ground, new(0.15f, -26.5f), new(0.15f, 14f), 0.12f, LaneYellow);
        Ground.Line(ground, new(-0.15f, 26f), new(-0.15f, 66f), 0.12f, LaneYellow);
        Ground.Line(ground, new(0.15f, 26f), new(0.15f, 66f), 0.12f, LaneYellow);
        Ground.Line(ground, new(-66f, 19.85f), new(-7f, 19.85f), 0.12f, LaneYellow);
        Ground.Line(ground, new(-66f, 20.15f), new(-7f, 20.15f), 0.12f, LaneYellow);
        Ground.Line(ground, new(7f, 19.85f), new(66f, 19.85f), 0.12f, LaneYellow);
        Ground.Line(ground, new(7f, 20.15f), new(66f, 20.15f), 0.12f, LaneYellow);
        // Halfway between the south street's edges, (-36.5 - 26.5) / 2 = -31.5. It runs through
        // unbroken because the avenue ends at this street.
        Ground.Line(ground, new(-66f, -31.5f), new(66f, -31.5f), 0.14f, LaneWhite);
        foreach (float x in (ReadOnlySpan<float>)[-6.4f, 6.4f])
        {
            Ground.Line(ground, new(x, -26.5f), new(x, 14f), 0.14f, LaneWhite);
            Ground.Line(ground, new(x, 26f), new(x, 66f), 0.14f, LaneWhite);
        }
        foreach (float x in (ReadOnlySpan<float>)[-7f, 7f])
        {
            Ground.Kerb(ground, new(x, -26.5f), new(x, 14f));
            Ground.Kerb(ground, new(x, 26f), new(x, 70f));
        }
        foreach (float z in (ReadOnlySpan<float>)[14f, 26f, -26.5f])
        {
            Ground.Kerb(ground, new(-66f, z), new(-7f, z));
            Ground.Kerb(ground, new(7f, z), new(66f, z));
        }
        Ground.Kerb(ground, new(-66f, -36.5f), new(66f, -36.5f));
        // Zebra fits (int)((14 - 1) / 1.8) = 7 stripes across the avenue, with centres from x =
        // -5.4 to 5.4, and they end at z = 13.3, just short of the junction. The next call gets
        // (int)(11 / 1.8) = 6 stripes across the main street, west of the avenue.
        Ground.Zebra(ground, new(0f, 11.8f), Vector2.UnitY, 14f, 3f);
        Ground.Zebra(ground, new(-9.2f, 20f), Vector2.UnitX, 12f, 3f);
        for (int i = 0; i <= 5; i++)
            Ground.Line(ground, new(-41.4f + i * 5.6f, 45f), new(-41.4f + i * 5.6f, 50.5f), 0.12f, LaneWhite);
    }

    private static void BuildProps(SceneObject props)
    {
        // Each entry is x, z and yaw in degrees. The lights stand on the pavement about a metre or
        // more behind the kerb, and each yaw turns local +z toward the street beside it, so 90 on
        // the west side of the avenue pairs with -90 on the east.
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
            [(-8.6f, -20f, 90f), (8.6f, -20f, -90f), (-8.6f, 48f, 90f), (-26f, -25.6f, 180f), (26f, -25.6f, 180f),
             (-32f, 12.9f, 0f), (40f, 27.1f, 180f)])
            Props.StreetLight(props, new Vector3(x, 0f, z), yaw);

        Props.Bus(props, new Vector3(-28f, 0f, -29f), 90f);
        Props.Car(props, new Vector3(-44f, 0f, -28.6f), 90f, new Color(0.6f, 0.12f, 0.1f));
        Props.Car(props, new Vector3(21f, 0f, -28.6f), 90f, new Color(0.85f, 0.85f, 0.82f));
        Props.Car(props, new Vector3(41f, 0f, -34.4f), -90f, new Color(0.15f, 0.25f, 0.5f));
        Props.Car(props, new Vector3(-12f, 0f, -34.4f), -90f, new Color(0.2f, 0.2f, 0.22f));
        // The x values are the middles of the bays drawn in BuildGround: the first is -41.4 + 5.6
        // / 2 = -38.6, and the rest follow in steps of 5.6. The bay at -27.4 is left empty.
        // Changing the bay spacing means moving these cars.
        foreach (var (x, paint) in (ReadOnlySpan<(float, Color)>)
            [(-38.6f, new Color(0.25f, 0.4f, 0.3f)), (-33f, new Color(0.7f, 0.65f, 0.55f)), (-21.8f, new Color(0.5f, 0.1f, 0.12f)),
             (-16.2f, new Color(0.8f, 0.6f, 0.1f))])
            Props.Car(props, new Vector3(x, 0f, 47.8f), 0f, paint);
        Props.Car(props, new Vector3(-40f, 0f, 33f), 60f, new Color(0.35f, 0.3f, 0.28f));

        // Cover for the looters on the bank steps.
        Props.Barrier(props, new Vector3(-8f, 0f, 29f), 0f);
        Props.Barrier(props, new Vector3(10.2f, 0f, 31f), 10f);
        Props.Barrier(props, new Vector3(40f, 0f, 24.9f), 0f, 3f);

        // The three dumpsters stand 1.4 m off the walls of the Warehouse, Insurance and Flats, so
        // they must move with those footprints.
        Props.Dumpster(props, new Vector3(-44.6f, 0f, -15f), 90f);
        Props.Dumpster(props, new Vector3(45.6f, 0f, -18f), 90f);
        Props.Dumpster(props, new Vector3(-44.6f, 0f, 44f), 90f);
        Props.Crates(props, new Vector3(-41f, 0f, -12f), 20f, 3);
        Props.Crates(props, new Vector3(38f, 0f, 50f), -10f, 2);

        Props.Stall(props, new Vector3(-40f, 0f, -4f), 90f, new Color(0.8f, 0.2f, 0.2f));
        Props.Stall(props, new Vector3(-40f, 0f, 1f), 90f, new Color(0.2f, 0.45f, 0.8f));
        Props.Stall(props, new Vector3(-34f, 0f, -16f), 0f, new Color(0.9f, 0.7f, 0.15f));
        Props.Stall(props, new Vector3(-28f, 0f, -16f), 0f, new Color(0.25f, 0.65f, 0.35f));

        // South of the square, where no level goes: the police line that failed, and the street life before it.
        Props.Car(props, new Vector3(-3.5f, 0f, -18f), 160f, new Color(0.9f, 0.9f, 0.92f));
        Props.Barrier(props, new Vector3(2.4f, 0f, -23f), 0f);
        Props.Barrier(props, new Vector3(5.6f, 0f, -23.4f), -8f);
        Props.Car(props, new Vector3(3.2f, 0f, -9f), 10f, new Color(0.45f, 0.5f, 0.2f));
        Props.Shelter(props, new Vector3(-12.5f, 0f, -25f), 180f);
        Props.Planter(props, new Vector3(-18f, 0f, -12f), 0f);
        Props.Planter(props, new Vector3(-24f, 0f, -6f), 90f);
        Props.Planter(props, new Vector3(14f, 0f, -14f), 0f);
        Props.Kiosk(props, new Vector3(14f, 0f, -21f), 0f, new Color(0.85f, 0.3f, 0.2f));
        Props.Tree(props, new Vector3(-14f, 0f, -37.6f), 0.8f);
        Props.Tree(props, new Vector3(14f, 0f, -37.6f), 0.8f);

        Props.Bench(props, new Vector3(40f, 0f, 30f), 0f);
        Props.Bench(props, new Vector3(36f, 0f, -12f), 180f);
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
            [(43f, 31f, 1f), (43f, 47f, 1.1f), (34f, -20f, 1.2f), (40f, -14f, 1f), (43f, -21f, 1.1f), (30f, -22.5f, 0.9f)])
            Props.Tree(props, new Vector3(x, 0f, z), size);
    }

    /// <summary>Stepped towers beyond the block, dark against the sunset; nothing reaches them.</summary>
    private static void BuildSkyline(SceneObject skyline)
    {
        // Every tower takes six draws in a fixed order: angle, distance, height, width, shade,
        // top. Adding, dropping or reordering a draw changes the towers that come after it.
        var random = new Random(11);
        const int count = 12;
        for (int i = 0; i < count; i++)
        {
            // Half a step off north, so that the avenue ends in a gap between two towers.
            float angle = (i + 0.5f) * MathF.Tau / count + ((float)random.NextDouble() - 0.5f) * 0.15f;
            float distance = 105f + (float)random.NextDouble() * 35f;
            float height = 30f + (float)random.NextDouble() * 45f;
            float width = 16f + (float)random.NextDouble() * 12f;
            // Sine gives x and cosine z, so angle 0 is north, and the same angle as yaw turns a
            // side of the tower toward the centre. Towers are 30 degrees apart and the jitter is
            // at most 0.075 radians, about 4.3 degrees, so they keep their order round the circle.
            var tower = TownKit.Group(skyline, "Tower", new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance), angle * MathX.Rad2Deg);
            var shade = Skyline * (0.75f + (float)random.NextDouble() * 0.35f);
            TownKit.Paint(tower, "Base", new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), shade);
            // The upper step adds 20 to 50 per cent to the height and rests on the base: with
            // height 40 and top 12 its centre is at 46.
            float top = height * (0.2f + (float)random.NextDouble() * 0.3f);
            TownKit.Paint(tower, "Top", new Vector3(0f, height + top / 2f, 0f), new Vector3(width * 0.6f, top, width * 0.6f), shade * 0.9f);
        }
    }
}
