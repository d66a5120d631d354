using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>
/// Reads the colours of a town file: [r, g, b] or [r, g, b, a] with parts from 0 to 1, or the name of a
/// colour of the file's palette.
/// </summary>
internal sealed class TownColors(IReadOnlyDictionary<string, Color> palette)
{
    public static TownColors Empty { get; } = new(new Dictionary<string, Color>());

    public Color Read(DataObject o, string name)
    {
        if (o.IsText(name))
        {
            string key = o.Text(name);
            return palette.TryGetValue(key, out var named) ? named
                : throw o.Problem(name, $"no colour \"{OneLine.Quote(key)}\" in the palette (it has {(palette.Count == 0 ? "none" : string.Join(", ", palette.Keys))})");
        }
        var c = o.Fractions(name);
        return new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }

    public Color Read(DataObject o, string name, Color fallback) => o.Has(name) ? Read(o, name) : fallback;
}
