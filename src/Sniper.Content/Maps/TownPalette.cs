/*
 * Holds the shared colours that props and roofs draw with, as red, green and blue fractions from 0
 * to 1. Builders derive shades by multiplying or blending an entry, so changing one also shifts
 * its derived shades.
 */
using Sniper.Engine.Core;

namespace Sniper.Content.Maps;

/// <summary>The colours of the town's pieces; the ground, the walls and the sky take theirs from the town's data.</summary>
internal static class TownPalette
{
    public static readonly Color Kerb = new(0.62f, 0.61f, 0.58f);
    public static readonly Color LaneWhite = new(0.86f, 0.86f, 0.82f);

    public static readonly Color Concrete = new(0.6f, 0.59f, 0.56f);
    public static readonly Color DarkConcrete = new(0.38f, 0.38f, 0.37f);
    /// <summary>
    /// Also the blend target for car cabins, so a change here tints them too.
    /// </summary>
    public static readonly Color Glass = new(0.16f, 0.2f, 0.27f);
    public static readonly Color OfficeGlass = new(0.22f, 0.3f, 0.4f);
    public static readonly Color WarmLight = new(1f, 0.82f, 0.5f);
    public static readonly Color ColdLight = new(0.78f, 0.88f, 1f);
    public static readonly Color Door = new(0.14f, 0.1f, 0.08f);
    public static readonly Color Metal = new(0.3f, 0.31f, 0.33f);
    public static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    /// <summary>
    /// Crates, stalls and seats share this; every second crate uses 0.8 of it, giving a red of 0.4.
    /// </summary>
    public static readonly Color Wood = new(0.5f, 0.36f, 0.22f);
    public static readonly Color Bark = new(0.3f, 0.22f, 0.15f);
    public static readonly Color Leaves = new(0.2f, 0.34f, 0.18f);
    public static readonly Color DarkLeaves = new(0.15f, 0.27f, 0.16f);
    public static readonly Color Dumpster = new(0.18f, 0.38f, 0.26f);
    public static readonly Color Hazard = new(0.85f, 0.25f, 0.15f);
}
