/*
 * Turns the root object of a town's JSON into a TownPlan. Read builds the palette first, because
 * the light and the pieces of each group look up their colours through the TownColors made from
 * it; a town without a palette gets TownColors.Empty. Each section has its own reader, passed to
 * the DataObject as a callback. A broken rule ends the whole read with an exception from Problem,
 * raised on the object at fault and naming the field.
 */
using System.Numerics;
using Sniper.Content.Maps;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Game.Platform;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads a town file (towns/NAME.json): its palette, light, walkable area, intro approach and groups of pieces.</summary>
internal static class TownReader
{
    public static TownPlan Read(DataObject root)
    {
        var colors = root.Has("palette") ? new TownColors(Palette(root)) : TownColors.Empty;
        return new TownPlan(
            root.Object("light", o => ReadLight(o, colors)),
            root.Object("walkable", ReadWalkable),
            root.List("approach", o => new CameraWaypoint(o.Vector("position"), o.Vector("lookAt"))),
            root.List("groups", o => ReadGroup(o, colors)));
    }

    private static Dictionary<string, Color> Palette(DataObject root)
    {
        // Names compare ordinally, so "Red" and "red" are two colours. An exact repeat throws on
        // the later entry, which is why the tuple carries the entry object along.
        var palette = new Dictionary<string, Color>(StringComparer.Ordinal);
        foreach (var (name, color, entry) in root.List("palette", o => (o.Text("name"), TownColors.Empty.Read(o, "color"), o)))
            if (!palette.TryAdd(name, color)) throw entry.Problem("name", $"the colour \"{OneLine.Quote(name)}\" is named by an earlier entry");
        return palette;
    }

    /// <summary>A light object: a town's, or a level's own in maps.json (plain colours there).</summary>
    internal static TownLight ReadLight(DataObject o, TownColors c)
    {
        var sun = o.Vector("sunDirection");
        // Normalizing divides by the length, so a vector near zero has no usable direction. The
        // test is on the squared length: 1e-6 stands for a length of 0.001.
        if (sun.LengthSquared() < 1e-6f) throw o.Problem("sunDirection", "the sun needs a direction, not [0, 0, 0]");
        return new TownLight(Vector3.Normalize(sun), c.Read(o, "sunColor"), c.Read(o, "ambient"), c.Read(o, "skyTop"),
            c.Read(o, "skyHorizon"), c.Read(o, "fogColor"), o.Number("fogDensity", min: 0f, max: 1f));
    }

    private static NavBuildSettings ReadWalkable(DataObject o)
    {
        var min = o.Point("min");
        var max = o.Point("max");
        // Equal coordinates are refused too, so the area has a positive extent on both axes.
        if (max.X <= min.X || max.Y <= min.Y) throw o.Problem("max", "the walkable area's max must lie east and north of its min");
        return new NavBuildSettings { Min = min, Max = max, CellSize = o.Float("cellSize", 0.5f, min: 0.1f, max: 5f) };
    }

    private static TownGroup ReadGroup(DataObject o, TownColors colors) =>
        new(o.Text("name"), o.Int("seed", 0), o.List("pieces", p => TownPieces.Read(p, colors)));
}
