using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Game.Campaign;
using static Sniper.Content.Maps.TownKit;

namespace Sniper.Content.Maps;

/// <summary>
/// A tower crane whose deck is the player's lookout: four legs up to a deck under the player's feet, a
/// waist-high steel rail round it a step in front of the player (so the rail stays low in the view), the
/// operator's cab at the back, and the jib high overhead along the player's heading.
/// </summary>
internal static class CraneTower
{
    private const float Width = 5f;
    private const float Length = 6f;
    private const float Front = 1f;
    private const float RailHeight = 1f;
    private static readonly Color Steel = new(0.86f, 0.64f, 0.12f);

    /// <param name="spawn">The player's pose: the deck's top is one metre under the body's middle.</param>
    public static void Build(SceneObject parent, SpawnPose spawn)
    {
        float top = spawn.Position.Y - 1f;
        float middle = Front - Length / 2f, back = Front - Length;
        var crane = Group(parent, "CraneTower", spawn.Position with { Y = 0f }, spawn.Yaw);
        float side = Width / 2f - 0.4f;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-side, back + 0.4f), (side, back + 0.4f), (-side, Front - 0.4f), (side, Front - 0.4f)])
            Solid(crane, "Leg", new(x, top / 2f, z), new(0.5f, top, 0.5f), Steel);
        Paint(crane, "Brace", new(0f, top / 2f, back + 0.4f), new(2f * side, 0.3f, 0.3f), Steel * 0.8f);
        Paint(crane, "Brace", new(0f, top / 2f, Front - 0.4f), new(2f * side, 0.3f, 0.3f), Steel * 0.8f);
        Solid(crane, "Deck", new(0f, top - 0.2f, middle), new(Width, 0.4f, Length), TownPalette.Metal);

        float y = top + RailHeight / 2f;
        Solid(crane, "RailFront", new(0f, y, Front - 0.06f), new(Width, RailHeight, 0.12f), Steel);
        Solid(crane, "RailBack", new(0f, y, back + 0.06f), new(Width, RailHeight, 0.12f), Steel);
        Solid(crane, "RailLeft", new(-Width / 2f + 0.06f, y, middle), new(0.12f, RailHeight, Length), Steel);
        Solid(crane, "RailRight", new(Width / 2f - 0.06f, y, middle), new(0.12f, RailHeight, Length), Steel);

        Solid(crane, "Cab", new(1.2f, top + 1.2f, back + 1.3f), new(1.8f, 2.4f, 1.6f), new Color(0.8f, 0.8f, 0.78f));
        Paint(crane, "CabWindow", new(1.2f, top + 1.7f, back + 2.12f), new(1.5f, 0.8f, 0.04f), TownPalette.Glass);
        Solid(crane, "Mast", new(-1.4f, top + 5f, back + 1f), new(0.8f, 10f, 0.8f), Steel);
        Paint(crane, "Jib", new(-1.4f, top + 10.4f, back + 18f), new(1.1f, 1.1f, 34f), Steel);
        Paint(crane, "CounterJib", new(-1.4f, top + 10.4f, back - 5f), new(1.1f, 1.1f, 12f), Steel);
        Paint(crane, "Counterweight", new(-1.4f, top + 9.3f, back - 9f), new(2.4f, 2f, 2.4f), TownPalette.DarkConcrete);
    }
}
