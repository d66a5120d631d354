using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using Sniper.Kit;
using static Sniper.Engine.UI.ArtBrush;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>
/// A weapon's side view, muzzle to the right: the parts of its look (<see cref="WeaponBlueprint"/>), each
/// shaded and rimmed, in their order, fitted into the picture at one scale, so the picture has the
/// proportions of the weapon in the player's hands.
/// </summary>
internal static class WeaponArt
{
    public const int Width = 320;
    public const int Height = 120;
    private const float Margin = 4f;

    /// <summary>The asset name of a weapon's picture.</summary>
    public static string Name(WeaponsList list, int index) => $"Weapon.{list.Name}.{index}";

    public static Picture Paint(string name, KitWeaponLook look) => ArtBrush.Paint(name, c => Draw(c, look), Width, Height);

    /// <summary>Where a point of the side view (metres, Y up) lands in the picture (pixels, Y down).</summary>
    public static Func<Vector2, Vector2> Frame(KitWeaponLook look)
    {
        var (min, max) = look.Bounds();
        var span = max - min;
        float scale = MathF.Min((Width - 2f * Margin) / span.X, (Height - 2f * Margin) / span.Y);
        var middle = (min + max) / 2f;
        return p => new Vector2(Width / 2f + (p.X - middle.X) * scale, Height / 2f - (p.Y - middle.Y) * scale);
    }

    private static void Draw(PictureCanvas c, KitWeaponLook look)
    {
        var frame = Frame(look);
        float scale = Vector2.Distance(frame(Vector2.Zero), frame(Vector2.UnitX));
        foreach (var part in look.Parts)
        {
            var centre = frame(part.Center);
            var size = part.Size * scale;
            var shape = part.Shape == KitPartShape.Disc
                ? Circle(centre, size.X / 2f)
                : RoundedRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y,
                    MathF.Min(size.X, size.Y) * (part.Shape == KitPartShape.Rod ? 0.5f : 0.2f)).Rotate(centre, -part.Tilt);
            Outlined(c, shape, WeaponBlueprint.Shade(part.Color, 1.25f), WeaponBlueprint.Shade(part.Color, 0.8f), Rim, 1.5f);
        }
    }
}
