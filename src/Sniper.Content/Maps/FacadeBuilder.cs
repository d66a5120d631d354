/*
 * Turns one wall of a building into a set of thin painted boxes, chosen by the building's facade
 * kind. Dress is the entry: a shop gets a single shop front, the others a ground floor and then as
 * many upper floors as the height allows. Face.Box converts wall coordinates to a centre and size,
 * and Part paints the result.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Maps;

/// <summary>
/// Dresses one wall. Windows are drawn cheaply: one dark glass band per floor, crossed by piers that stand
/// out of the wall further than the glass, so a floor of windows costs one band and the piers are shared
/// by all floors. Offices have ribbon windows with a mullion now and then; a few windows are lit.
/// </summary>
internal static class FacadeBuilder
{
    private const float Margin = 1f;
    /// <summary>
    /// The three depths must keep this order: a lit pane has to stand out past the glass it covers,
    /// and a pier past both.
    /// </summary>
    private const float GlassProud = 0.06f;
    private const float LitProud = 0.1f;
    private const float PierProud = 0.16f;

    private sealed record Rhythm(float Ground, float Floor, float Window, float Sill, float Bay, float Pier, Color Glass);

    private static readonly Rhythm Office = new(Ground: 4.5f, Floor: 3.4f, Window: 2.3f, Sill: 0.55f, Bay: 7.2f, Pier: 0.3f, TownPalette.OfficeGlass);
    private static readonly Rhythm Brick = new(Ground: 4f, Floor: 3.2f, Window: 1.7f, Sill: 0.8f, Bay: 3.3f, Pier: 1.3f, TownPalette.Glass);

    public static void Dress(SceneObject root, Face face, Building b, Random random)
    {
        // With a margin of 1 m at each end, a narrower wall would have less than 1 m left to
        // dress. It returns before using the random generator.
        if (face.Width < 3f) return;
        if (b.Facade == Facade.Shop)
        {
            ShopFront(root, face, b);
            return;
        }
        var rhythm = b.Facade == Facade.Office ? Office : Brick;
        GroundFloor(root, face, b, rhythm);
        UpperFloors(root, face, b, rhythm, random);
    }

    private static void GroundFloor(SceneObject root, Face face, Building b, Rhythm r)
    {
        float width = face.Width - 2f * Margin;
        if (b.Facade == Facade.Office)
        {
            Part(root, "Lobby", face.Box(0f, 0.3f, width, r.Ground - 0.9f, GlassProud), r.Glass);
            return;
        }
        Part(root, "ShopWindow", face.Box(0f, 0.4f, width, 2.4f, GlassProud), TownPalette.Glass);
        Part(root, "Fascia", face.Box(0f, 3f, width + 0.6f, 0.7f, PierProud), b.Accent);
    }

    private static void UpperFloors(SceneObject root, Face face, Building b, Rhythm r, Random random)
    {
        // Leaves 0.8 m free under the roof and drops any part floor. A brick wall 11 m high gives
        // (11 - 4 - 0.8) / 3.2 = 1.94, so one floor; a low building gives zero or less and gets
        // none.
        int floors = (int)((b.Height - r.Ground - 0.8f) / r.Floor);
        if (floors <= 0) return;
        float width = face.Width - 2f * Margin;
        // Rounds to whole bays and then stretches them to fill the wall: 18 m of brick gives 18 /
        // 3.3 = 5.45, so 5 bays of 3.6 m.
        int bays = Math.Max(1, (int)MathF.Round(width / r.Bay));
        float bay = width / bays;
        for (int f = 0; f < floors; f++)
            Part(root, "Windows", face.Box(0f, SillOf(r, f), width, r.Window, GlassProud), r.Glass);
        float top = SillOf(r, floors - 1) + r.Window + 0.3f;
        // Starts at 1 and stops before bays, so piers stand only between bays; a single bay has
        // none.
        for (int i = 1; i < bays; i++)
            Part(root, "Pier", face.Box(-width / 2f + i * bay, r.Ground, r.Pier, top - r.Ground, PierProud), b.Wall * 1.08f);

        int lit = Math.Clamp(floors * bays / 10, 1, 2);
        for (int k = 0; k < lit; k++)
        {
            int f = random.Next(floors), i = random.Next(bays);
            var light = random.Next(3) == 0 ? TownPalette.ColdLight : TownPalette.WarmLight;
            var box = face.Box(-width / 2f + (i + 0.5f) * bay, SillOf(r, f) + 0.05f, bay - r.Pier - 0.1f, r.Window - 0.1f, LitProud);
            Part(root, "LitWindow", box, light, lit: false);
        }
    }

    private static float SillOf(Rhythm r, int floor) => r.Ground + floor * r.Floor + r.Sill;

    private static void ShopFront(SceneObject root, Face face, Building b)
    {
        float width = face.Width - 2f * Margin;
        Part(root, "ShopWindow", face.Box(0f, 0.5f, width, 2.5f, GlassProud), TownPalette.Glass);
        Part(root, "Door", face.Box(-width / 2f + 1.2f, 0f, 1.4f, 2.6f, LitProud), TownPalette.Door);
        Part(root, "Awning", face.Box(0f, 3.1f, width + 0.4f, 0.35f, 1.1f), b.Accent);
        // The sign spans 3.7 to 4.5 m, so a lower wall goes without it.
        if (b.Height > 4.6f) Part(root, "Sign", face.Box(0f, 3.7f, width * 0.6f, 0.8f, PierProud), TownPalette.WarmLight, lit: false);
    }

    private static void Part(SceneObject root, string name, (Vector3 Centre, Vector3 Size) box, Color color, bool lit = true) =>
        TownKit.Paint(root, name, box.Centre, box.Size, color, Shape.Cube, lit);
}
