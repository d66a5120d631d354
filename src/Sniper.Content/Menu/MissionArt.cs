/*
 * Draws the mission-kind cards from geometric shapes, without image files. Of looks up a map and
 * kind in a shared cache and calls Draw on a miss; Draw layers a gradient card, a skyline and the
 * kind's emblem. The lock card has its own lazy field because it depends on neither map nor kind.
 * Dress writes the results into a catalogue, using a map's position in the list as its number.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Menu;

/// <summary>
/// The pictures of the mission-kind buttons: a map's skyline in its own colours behind the emblem of the
/// kind, and the lock picture of a kind still closed. Drawn once per map and kind.
/// </summary>
public static class MissionArt
{
    /// <summary>
    /// The emblem and padlock coordinates are literals chosen for a 256 by 144 canvas, so changing
    /// these constants resizes the card but does not move the drawings on it.
    /// </summary>
    public const int Width = 256;
    public const int Height = 144;

    private sealed record Palette(Color SkyTop, Color SkyBottom, Color Towers);

    private static readonly Palette[] palettes =
    [
        new(new Color(0.2f, 0.14f, 0.36f), new Color(0.95f, 0.5f, 0.3f), new Color(0.12f, 0.1f, 0.18f)),
        new(new Color(0.06f, 0.2f, 0.32f), new Color(0.3f, 0.66f, 0.72f), new Color(0.05f, 0.12f, 0.16f)),
        new(new Color(0.22f, 0.24f, 0.12f), new Color(0.82f, 0.72f, 0.36f), new Color(0.14f, 0.14f, 0.08f)),
    ];

    /// <summary>
    /// Lives as long as the process and is never emptied, so repeated requests for one map and kind
    /// share one Picture instance. Access it only while holding its lock.
    /// </summary>
    private static readonly Dictionary<(int, SelectedLevelType), Picture> drawn = [];
    private static readonly Lazy<Picture> locked = new(DrawLocked);

    /// <summary>The grey card with a padlock shown for a mission kind that is not open yet.</summary>
    public static Picture Locked => locked.Value;

    public static Picture Of(int map, SelectedLevelType kind)
    {
        // Drawing happens inside the lock, so two threads asking for the same card cannot draw it
        // twice; the second waits and finds it cached.
        lock (drawn)
        {
            if (!drawn.TryGetValue((map, kind), out var picture)) drawn[(map, kind)] = picture = Draw(map, kind);
            return picture;
        }
    }

    /// <summary>Gives every map of the catalogue its four mission pictures and the catalogue its lock picture.</summary>
    public static void Dress(MapsList maps)
    {
        // The ??= keeps a picture the catalogue already has, and in that case the right side is
        // not evaluated, so nothing is drawn for it.
        maps.lockButtonSprite ??= Locked;
        for (int m = 0; m < maps.maps.Count; m++)
        {
            var map = maps.maps[m];
            map.compaignButtonSprite ??= Of(m, SelectedLevelType.Compaign);
            map.weaponTrailButtonSprite ??= Of(m, SelectedLevelType.WeaponTrail);
            map.extraMisstionButtonSprite ??= Of(m, SelectedLevelType.ExtraMission);
            map.superZombieButtonSprite ??= Of(m, SelectedLevelType.SuperZombie);
        }
    }

    private static Picture Draw(int map, SelectedLevelType kind)
    {
        // Palettes repeat after three maps: map 3 gets the colours of map 0, but its seed still
        // gives it a skyline of its own. A negative map number would fail here with an index
        // error.
        var p = palettes[map % palettes.Length];
        var c = Card(p.SkyTop, p.SkyBottom);
        Skyline(c, p.Towers, map);
        // The default arm covers Compaign and any kind not listed. Emblem falls back the same way,
        // so a new kind needs an arm in both switches.
        var emblemColor = kind switch
        {
            SelectedLevelType.WeaponTrail => new Color(0.55f, 0.8f, 1f),
            SelectedLevelType.ExtraMission => new Color(1f, 0.86f, 0.3f),
            SelectedLevelType.SuperZombie => new Color(0.55f, 1f, 0.4f),
            _ => new Color(1f, 0.4f, 0.3f),
        };
        var emblem = Emblem(kind);
        // The enlarged dark copy goes down first and leaves a 5-wide outline, which separates the
        // emblem from sky and towers.
        c.Fill(emblem.Grow(5f), new Color(0f, 0f, 0f, 0.75f));
        c.Fill(emblem, Color.White, emblemColor);
        return c.ToPicture($"Mission{kind}{map}");
    }

    private static Picture DrawLocked()
    {
        // The intersection keeps the ring only above y 62. Two straight legs, centred 22 either
        // side of x 128, carry it on to y 74, which is 4 past the top of the body at y 70.
        var c = Card(new Color(0.3f, 0.31f, 0.34f), new Color(0.14f, 0.15f, 0.17f));
        var shackle = Ring(V(128, 62), 22, 10).Intersect(RoundedRect(90, 20, 76, 42, 0))
            .Union(RoundedRect(101, 60, 10, 14, 0)).Union(RoundedRect(145, 60, 10, 14, 0));
        var body = RoundedRect(92, 70, 72, 52, 10);
        // Outlining the union gives one continuous dark edge; outlining the two shapes separately
        // would leave a seam where they meet. The body is then painted after the shackle and hides
        // the ends of its legs.
        c.Fill(shackle.Union(body).Grow(4f), new Color(0f, 0f, 0f, 0.8f));
        c.Fill(shackle, new Color(0.92f, 0.94f, 0.97f), new Color(0.55f, 0.58f, 0.64f));
        c.Fill(body, new Color(1f, 0.88f, 0.38f), new Color(0.86f, 0.56f, 0.1f));
        c.Fill(Circle(V(128, 92), 8).Union(Polygon(V(123, 95), V(133, 95), V(136, 112), V(120, 112))), new Color(0.3f, 0.17f, 0.03f));
        return c.ToPicture("MissionLocked");
    }

    // A rounded card with a sky gradient and a light rim.
    private static PictureCanvas Card(Color top, Color bottom)
    {
        var c = new PictureCanvas(Width, Height);
        var card = RoundedRect(2, 2, Width - 4, Height - 4, 18);
        c.Fill(card.Grow(2f), new Color(1f, 1f, 1f, 0.85f));
        c.Fill(card, top, bottom);
        return c;
    }

    private static void Skyline(PictureCanvas c, Color towers, int seed)
    {
        // The seed depends only on the map, so all four kinds of a map show the same towers. The
        // calls to Next run in the order height, width, step; reordering them changes the
        // skylines.
        var random = new Random(11 + seed);
        var clip = RoundedRect(2, 2, Width - 4, Height - 4, 18);
        for (float x = 4; x < Width - 4; x += 14 + random.Next(10))
        {
            float h = 24 + random.Next(50);
            // Towers are 24 to 73 high and run 20 past their base line to y 160, below the canvas,
            // so no rounded tower foot shows. The clip then trims them to the card's rounded
            // corners.
            c.Fill(RoundedRect(x, Height - 4 - h, 12 + random.Next(8), h + 20, 1).Intersect(clip), towers);
        }
    }

    private static PictureShape Emblem(SelectedLevelType kind)
    {
        // Used by the star and the cross-hairs, whose four bars reach 48 from this point on each
        // side; the rifle and skull have their own coordinates.
        var centre = V(128, 70);
        return kind switch
        {
            // A rifle across the card.
            SelectedLevelType.WeaponTrail => RoundedRect(58, 62, 130, 12, 4).Union(RoundedRect(176, 58, 34, 20, 6))
                .Union(Polygon(V(150, 72), V(166, 72), V(158, 96), V(146, 96))).Union(RoundedRect(96, 50, 40, 10, 4))
                .Union(RoundedRect(40, 65, 22, 6, 3)),
            SelectedLevelType.ExtraMission => Star(centre, 44, 19),
            // A skull: crown, jaw and two eyes.
            SelectedLevelType.SuperZombie => Circle(V(128, 62), 34).Union(RoundedRect(106, 74, 44, 34, 8))
                .Subtract(Circle(V(114, 62), 10)).Subtract(Circle(V(142, 62), 10)).Subtract(Polygon(V(128, 74), V(122, 86), V(134, 86))),
            // Cross-hairs.
            _ => Ring(centre, 36, 7).Union(RoundedRect(124, 22, 8, 30, 3)).Union(RoundedRect(124, 88, 8, 30, 3))
                .Union(RoundedRect(80, 66, 30, 8, 3)).Union(RoundedRect(146, 66, 30, 8, 3)).Union(Circle(centre, 5)),
        };
    }

    private static PictureShape Star(Vector2 centre, float outer, float inner)
    {
        // Ten points 36 degrees apart alternate between the outer and inner radius, giving five
        // tips. Since y grows downwards, the minus before cos puts point 0 at the top: for a
        // centre of (128, 70) and radius 44 it is (128, 26).
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 36f * MathF.PI / 180f);
            points[i] = centre + new Vector2(sin, -cos) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(points);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
