using Raylib_cs;

namespace Sniper.Desktop.Ui;

/// <summary>
/// The half of loading a font that needs no graphics context: the glyphs rasterised and packed into an atlas
/// image with its mipmaps made on the processor (the software renderer's own mipmapping costs a tenth of a
/// second on its first use). Any thread may bake; <see cref="FontAtlas.Load(FontBake?)"/> uploads it on the
/// window's thread.
/// </summary>
public sealed unsafe class FontBake
{
    public const int Padding = 4;

    private FontBake(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Count = count;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
    }

    public int Size { get; }
    public int Count { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public Image Atlas { get; }

    /// <returns>Null when there is no file or it holds no font raylib can read.</returns>
    public static FontBake? Of(string? path, int size, int[] codepoints)
    {
        if (path == null || !File.Exists(path)) return null;
        byte[] file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        Raylib.ImageMipmaps(&atlas);
        return new FontBake(size, codepoints.Length, glyphs, recs, atlas);
    }
}
