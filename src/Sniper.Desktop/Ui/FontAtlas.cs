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

    /// <summary>Loads <paramref name="path"/>, or falls back to raylib's built-in font when it is missing or unreadable.</summary>
    public static FontAtlas Load(string? path)
    {
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, BakeSize, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new FontAtlas(font, owned: true);
            }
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
