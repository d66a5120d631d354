using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Maps;

/// <summary>
/// The player's roof: a parapet round the edge (chest high: the view clears it, the body does not),
/// a stair hut at the back and a few roof fittings.
/// </summary>
internal static class RoofBuilder
{
    public const float ParapetHeight = 1.1f;
    private const float ParapetThickness = 0.4f;

    /// <param name="root">The building's object (at its ground centre).</param>
    public static void Dress(SceneObject root, Building b)
    {
        float top = b.Height;
        float hx = b.Size.X / 2f, hz = b.Size.Y / 2f, t = ParapetThickness;
        var wall = b.Wall * 0.85f;
        float y = top + ParapetHeight / 2f;
        TownKit.Solid(root, "ParapetFront", new(0f, y, hz - t / 2f), new(b.Size.X, ParapetHeight, t), wall);
        TownKit.Solid(root, "ParapetBack", new(0f, y, -hz + t / 2f), new(b.Size.X, ParapetHeight, t), wall);
        TownKit.Solid(root, "ParapetLeft", new(-hx + t / 2f, y, 0f), new(t, ParapetHeight, b.Size.Y - 2f * t), wall);
        TownKit.Solid(root, "ParapetRight", new(hx - t / 2f, y, 0f), new(t, ParapetHeight, b.Size.Y - 2f * t), wall);
        TownKit.Paint(root, "RoofDeck", new(0f, top + 0.02f, 0f), new(b.Size.X - 2f * t, 0.04f, b.Size.Y - 2f * t), TownPalette.DarkConcrete);

        var hut = new Vector3(-hx + 3f, top, -hz + 2.6f);
        TownKit.Solid(root, "StairHut", hut + new Vector3(0f, 1.4f, 0f), new(4f, 2.8f, 3.6f), b.Wall * 0.9f);
        TownKit.Paint(root, "HutDoor", hut + new Vector3(0f, 1.05f, 1.82f), new(1f, 2.1f, 0.06f), TownPalette.Door);
        TownKit.Solid(root, "AirUnit", new(hx - 2.5f, top + 0.7f, -hz + 3f), new(2.2f, 1.4f, 1.6f), TownPalette.Metal);
        TownKit.Solid(root, "AirUnit", new(hx - 5.5f, top + 0.7f, -hz + 3f), new(2.2f, 1.4f, 1.6f), TownPalette.Metal);
        TownKit.Solid(root, "SandBags", new(hx - 3f, top + 0.3f, hz - 1.2f), new(2.4f, 0.6f, 0.9f), new Color(0.55f, 0.5f, 0.38f));
    }
}
