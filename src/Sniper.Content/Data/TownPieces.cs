/*
 * Turns a piece description from a town file into a TownPiece, a delegate that places the piece
 * when it is given a TownSite. Read picks a Reader from Kinds by the "kind" text. The Reader takes
 * and checks its fields at once and returns a lambda over plain values, so mistakes in the data
 * surface at load and not while building. The lambda must not touch the DataObject, whose JSON may
 * be gone by then. Posed, Painted and the Piece overloads cover kinds with common sets of fields.
 */
using System.Numerics;
using Sniper.Content.Maps;
using Sniper.Engine.Core;
using Sniper.Game.Campaign;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>
/// Every kind of piece a town file can place, by its "kind": each entry reads the piece's fields and
/// returns what builds it. A new kind of prop is one entry here.
/// </summary>
internal static class TownPieces
{
    /// <summary>
    /// Has to ask for every field the kind accepts before it returns, because DataObject.End then
    /// rejects the rest.
    /// </summary>
    private delegate TownPiece Reader(DataObject o, TownColors c);

    private static readonly Dictionary<string, Reader> Kinds = new(StringComparer.Ordinal)
    {
        // The ground.
        ["floor"] = (o, c) => Piece(o.Point("min"), o.Point("max"), c.Read(o, "color"), (s, min, max, color) => Ground.Floor(s.Parent, min, max, color)),
        ["area"] = (o, c) =>
        {
            var (name, min, max, color) = (o.Text("name"), o.Point("min"), o.Point("max"), c.Read(o, "color"));
            float top = o.Bool("overlay", false) ? Ground.OverlayTop : Ground.PavementTop;
            return s => Ground.Area(s.Parent, name, min, max, color, top);
        },
        ["line"] = (o, c) =>
        {
            var (from, to, width, color) = (o.Point("from"), o.Point("to"), o.Number("width", min: 0.01f), c.Read(o, "color"));
            return s => Ground.Line(s.Parent, from, to, width, color);
        },
        ["kerb"] = (o, _) => Piece(o.Point("from"), o.Point("to"), (s, from, to) => Ground.Kerb(s.Parent, from, to)),
        ["zebra"] = (o, _) =>
        {
            var (centre, traffic) = (o.Point("center"), o.Point("traffic"));
            // Compares the squared length, so anything shorter than 0.001 is refused. Normalising
            // a zero vector below would give NaN.
            if (traffic.LengthSquared() < 1e-6f) throw o.Problem("traffic", "the traffic needs a direction, not [0, 0]");
            var (roadWidth, depth) = (o.Number("roadWidth", min: 1f), o.Number("depth", min: 0.1f));
            return s => Ground.Zebra(s.Parent, centre, Vector2.Normalize(traffic), roadWidth, depth);
        },
        ["water"] = (o, c) => Piece(o.Vector("center"), o.Point("size"), c.Read(o, "color"), (s, centre, size, color) => Ground.Water(s.Parent, centre, size, color)),
        ["box"] = (o, c) =>
        {
            var (name, centre, size, color, solid) = (o.Text("name"), o.Vector("center"), o.Vector("size"), c.Read(o, "color"), o.Bool("solid", true));
            // The choice is made at load, so the returned lambda holds just one of the two calls;
            // a box is solid unless the file says otherwise.
            return solid ? s => TownKit.Solid(s.Parent, name, centre, size, color) : s => TownKit.Paint(s.Parent, name, centre, size, color);
        },

        // Buildings and lookouts.
        ["building"] = BuildingPiece,
        ["craneTower"] = (o, _) =>
        {
            var spawn = new SpawnPose(o.Vector("position"), o.Float("yaw", 0f));
            return s => CraneTower.Build(s.Parent, spawn);
        },

        // Street furniture and vehicles.
        ["streetLight"] = Posed((s, at, yaw) => Props.StreetLight(s.Parent, at, yaw)),
        ["bus"] = Posed((s, at, yaw) => Props.Bus(s.Parent, at, yaw)),
        ["car"] = Painted((s, at, yaw, color) => Props.Car(s.Parent, at, yaw, color)),
        ["barrier"] = (o, _) =>
        {
            var (at, yaw, length) = (o.Vector("position"), o.Float("yaw", 0f), o.Float("length", 2.4f, min: 0.5f, max: 20f));
            return s => Props.Barrier(s.Parent, at, yaw, length);
        },
        ["dumpster"] = Posed((s, at, yaw) => Props.Dumpster(s.Parent, at, yaw)),
        ["crates"] = (o, _) =>
        {
            var (at, yaw, count) = (o.Vector("position"), o.Float("yaw", 0f), o.Int("count", 1, min: 1, max: 3));
            return s => Props.Crates(s.Parent, at, yaw, count);
        },
        ["stall"] = Painted((s, at, yaw, canopy) => Props.Stall(s.Parent, at, yaw, canopy)),
        ["planter"] = Posed((s, at, yaw) => Props.Planter(s.Parent, at, yaw)),
        ["kiosk"] = Painted((s, at, yaw, awning) => Props.Kiosk(s.Parent, at, yaw, awning)),
        ["shelter"] = Posed((s, at, yaw) => Props.Shelter(s.Parent, at, yaw)),
        ["bench"] = Posed((s, at, yaw) => Props.Bench(s.Parent, at, yaw)),
        ["tree"] = (o, _) =>
        {
            var (at, size) = (o.Vector("position"), o.Float("size", 1f, min: 0.2f, max: 5f));
            return s => Props.Tree(s.Parent, at, size);
        },

        // The docks.
        ["containers"] = (o, c) =>
        {
            var (at, yaw, high, color) = (o.Vector("position"), o.Float("yaw", 0f), o.Int("high", 1, min: 1, max: 6), c.Read(o, "color"));
            return s => DockProps.Containers(s.Parent, at, yaw, high, color);
        },
        ["bollard"] = (o, _) => Piece(o.Vector("position"), (s, at) => DockProps.Bollard(s.Parent, at)),
        ["lightMast"] = Posed((s, at, yaw) => DockProps.LightMast(s.Parent, at, yaw)),
        ["forklift"] = Posed((s, at, yaw) => DockProps.Forklift(s.Parent, at, yaw)),
        ["lorry"] = Painted((s, at, yaw, cab) => DockProps.Lorry(s.Parent, at, yaw, cab)),
        ["quayCrane"] = (o, _) => Piece(o.Vector("position"), (s, at) => DockProps.QuayCrane(s.Parent, at)),
        ["ship"] = (o, _) =>
        {
            var (at, length) = (o.Vector("position"), o.Number("length", min: 40f, max: 400f));
            return s => DockProps.Ship(s.Parent, at, length);
        },

        // Far away.
        ["towerRing"] = (o, c) =>
        {
            var (count, distance, height, width, color) = (o.Int("count", 12, min: 1), o.Range("distance"), o.Range("height"), o.Range("width"), c.Read(o, "color"));
            // Passes on the site's shared Random, so a change to this piece can shift the numbers
            // that later pieces get from it.
            return s => Skyline.Ring(s.Parent, s.Random, count, distance, height, width, color);
        },
        ["row"] = (o, c) =>
        {
            // start, step and jitter are ground points [x, z], while height is a range [low,
            // high]; a single number for height is refused.
            var (name, count, start, step, jitter) = (o.Text("name"), o.Int("count", 1, min: 1), o.Point("start"), o.Point("step"), o.Point("jitter"));
            var (size, height, sink, color) = (o.Point("size"), o.Range("height"), o.Float("sink", 0f), c.Read(o, "color"));
            return s => Skyline.Row(s.Parent, s.Random, name, count, start, step, jitter, size, height, sink, color);
        },
    };

    public static TownPiece Read(DataObject o, TownColors colors)
    {
        string kind = o.Text("kind");
        // Kinds compares by exact case, so "Bus" is unknown while "bus" is found.
        return Kinds.TryGetValue(kind, out var read) ? read(o, colors)
            : throw o.Problem("kind", $"unknown piece \"{OneLine.Quote(kind)}\" (expected one of {string.Join(", ", Kinds.Keys)})");
    }

    /// <summary>
    /// A building. Its windows face the player's eyes, or the given <c>viewpoints</c>; a lookout building gets
    /// a parapet round its roof (the player stands on it) and no roof fittings.
    /// </summary>
    private static TownPiece BuildingPiece(DataObject o, TownColors c)
    {
        // Of the fields read here, accent alone may be left out; its default, TownPalette.Hazard,
        // is a colour from the code and not looked up in the file's palette.
        var b = new Building(o.Text("name"), o.Point("min"), o.Point("max"), o.Number("height", min: 3f), c.Read(o, "wall"), o.Enum<Facade>("facade"))
        {
            Accent = c.Read(o, "accent", TownPalette.Hazard),
        };
        // Tested after the Building is made, as it uses the Building's own Size. Zero is refused
        // as well as a negative size.
        if (b.Size.X <= 0f || b.Size.Y <= 0f) throw o.Problem("max", "a building's max must lie east and north of its min");
        // Null means no seed was given, which is kept apart from a given seed of 0.
        int? seed = o.Has("seed") ? o.Int("seed", 0) : null;
        var viewpoints = o.Vectors("viewpoints");
        bool lookout = o.Bool("lookout", false);
        return s =>
        {
            // A seeded building gets a new generator on each build, so it draws the same sequence
            // each time and takes nothing from s.Random; without a seed its numbers depend on what
            // was drawn before it.
            var random = seed is { } own ? new Random(own) : s.Random;
            // An empty list of viewpoints counts as none given, and the site's eyes are used.
            var root = BuildingBuilder.Build(s.Parent, b, viewpoints.Count > 0 ? viewpoints : s.Eyes, random, roofFittings: !lookout);
            if (lookout) RoofBuilder.Dress(root, b);
        };
    }

    /// <summary>
    /// Makes a Reader for kinds that need just a position and a yaw; the palette is ignored, so a
    /// colour on such a piece is reported as an unknown field.
    /// </summary>
    private static Reader Posed(Action<TownSite, Vector3, float> build) => (o, _) =>
    {
        var (at, yaw) = (o.Vector("position"), o.Float("yaw", 0f));
        return s => build(s, at, yaw);
    };

    /// <summary>
    /// Like Posed with a required colour, looked up in the palette at load when it is a name.
    /// </summary>
    private static Reader Painted(Action<TownSite, Vector3, float, Color> build) => (o, c) =>
    {
        var (at, yaw, color) = (o.Vector("position"), o.Float("yaw", 0f), c.Read(o, "color"));
        return s => build(s, at, yaw, color);
    };

    /// <summary>
    /// The values are evaluated by the caller before Piece runs, so reading still happens at load;
    /// only build waits for the site.
    /// </summary>
    private static TownPiece Piece<T>(T a, Action<TownSite, T> build) => s => build(s, a);

    private static TownPiece Piece<T, U>(T a, U b, Action<TownSite, T, U> build) => s => build(s, a, b);

    private static TownPiece Piece<T, U, V>(T a, U b, V c, Action<TownSite, T, U, V> build) => s => build(s, a, b, c);
}
