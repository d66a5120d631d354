using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// How a weapon looks: its parts, seen from the side (<see cref="KitWeaponPart"/>), and where its muzzle is. The
/// sights build the weapon in the player's hands from it; a picture of the weapon can be drawn from the same parts.
/// </summary>
[SharedByCopies]
public sealed record KitWeaponLook(IReadOnlyList<KitWeaponPart> Parts, Vector2 Muzzle)
{
    private static readonly Color Steel = new(0.18f, 0.19f, 0.21f);

    public static readonly KitWeaponLook SniperRifle = Plain(new Color(0.22f, 0.24f, 0.2f), 0.75f, scope: true);
    public static readonly KitWeaponLook Rifle = Plain(new Color(0.16f, 0.16f, 0.17f), 0.45f, scope: false);

    /// <summary>The highest and lowest corners of the side view, for fitting a picture around it.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in Parts)
            foreach (var corner in part.Corners())
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        return (min, max);
    }

    // The kit's own two guns: stock, receiver, grip, barrel and, on the sniper rifle, a scope.
    private static KitWeaponLook Plain(Color body, float barrel, bool scope)
    {
        var parts = new List<KitWeaponPart>
        {
            KitWeaponPart.Block("Stock", -0.38f, -0.08f, 0f, 0.09f, 0.05f, body),
            KitWeaponPart.Block("Receiver", -0.08f, 0.22f, 0.015f, 0.07f, 0.05f, body * 1.3f),
            KitWeaponPart.Block("Grip", -0.06f, -0.02f, -0.07f, 0.1f, 0.035f, body, tilt: -12f),
            KitWeaponPart.Rod("Barrel", new Vector2(0.2f, 0.025f), new Vector2(0.2f + barrel, 0.025f), 0.024f, Steel),
        };
        if (scope) parts.Add(KitWeaponPart.Rod("ScopeTube", new Vector2(-0.06f, 0.09f), new Vector2(0.2f, 0.09f), 0.04f, Steel));
        return new KitWeaponLook(parts, new Vector2(0.2f + barrel, 0.025f));
    }
}
