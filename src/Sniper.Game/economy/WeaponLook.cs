using Sniper.Engine.Core;

namespace Sniper.Game.Economy;

/// <summary>The few numbers from which a weapon's picture and model are made.</summary>
public sealed record WeaponLook
{
    public Color BodyColor { get; init; } = Color.FromBytes(0x2e, 0x30, 0x33);

    /// <summary>Barrel length in metres.</summary>
    public float BarrelLength { get; init; } = 0.6f;

    /// <summary>Scope size relative to a standard scope; 0 for open sights.</summary>
    public float ScopeSize { get; init; } = 1f;
}
