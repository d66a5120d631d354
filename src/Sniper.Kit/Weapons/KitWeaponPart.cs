using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// One part of a weapon as drawn from the side, in metres: X along the barrel (the muzzle at +X), Y up, the
/// grip at the origin. <see cref="Size"/> is the length (along the tilted X) and height; <see cref="Width"/> is the
/// depth across the weapon; <see cref="Tilt"/> turns the part in the side plane, in degrees, positive lifting its
/// front end. A <see cref="KitPartShape.Rod"/>'s height is its diameter; a <see cref="KitPartShape.Disc"/>'s size is
/// its diameter both ways and its width its thickness.
/// </summary>
public readonly record struct KitWeaponPart(string Name, KitPartShape Shape, Vector2 Center, Vector2 Size, float Width, float Tilt, Color Color)
{
    /// <summary>A box from <paramref name="back"/> to <paramref name="front"/> along X.</summary>
    public static KitWeaponPart Block(string name, float back, float front, float centerY, float height, float width, Color color, float tilt = 0f) =>
        new(name, KitPartShape.Block, new Vector2((back + front) / 2f, centerY), new Vector2(front - back, height), width, tilt, color);

    /// <summary>A cylinder from one end to the other, at any angle in the side plane.</summary>
    public static KitWeaponPart Rod(string name, Vector2 from, Vector2 to, float diameter, Color color)
    {
        var along = to - from;
        float tilt = MathF.Atan2(along.Y, along.X) * MathX.Rad2Deg;
        return new(name, KitPartShape.Rod, (from + to) / 2f, new Vector2(along.Length(), diameter), diameter, tilt, color);
    }

    public static KitWeaponPart Disc(string name, Vector2 center, float diameter, float width, Color color) =>
        new(name, KitPartShape.Disc, center, new Vector2(diameter), width, 0f, color);

    /// <summary>The corners of the part's side view, for bounds.</summary>
    public Vector2[] Corners()
    {
        var (sin, cos) = MathF.SinCos(Tilt * MathX.Deg2Rad);
        var half = Size / 2f;
        var self = this;
        Vector2 At(float x, float y) => self.Center + new Vector2(x * half.X * cos - y * half.Y * sin, x * half.X * sin + y * half.Y * cos);
        return [At(-1f, -1f), At(1f, -1f), At(1f, 1f), At(-1f, 1f)];
    }
}
