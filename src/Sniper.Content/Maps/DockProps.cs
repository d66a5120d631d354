/*
 * Assembles dockside scenery from plain boxes and cylinders. Each method makes a group at the
 * given place and adds its pieces in the group's own space, with y = 0 as the ground and, where
 * there is a yaw, the heading along Z. A piece's position is its middle, so heights are worked out
 * as half the size above whatever it stands on. The methods keep no state and can be called in any
 * order.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using static Sniper.Content.Maps.TownKit;

namespace Sniper.Content.Maps;

/// <summary>What stands on a quay: containers, bollards, light masts, forklifts, lorries, a container crane and a ship.</summary>
internal static class DockProps
{
    /// <summary>
    /// The height one container takes up in a stack. Containers and the cargo in Ship both build on
    /// it, so a change alters both.
    /// </summary>
    public const float ContainerHeight = 2.6f;

    /// <summary>A stack of <paramref name="high"/> shipping containers, 12 m long along the heading.</summary>
    public static void Containers(SceneObject parent, Vector3 at, float yaw, int high, Color paint)
    {
        var stack = Group(parent, "Containers", at, yaw);
        for (int i = 0; i < high; i++)
        {
            // Every second container is blended 35% towards concrete, so that the layers of a
            // stack can be told apart.
            var tint = i % 2 == 0 ? paint : Color.Lerp(paint, TownPalette.Concrete, 0.35f);
            // Middles lie at 1.3, 3.9, 6.5 and so on. The box is 0.04 lower than its slot, which
            // leaves a thin seam between layers. A count of zero leaves an empty group.
            Solid(stack, "Container", new(0f, ContainerHeight * (i + 0.5f), 0f), new(2.45f, ContainerHeight - 0.04f, 12.2f), tint);
        }
    }

    public static void Bollard(SceneObject parent, Vector3 at) =>
        Solid(Group(parent, "Bollard", at), "Post", new(0f, 0.4f, 0f), new(0.45f, 0.8f, 0.45f), TownPalette.Rubber * 2f, Shape.Cylinder);

    /// <summary>A tall mast with a bank of flood lights, already on.</summary>
    public static void LightMast(SceneObject parent, Vector3 at, float yaw)
    {
        var mast = Group(parent, "LightMast", at, yaw);
        Solid(mast, "Pole", new(0f, 9f, 0f), new(0.5f, 18f, 0.5f), TownPalette.Metal, Shape.Cylinder);
        // The pole ends at 18 and the lamp bank spans 17.85 to 18.55, so the two overlap and no
        // gap shows.
        Paint(mast, "Lamps", new(0f, 18.2f, 0.3f), new(2.4f, 0.7f, 0.4f), TownPalette.ColdLight, lit: false);
    }

    public static void Forklift(SceneObject parent, Vector3 at, float yaw)
    {
        var lift = Group(parent, "Forklift", at, yaw);
        Paint(lift, "Body", new(0f, 0.8f, -0.3f), new(1.2f, 1.1f, 2f), new Color(0.9f, 0.6f, 0.1f));
        Paint(lift, "Cage", new(0f, 1.85f, -0.5f), new(1.1f, 1f, 1.2f), TownPalette.Rubber);
        Paint(lift, "Mast", new(0f, 1.3f, 0.85f), new(0.9f, 2.6f, 0.15f), TownPalette.Metal);
        // One box stands in for the three painted pieces. It reaches from the ground to 2.4, just
        // above the cage's top at 2.35, while the mast rises to 2.6.
        Blocker(lift, new(0f, 1.2f, 0f), new(1.2f, 2.4f, 2.6f));
    }

    public static void Lorry(SceneObject parent, Vector3 at, float yaw, Color cab)
    {
        var lorry = Group(parent, "Lorry", at, yaw);
        Paint(lorry, "Cab", new(0f, 1.6f, 6f), new(2.5f, 2.6f, 2.4f), cab);
        Paint(lorry, "Trailer", new(0f, 2.1f, -1.2f), new(2.5f, 2.8f, 11f), new Color(0.78f, 0.78f, 0.76f));
        // One block serves for all the wheels; at 2.56 against 2.5 it sticks out 0.03 on each
        // side, so it shows beside the body.
        Paint(lorry, "Wheels", new(0f, 0.5f, 1.2f), new(2.56f, 1f, 13f), TownPalette.Rubber);
        Blocker(lorry, new(0f, 1.8f, 1.2f), new(2.5f, 3.6f, 15.4f));
    }

    /// <summary>A container crane on four legs across the quay, its boom reaching out over the water (+Z).</summary>
    public static void QuayCrane(SceneObject parent, Vector3 at)
    {
        // There is no yaw, so the boom follows the parent's +Z; to face other water, the parent
        // must be turned.
        var crane = Group(parent, "QuayCrane", at);
        var steel = new Color(0.75f, 0.25f, 0.18f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-5f, -4f), (5f, -4f), (-5f, 4f), (5f, 4f)])
            Solid(crane, "Leg", new(x, 11f, z), new(0.9f, 22f, 0.9f), steel);
        Paint(crane, "Sill", new(0f, 22.5f, 0f), new(11f, 1.2f, 1.2f), steel);
        // The boom runs from z = -8 to 36, well past the front legs at z = 4.
        Paint(crane, "Boom", new(0f, 23.6f, 14f), new(2.4f, 1.4f, 44f), steel);
        Paint(crane, "Cab", new(0f, 21.4f, 9f), new(2.4f, 2f, 2.6f), TownPalette.Concrete);
    }

    /// <summary>A container ship alongside, its bow toward +X, with containers on deck and the bridge aft.</summary>
    public static void Ship(SceneObject parent, Vector3 at, float length)
    {
        var ship = Group(parent, "Ship", at);
        Solid(ship, "Hull", new(0f, 1.6f, 0f), new(length, 6f, 16f), new Color(0.14f, 0.16f, 0.2f));
        // Slightly larger than the hull all round, so its colour shows as a band up to y = 0.2
        // instead of being hidden inside.
        Paint(ship, "Boot", new(0f, -0.6f, 0f), new(length + 0.1f, 1.6f, 16.1f), new Color(0.55f, 0.14f, 0.1f));
        Solid(ship, "Bridge", new(-length / 2f + 7f, 10.6f, 0f), new(9f, 12f, 14f), new Color(0.9f, 0.9f, 0.88f));
        Paint(ship, "BridgeWindows", new(-length / 2f + 7f, 15.2f, 0f), new(9.1f, 1.2f, 14.1f), TownPalette.Glass);
        Paint(ship, "Funnel", new(-length / 2f + 4f, 18.6f, 0f), new(3.6f, 4f, 3.6f), new Color(0.7f, 0.2f, 0.12f), Shape.Cylinder);
        var colours = (ReadOnlySpan<Color>)[new(0.2f, 0.4f, 0.65f), new(0.75f, 0.3f, 0.15f), new(0.25f, 0.5f, 0.3f), new(0.8f, 0.7f, 0.2f), new(0.6f, 0.6f, 0.62f)];
        // For a length of 100 this is 80 / 13, cut down to 6 bays. Below 33 it gives none and the
        // deck stays empty.
        int bays = (int)((length - 20f) / 13f);
        for (int i = 0; i < bays; i++)
        {
            float x = -length / 2f + 16f + i * 13f;
            int high = 2 + i % 2;
            // The hull's top is at 1.6 + 3 = 4.6, where the cargo rests. Bays alternate between
            // two and three layers, each drawn as a single box: two layers are 5.2 high with their
            // middle at 7.2. The colours repeat after five bays.
            Solid(ship, "Cargo", new(x, 4.6f + high * ContainerHeight / 2f, 0f), new(12.2f, high * ContainerHeight, 12f), colours[i % colours.Length]);
        }
    }
}
