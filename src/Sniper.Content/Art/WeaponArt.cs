using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using static Sniper.Engine.UI.ArtBrush;
using static Sniper.Engine.UI.PictureShape;

namespace Sniper.Content.Art;

/// <summary>
/// A weapon's side view, muzzle to the right, drawn from its catalogue entry: the body in its own colour,
/// the barrel as long as its look says, the scope as large, and a stock, magazine and fittings chosen by
/// its list and place in it, so no two weapons look alike.
/// </summary>
internal static class WeaponArt
{
    public const int Width = 320;
    public const int Height = 120;

    private static readonly Color Steel = new(0.18f, 0.19f, 0.21f);
    private static readonly Color SteelLight = new(0.42f, 0.44f, 0.48f);
    private static readonly Color Glass = new(0.35f, 0.75f, 0.95f);

    /// <summary>The asset name of a weapon's picture.</summary>
    public static string Name(WeaponsList list, int index) => $"Weapon.{list.Name}.{index}";

    public static Picture Paint(string name, WeaponInfo weapon, WeaponType kind, int index) =>
        ArtBrush.Paint(name, c => Draw(c, weapon, kind, index), Width, Height);

    private static void Draw(PictureCanvas c, WeaponInfo w, WeaponType kind, int index)
    {
        var look = w.Look;
        var body = look.BodyColor;
        var dark = Shade(body, 0.55f);
        var light = Shade(body, 1.45f);
        int style = (index + (kind == WeaponType.Secondary ? 2 : 0)) % 4;

        float receiverStart = 88f, receiverEnd = 176f;
        float barrelEnd = Math.Clamp(176f + look.BarrelLength * 120f, 200f, 314f);
        float barrelWidth = kind == WeaponType.Primary ? 6f + index * 0.8f : 7f;

        Stock(c, style, kind, body, dark, light);
        // Barrel with a muzzle of the weapon's own kind.
        Outlined(c, RoundedRect(receiverEnd - 4f, 52f - barrelWidth / 2f, barrelEnd - receiverEnd, barrelWidth, barrelWidth / 2f), SteelLight, Steel, Rim, 2f);
        Muzzle(c, index, kind, barrelEnd, barrelWidth);
        // Fore-end under the barrel's root, longer on longer weapons.
        float foreEnd = receiverEnd + (barrelEnd - receiverEnd) * (kind == WeaponType.Primary ? 0.45f : 0.6f);
        Outlined(c, RoundedRect(receiverEnd - 6f, 54f, foreEnd - receiverEnd, 16f, 6f), body, dark, Rim, 2.5f);
        // Receiver, trigger guard and grip.
        Outlined(c, RoundedRect(receiverStart, 42f, receiverEnd - receiverStart, 26f, 5f), light, body, Rim, 3f);
        c.Fill(Ring(V(120f, 76f), 9f, 3f).Intersect(RoundedRect(108f, 70f, 26f, 20f, 0f)), Steel);
        Outlined(c, Polygon(V(100f, 66f), V(116f, 66f), V(110f, 98f), V(94f, 96f)), body, dark, Rim, 2.5f);
        c.Fill(RoundedRect(128f, 48f, 30f, 4f, 2f), SteelLight.WithAlpha(0.8f));
        Magazine(c, style, kind, index, dark, light);
        if (look.ScopeSize > 0f) Scope(c, look.ScopeSize, kind);
        else IronSights(c, barrelEnd);
        if (kind == WeaponType.Primary && look.BarrelLength >= 0.8f) Bipod(c, foreEnd);
    }

    private static void Stock(PictureCanvas c, int style, WeaponType kind, Color body, Color dark, Color light)
    {
        PictureShape stock = style switch
        {
            // Solid hunting stock with a cheek rise.
            0 => Polygon(V(6f, 50f), V(40f, 44f), V(92f, 46f), V(92f, 66f), V(60f, 68f), V(10f, 86f), V(6f, 84f)),
            // Thumbhole stock.
            1 => Polygon(V(4f, 46f), V(92f, 44f), V(92f, 68f), V(40f, 76f), V(8f, 90f), V(4f, 88f))
                .Subtract(RoundedRect(48f, 56f, 28f, 10f, 5f)),
            // Skeleton stock: a frame of struts.
            2 => RoundedRect(10f, 46f, 82f, 7f, 3f).Union(Line(V(14f, 50f), V(14f, 84f), 7f))
                .Union(Line(V(14f, 82f), V(90f, 62f), 7f)),
            // Collapsible tube stock with a butt pad.
            _ => RoundedRect(34f, 50f, 58f, 10f, 4f).Union(RoundedRect(20f, 44f, 18f, 40f, 5f)),
        };
        Outlined(c, stock, kind == WeaponType.Primary ? light : body, dark, Rim, 3f);
        c.Fill(RoundedRect(style == 3 ? 18f : 3f, style == 3 ? 44f : 48f, 6f, 38f, 3f), new Color(0.1f, 0.1f, 0.1f));
    }

    private static void Magazine(PictureCanvas c, int style, WeaponType kind, int index, Color dark, Color light)
    {
        PictureShape mag = kind == WeaponType.Secondary && index == 3
            // A drum for the machine gun.
            ? Circle(V(150f, 84f), 16f).Union(RoundedRect(140f, 64f, 20f, 10f, 2f))
            : style switch
            {
                1 => Polygon(V(140f, 66f), V(158f, 66f), V(166f, 98f), V(150f, 102f)),
                2 => Polygon(V(138f, 66f), V(156f, 66f), V(170f, 104f), V(152f, 110f)),
                3 => RoundedRect(140f, 66f, 16f, 30f + index * 4f, 3f),
                _ => RoundedRect(138f, 66f, 22f, 16f + index * 3f, 3f),
            };
        Outlined(c, mag, light, dark, Rim, 2.5f);
    }

    private static void Scope(PictureCanvas c, float size, WeaponType kind)
    {
        float r = 7f * size + 2f;
        float length = kind == WeaponType.Primary ? 66f * MathF.Min(1.3f, size) : 40f * size;
        float centre = 134f, y = 34f - r * 0.5f;
        c.Fill(RoundedRect(centre - 18f, y + r - 2f, 8f, 42f - y - r + 2f, 2f).Union(RoundedRect(centre + 10f, y + r - 2f, 8f, 42f - y - r + 2f, 2f)), Steel);
        Outlined(c, RoundedRect(centre - length / 2f, y - r * 0.4f, length, r * 1.2f, r * 0.5f), SteelLight, Steel, Rim, 2.5f);
        Outlined(c, RoundedRect(centre + length / 2f - 6f, y - r, 14f, r * 2f, 4f), SteelLight, Steel, Rim, 2.5f);
        Outlined(c, RoundedRect(centre - length / 2f - 8f, y - r * 0.8f, 12f, r * 1.6f, 4f), SteelLight, Steel, Rim, 2.5f);
        c.Fill(RoundedRect(centre + length / 2f + 4f, y - r + 3f, 3f, r * 2f - 6f, 1.5f), Glass);
        c.Fill(Circle(V(centre, y - r * 0.45f), 3.5f), SteelLight);
    }

    private static void IronSights(PictureCanvas c, float barrelEnd)
    {
        c.Fill(Polygon(V(barrelEnd - 14f, 48f), V(barrelEnd - 8f, 48f), V(barrelEnd - 10f, 38f)), Steel);
        c.Fill(RoundedRect(150f, 34f, 14f, 9f, 2f).Subtract(RoundedRect(155f, 34f, 4f, 5f, 1f)), Steel);
    }

    private static void Muzzle(PictureCanvas c, int index, WeaponType kind, float end, float width)
    {
        if (kind == WeaponType.Primary && index % 2 == 1)
        {
            // A slotted muzzle brake.
            var brake = RoundedRect(end - 20f, 52f - width, 22f, width * 2f, 3f);
            for (int i = 0; i < 3; i++) brake = brake.Subtract(RoundedRect(end - 16f + i * 6f, 52f - width + 2f, 3f, width * 2f - 4f, 1f));
            Outlined(c, brake, SteelLight, Steel, Rim, 2f);
        }
        else if (kind == WeaponType.Primary && index >= 2)
        {
            // A long suppressor.
            Outlined(c, RoundedRect(end - 34f, 52f - width * 0.9f, 36f, width * 1.8f, width * 0.9f), new Color(0.3f, 0.3f, 0.32f), Steel, Rim, 2f);
        }
        else
        {
            // A flash hider.
            Outlined(c, RoundedRect(end - 10f, 52f - width * 0.7f, 12f, width * 1.4f, 2f), SteelLight, Steel, Rim, 2f);
        }
    }

    private static void Bipod(PictureCanvas c, float at)
    {
        c.Fill(Line(V(at - 4f, 68f), V(at - 14f, 112f), 4f).Union(Line(V(at - 2f, 68f), V(at + 10f, 112f), 4f)), Steel);
    }

    private static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
