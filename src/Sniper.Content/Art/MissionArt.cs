using System.Collections.Concurrent;
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using static Sniper.Engine.UI.ArtBrush;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>
/// The pictures of the mission-kind buttons, 256 by 144: a map's silhouette in its own colours (the city's
/// towers, or the harbour's ship, crane and water) behind the emblem of the kind, and a grey card with a
/// padlock for a kind still closed.
/// </summary>
internal static class MissionArt
{
    public const int Width = 256;
    public const int Height = 144;

    private sealed record Palette(Color SkyTop, Color SkyBottom, Color Towers);

    private static readonly Palette[] palettes =
    [
        new(new Color(0.2f, 0.14f, 0.36f), new Color(0.95f, 0.5f, 0.3f), new Color(0.12f, 0.1f, 0.18f)),
        new(new Color(0.06f, 0.2f, 0.32f), new Color(0.3f, 0.66f, 0.72f), new Color(0.05f, 0.12f, 0.16f)),
        new(new Color(0.22f, 0.24f, 0.12f), new Color(0.82f, 0.72f, 0.36f), new Color(0.14f, 0.14f, 0.08f)),
    ];

    // One factory per map and kind for the whole process, so every world's library shares the drawn picture.
    private static readonly ConcurrentDictionary<(int, SelectedLevelType), Func<Picture>> factories = new();

    public static Func<Picture> Factory(int map, SelectedLevelType kind) =>
        factories.GetOrAdd((map, kind), static key => () => Paint(GameIcons.Mission(key.Item2, key.Item1), c => Mission(c, key.Item1, key.Item2), Width, Height));

    public static Picture Locked() => Paint(GameIcons.MissionLocked, Locked, Width, Height);

    private static void Mission(PictureCanvas c, int map, SelectedLevelType kind)
    {
        var p = palettes[map % palettes.Length];
        Card(c, p.SkyTop, p.SkyBottom);
        if (map % palettes.Length == HarbourMap) Harbour(c, p.Towers, p.SkyBottom);
        else Skyline(c, p.Towers, map);
        var emblemColor = kind switch
        {
            SelectedLevelType.WeaponTrail => new Color(0.55f, 0.8f, 1f),
            SelectedLevelType.ExtraMission => new Color(1f, 0.86f, 0.3f),
            SelectedLevelType.SuperZombie => new Color(0.55f, 1f, 0.4f),
            _ => new Color(1f, 0.4f, 0.3f),
        };
        Outlined(c, Emblem(kind), Color.White, emblemColor, new Color(0f, 0f, 0f, 0.75f), 5f);
    }

    private static void Locked(PictureCanvas c)
    {
        Card(c, new Color(0.3f, 0.31f, 0.34f), new Color(0.14f, 0.15f, 0.17f));
        var shackle = Ring(V(128, 62), 22, 10).Intersect(RoundedRect(90, 20, 76, 42, 0))
            .Union(RoundedRect(101, 60, 10, 14, 0)).Union(RoundedRect(145, 60, 10, 14, 0));
        var body = RoundedRect(92, 70, 72, 52, 10);
        c.Fill(shackle.Union(body).Grow(4f), new Color(0f, 0f, 0f, 0.8f));
        c.Fill(shackle, new Color(0.92f, 0.94f, 0.97f), new Color(0.55f, 0.58f, 0.64f));
        c.Fill(body, new Color(1f, 0.88f, 0.38f), new Color(0.86f, 0.56f, 0.1f));
        c.Fill(Circle(V(128, 92), 8).Union(Polygon(V(123, 95), V(133, 95), V(136, 112), V(120, 112))), new Color(0.3f, 0.17f, 0.03f));
    }

    // A rounded card with a sky gradient and a light rim.
    private static void Card(PictureCanvas c, Color top, Color bottom)
    {
        var card = RoundedRect(2, 2, Width - 4, Height - 4, 18);
        c.Fill(card.Grow(2f), new Color(1f, 1f, 1f, 0.85f));
        c.Fill(card, top, bottom);
    }

    private static void Skyline(PictureCanvas c, Color towers, int seed)
    {
        var random = new Random(11 + seed);
        var clip = RoundedRect(2, 2, Width - 4, Height - 4, 18);
        for (float x = 4; x < Width - 4; x += 14 + random.Next(10))
        {
            float h = 24 + random.Next(50);
            c.Fill(RoundedRect(x, Height - 4 - h, 12 + random.Next(8), h + 20, 1).Intersect(clip), towers);
        }
    }

    // The map whose palette is the sea's: it shows the harbour's ship, crane and water instead of towers.
    private const int HarbourMap = 1;

    private static void Harbour(PictureCanvas c, Color dark, Color sea)
    {
        var clip = RoundedRect(2, 2, Width - 4, Height - 4, 18);
        float quay = Height - 30;
        // A container ship at the quay, its deck stacked, with a bridge at the stern.
        c.Fill(Polygon(V(14, quay - 18), V(176, quay - 18), V(164, quay + 2), V(26, quay + 2)).Intersect(clip), dark);
        for (int i = 0; i < 7; i++)
            c.Fill(RoundedRect(40 + i * 17, quay - 30 - 9 * (i % 3), 15, 12 + 9 * (i % 3), 1), dark);
        c.Fill(RoundedRect(22, quay - 44, 16, 26, 1), dark);
        // A quay crane on two legs, its boom reaching out over the ship.
        c.Fill(RoundedRect(196, 34, 6, quay - 34, 0).Union(RoundedRect(228, 34, 6, quay - 34, 0))
            .Union(RoundedRect(120, 30, 130, 6, 1)).Union(Polygon(V(196, 62), V(234, 34), V(234, 40), V(202, 66))), dark);
        // The water, darker than the sky at its horizon, and the quay's edge.
        c.Fill(RoundedRect(2, quay + 2, Width - 4, Height, 0).Intersect(clip), new Color(sea.R * 0.35f, sea.G * 0.45f, sea.B * 0.55f));
        c.Fill(RoundedRect(180, quay - 2, Width - 182, 6, 0).Intersect(clip), dark);
    }

    private static PictureShape Emblem(SelectedLevelType kind)
    {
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
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++) points[i] = OnCircle(centre, i % 2 == 0 ? outer : inner, i * 36f);
        return Polygon(points);
    }
}
