using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Maps;

/// <summary>How a building's walls look: the rhythm of its floors and windows.</summary>
internal enum Facade
{
    /// <summary>Tall glass bands between thin piers.</summary>
    Office,

    /// <summary>Punched windows in thick walls, a shop band on the ground floor.</summary>
    Brick,

    /// <summary>One storey: a wide shop window under an awning and a sign board.</summary>
    Shop,
}

/// <summary>A building standing on the ground over the rectangle Min..Max (x and z), <see cref="Height"/> metres tall.</summary>
internal sealed record Building(string Name, Vector2 Min, Vector2 Max, float Height, Color Wall, Facade Facade)
{
    /// <summary>Colour of the awning and sign of a shop front, or of a brick building's ground floor.</summary>
    public Color Accent { get; init; } = TownPalette.Hazard;

    public Vector2 Size => Max - Min;

    /// <summary>The middle of the building's footprint, on the ground.</summary>
    public Vector3 Foot => new((Min.X + Max.X) / 2f, 0f, (Min.Y + Max.Y) / 2f);
}
