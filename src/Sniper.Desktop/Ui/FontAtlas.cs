using Raylib_cs;

namespace Sniper.Desktop.Ui;

/// <summary>A TTF font baked to a texture with the Latin-1 glyphs, and fast glyph lookup for it.</summary>
public sealed class FontAtlas : IGlyphSource, IDisposable
{
    private const int BakeSize = 64;
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 0x60)];

    private readonly int[] latin1 = new int[256];
    private readonly bool owned;

    private FontAtlas(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        for (int c = 0; c < latin1.Length; c++) latin1[c] = Raylib.GetGlyphIndex(font, c);
    }

    public Font Font { get; }

    /// <summary>Bakes the font at <paramref name="path"/> for <see cref="Load(FontBake?)"/>; any thread may call it.</summary>
    public static FontBake? Bake(string? path) => FontBake.Of(path, BakeSize, Codepoints);

    /// <summary>Uploads a baked font, or falls back to raylib's built-in font when there is none. Window thread only.</summary>
    public static unsafe FontAtlas Load(FontBake? bake)
    {
        if (bake != null)
        {
            var texture = Raylib.LoadTextureFromImage(bake.Atlas);
            Raylib.UnloadImage(bake.Atlas);
            if (texture.Id != 0)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                var font = new Font
                {
                    BaseSize = bake.Size, GlyphCount = bake.Count, GlyphPadding = FontBake.Padding,
                    Texture = texture, Recs = bake.Recs, Glyphs = bake.Glyphs,
                };
                return new FontAtlas(font, owned: true);
            }
            Raylib.UnloadFontData(bake.Glyphs, bake.Count);
            Raylib.MemFree(bake.Recs);
        }
        return new FontAtlas(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>The first file called <paramref name="fileName"/> under the system font folders, else any .ttf when <paramref name="anyAsFallback"/>.</summary>
    public static string? FindSystemFont(string fileName, bool anyAsFallback)
    {
        string[] roots = ["/usr/share/fonts", "/usr/local/share/fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        var existing = roots.Where(r => r.Length > 0 && Directory.Exists(r)).ToArray();
        IEnumerable<string> Search(string pattern) =>
            existing.SelectMany(r => Directory.EnumerateFiles(r, pattern, SearchOption.AllDirectories));
        return Search(fileName).FirstOrDefault() ?? (anyAsFallback ? Search("*.ttf").FirstOrDefault() : null);
    }

    public int GlyphIndex(char c) => c < 256 ? latin1[c] : Raylib.GetGlyphIndex(Font, c);

    public unsafe float Advance(char c, float size)
    {
        int i = GlyphIndex(c);
        int advance = Font.Glyphs[i].AdvanceX;
        return (advance == 0 ? Font.Recs[i].Width : advance) * size / Font.BaseSize;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
