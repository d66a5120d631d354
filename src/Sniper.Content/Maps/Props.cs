/*
 * Assembles street props from simple shapes: each method opens a group at the given ground point
 * and heading, then adds parts in the group's own space, so one pose moves the whole prop. A
 * part's position is its centre, so a part resting on the ground sits at half its height. Parts
 * made with Solid, and the unseen Blocker boxes, stop shots and walkers, while parts made with
 * Paint are only drawn. No state is kept between calls.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using static Sniper.Content.Maps.TownKit;

namespace Sniper.Content.Maps;

/// <summary>Street furniture and vehicles, each standing on the ground at a position and heading (degrees).</summary>
internal static class Props
{
    public static void Car(SceneObject parent, Vector3 at, float yaw, Color paint)
    {
        var car = Group(parent, "Car", at, yaw);
        Paint(car, "Body", new(0f, 0.62f, 0f), new(1.8f, 0.75f, 4.3f), paint);
        // The colour lies 70% of the way from paint to glass: a red of 0.8 becomes 0.8 + 0.7 *
        // (0.16 - 0.8) = 0.35, so the windows keep a hint of the paint.
        Paint(car, "Cabin", new(0f, 1.28f, -0.2f), new(1.6f, 0.6f, 2.2f), Color.Lerp(paint, TownPalette.Glass, 0.7f));
        Paint(car, "Wheels", new(0f, 0.34f, 0f), new(1.86f, 0.68f, 3.2f), TownPalette.Rubber);
        // One box from the ground to 1.6, just over the cabin's top at 1.58, stands in for the
        // drawn parts, so shots also stop in the space above the car's low ends.
        Blocker(car, new(0f, 0.8f, 0f), new(1.8f, 1.6f, 4.3f));
    }

    public static void Bus(SceneObject parent, Vector3 at, float yaw)
    {
        var bus = Group(parent, "Bus", at, yaw);
        Paint(bus, "Body", new(0f, 1.75f, 0f), new(2.5f, 2.9f, 11f), new Color(0.82f, 0.62f, 0.16f));
        Paint(bus, "Windows", new(0f, 2.35f, 0.3f), new(2.56f, 1f, 9.6f), TownPalette.Glass);
        Paint(bus, "Wheels", new(0f, 0.45f, 0f), new(2.56f, 0.9f, 8.4f), TownPalette.Rubber);
        // The hull starts at the ground although the body starts at 0.3, so nothing passes
        // underneath; both end at 3.2.
        Blocker(bus, new(0f, 1.6f, 0f), new(2.5f, 3.2f, 11f));
    }

    /// <summary>A concrete road barrier, waist high: cover to shoot from.</summary>
    public static void Barrier(SceneObject parent, Vector3 at, float yaw, float length = 2.4f)
    {
        var barrier = Group(parent, "Barrier", at, yaw);
        Solid(barrier, "Block", new(0f, 0.45f, 0f), new(length, 0.9f, 0.55f), TownPalette.Concrete);
        // The stripe stands 0.01 proud of the block at the ends and sides; with equal sizes the
        // faces would coincide and flicker.
        Paint(barrier, "Stripe", new(0f, 0.7f, 0f), new(length + 0.02f, 0.16f, 0.57f), TownPalette.Hazard);
    }

    public static void Crates(SceneObject parent, Vector3 at, float yaw, int count)
    {
        var stack = Group(parent, "Crates", at, yaw);
        for (int i = 0; i < count; i++)
        {
            // The first two crates stand side by side with a 0.05 gap, and index 2 rests across
            // them, from 1.2 to 2.4 high. The group's position is the first crate's centre, not
            // the middle of the stack.
            var place = i < 2 ? new Vector3(i * 1.25f, 0.6f, 0f) : new Vector3(0.6f, 1.8f, 0f);
            Solid(stack, "Crate", place, new(1.2f), i % 2 == 0 ? TownPalette.Wood : TownPalette.Wood * 0.8f);
        }
    }

    public static void Dumpster(SceneObject parent, Vector3 at, float yaw)
    {
        var bin = Group(parent, "Dumpster", at, yaw);
        Solid(bin, "Bin", new(0f, 0.65f, 0f), new(2f, 1.3f, 1.2f), TownPalette.Dumpster);
        Paint(bin, "Lid", new(0f, 1.35f, 0f), new(2.06f, 0.1f, 1.26f), TownPalette.Dumpster * 0.6f);
    }

    /// <summary>A lamp post whose arm reaches toward its heading over the road, the lamp already on.</summary>
    public static void StreetLight(SceneObject parent, Vector3 at, float yaw)
    {
        var post = Group(parent, "StreetLight", at, yaw);
        Solid(post, "Pole", new(0f, 3.5f, 0f), new(0.22f, 7f, 0.22f), TownPalette.Metal, Shape.Cylinder);
        // The arm runs from z -0.05, inside the pole, to 1.65, so the joint shows no gap.
        Paint(post, "Arm", new(0f, 6.9f, 0.8f), new(0.12f, 0.12f, 1.7f), TownPalette.Metal);
        // Unlit, so the lamp keeps its full colour whatever the town's sun and ambient light.
        Paint(post, "Lamp", new(0f, 6.78f, 1.55f), new(0.35f, 0.14f, 0.6f), TownPalette.WarmLight, lit: false);
    }

    public static void Tree(SceneObject parent, Vector3 at, float size)
    {
        var tree = Group(parent, "Tree", at);
        Solid(tree, "Trunk", new(0f, 1.5f * size, 0f), new(0.4f * size, 3f * size, 0.4f * size), TownPalette.Bark, Shape.Cylinder);
        // At size 1 the crown spans 2.6 to 6 and swallows the top 0.4 of the trunk; shots pass
        // through it, as the trunk alone collides.
        Paint(tree, "Crown", new(0f, 4.3f * size, 0f), new(3.4f * size, 3.4f * size, 3.4f * size), TownPalette.Leaves, Shape.Sphere);
    }

    /// <summary>A market stall: a counter with goods, a back board and a coloured canopy.</summary>
    public static void Stall(SceneObject parent, Vector3 at, float yaw, Color canopy)
    {
        var stall = Group(parent, "Stall", at, yaw);
        Solid(stall, "Counter", new(0f, 0.5f, 0f), new(3f, 1f, 1.2f), TownPalette.Wood);
        Paint(stall, "Goods", new(0f, 1.12f, 0f), new(2.6f, 0.25f, 0.9f), new Color(0.75f, 0.45f, 0.2f));
        // Drawn only: the counter is the stall's one solid part, so this board hides what is
        // behind it but gives no cover.
        Paint(stall, "BackBoard", new(0f, 1.3f, -0.8f), new(3f, 2.6f, 0.08f), TownPalette.Wood * 0.7f);
        Paint(stall, "Canopy", new(0f, 2.65f, 0f), new(3.4f, 0.18f, 2.4f), canopy);
    }

    /// <summary>A concrete planter with a low hedge.</summary>
    public static void Planter(SceneObject parent, Vector3 at, float yaw)
    {
        var planter = Group(parent, "Planter", at, yaw);
        Solid(planter, "Box", new(0f, 0.35f, 0f), new(2.4f, 0.7f, 1.2f), TownPalette.Concrete);
        // Sunk 0.1 into the box; shots pass through the leaves above 0.7.
        Paint(planter, "Hedge", new(0f, 0.85f, 0f), new(2.2f, 0.5f, 1f), TownPalette.DarkLeaves);
    }

    /// <summary>A news kiosk under a coloured awning.</summary>
    public static void Kiosk(SceneObject parent, Vector3 at, float yaw, Color awning)
    {
        var kiosk = Group(parent, "Kiosk", at, yaw);
        Solid(kiosk, "Booth", new(0f, 1.2f, 0f), new(2.2f, 2.4f, 1.8f), new Color(0.3f, 0.42f, 0.36f));
        // Shifted 0.4 toward the heading, the awning overhangs the booth by 0.9 in front and 0.1
        // behind.
        Paint(kiosk, "Awning", new(0f, 2.5f, 0.4f), new(2.5f, 0.18f, 2.8f), awning);
    }

    /// <summary>A bus shelter: a roof on a glass back wall, a bench inside, open toward its heading.</summary>
    public static void Shelter(SceneObject parent, Vector3 at, float yaw)
    {
        var shelter = Group(parent, "Shelter", at, yaw);
        Paint(shelter, "Roof", new(0f, 2.5f, 0f), new(3.6f, 0.12f, 1.6f), TownPalette.Metal);
        Paint(shelter, "Back", new(0f, 1.25f, -0.75f), new(3.6f, 2.5f, 0.06f), new Color(0.45f, 0.55f, 0.6f, 0.55f));
        // The shelter's only solid part; shots cross the roof and the glass.
        Solid(shelter, "Seat", new(0f, 0.45f, -0.45f), new(2.6f, 0.12f, 0.45f), TownPalette.Wood);
    }

    public static void Bench(SceneObject parent, Vector3 at, float yaw)
    {
        var bench = Group(parent, "Bench", at, yaw);
        Solid(bench, "Seat", new(0f, 0.45f, 0f), new(1.8f, 0.12f, 0.5f), TownPalette.Wood);
        Paint(bench, "Legs", new(0f, 0.2f, 0f), new(1.6f, 0.4f, 0.4f), TownPalette.Metal);
    }
}
