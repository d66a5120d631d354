/*
 * Builds a WeaponLook field by field, taking each value that is left out from a fresh WeaponLook,
 * and turns the colour text into a Color through ParseColor.
 */
using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Game.Economy;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads a weapon's "look" block; colours are written "#rrggbb".</summary>
internal static class LookReader
{
    public static WeaponLook Read(DataObject o)
    {
        var d = new WeaponLook();
        return new WeaponLook
        {
            BodyColor = o.Has("bodyColor") ? ParseColor(o, "bodyColor") : d.BodyColor,
            BarrelLength = o.Float("barrelLength", d.BarrelLength, min: 0.1f, max: 2f),
            ScopeSize = o.Float("scopeSize", d.ScopeSize, min: 0f, max: 3f),
        };
    }

    private static Color ParseColor(DataObject o, string name)
    {
        string text = o.Text(name);
        // The hex style takes no sign or spaces, so all six characters must be hex digits: #ff8000
        // gives 255, 128 and 0.
        if (text.Length == 7 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
            return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        throw o.Problem(name, $"expected a colour \"#rrggbb\", found \"{OneLine.Quote(text)}\"");
    }
}
