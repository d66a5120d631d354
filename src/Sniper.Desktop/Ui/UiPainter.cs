using System.Numerics;
using Raylib_cs;
using Sniper.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Sniper.Desktop.Ui;

/// <summary>
/// Draws UI images and texts as textured quads through raylib's batch, mapped by a <see cref="BoardMapping"/>
/// so that the same code fills the window and the boards in the world; text outlines with <see cref="OutlineShader"/>.
/// </summary>
public sealed class UiPainter(FontAtlas regular, FontAtlas bold, TextureCache textures, OutlineShader outlineShader)
{
    private readonly List<TextLine> lines = [];
    private BoardMapping map = BoardMapping.Screen;

    // The outline's reach in texture units for the quad being drawn (see OutlineShader); zero for plain quads.
    private Vector2 spread;

    public void Begin(BoardMapping mapping) => map = mapping;

    public void Draw(in UiDrawItem item, double time)
    {
        switch (item.Graphic)
        {
            case UiImage image: Image(image, item); break;
            case UiText text: Text(text, item, time); break;
        }
    }

    private void Image(UiImage image, in UiDrawItem item)
    {
        var color = image.DrawColor.ToRaylib();
        if (color.A == 0) return;
        var picture = image.Picture;
        uint texture = picture == null ? Rlgl.GetTextureIdDefault() : textures.Get(picture).Id;
        var geometry = image.Geometry(item.Rect);
        if (geometry.IsPie)
        {
            Pie(texture, geometry, color);
        }
        else if (picture is { Slice.IsZero: false } && image.FillMethod == FillMethod.None)
        {
            Span<(Rect Part, Rect Uv)> parts = stackalloc (Rect, Rect)[9];
            int n = NineSlice.Build(geometry.Rect, picture.Slice, picture.Width, picture.Height, item.Unit.X, parts);
            foreach (var (part, uv) in parts[..n]) Quad(texture, part, uv, color);
        }
        else
        {
            Quad(texture, geometry.Rect, geometry.Uv, color);
        }
    }

    private void Text(UiText text, in UiDrawItem item, double time)
    {
        bool caret = text.ShowCaret && time % 1.0 < 0.5;
        if (text.Text.Length == 0 && !caret) return;
        var color = text.DrawColor.ToRaylib();
        if (color.A == 0) return;
        var font = text.Bold ? bold : regular;
        float size = text.FontSize * item.Unit.Y;
        var rect = item.Rect;
        TextLayout.Lines(text.Text, size, text.Wrap ? rect.Width : null, font, lines);
        float lineHeight = size * UiText.LineSpacing;
        var place = text.Alignment.Fraction();
        float top = rect.Y + (rect.Height - lines.Count * lineHeight) * place.Y + (lineHeight - size) / 2;

        // The outline is the glyph drawn eight times around itself, size / 24 (at least a pixel) off;
        // its shader takes the eight samples in one quad. Changing the shader draws what the batch holds.
        if (text.Outline.A > 0f)
        {
            Raylib.BeginShaderMode(outlineShader.Shader);
            Lines(text.Text, font, size, rect, top, MathF.Max(1f, size / 24f), place.X, text.Outline.ToRaylib());
            Raylib.EndShaderMode();
        }
        Lines(text.Text, font, size, rect, top, 0f, place.X, color);

        if (caret)
        {
            var last = lines[^1];
            float x = rect.X + (rect.Width - last.Width) * place.X + last.Width + size * 0.05f;
            Quad(Rlgl.GetTextureIdDefault(), new Rect(x, top + (lines.Count - 1) * lineHeight, MathF.Max(1f, size / 14f), size), ImageGeometry.FullUv, color);
        }
    }

    /// <param name="outline">How far the outline reaches around the glyphs, in canvas pixels; 0 draws the glyphs themselves.</param>
    private void Lines(string s, FontAtlas font, float size, Rect rect, float top, float outline, float placeX, RColor color)
    {
        float lineHeight = size * UiText.LineSpacing;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = rect.X + (rect.Width - line.Width) * placeX;
            float y = top + l * lineHeight;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = s[i];
                if (c != ' ') Glyph(font, c, x, y, size, outline, color);
                x += font.Advance(c, size);
            }
        }
    }

    private unsafe void Glyph(FontAtlas atlas, char c, float x, float y, float size, float outline, RColor color)
    {
        var font = atlas.Font;
        int i = atlas.GlyphIndex(c);
        var src = font.Recs[i];
        var glyph = font.Glyphs[i];
        float scale = size / font.BaseSize;
        // The glyph's cell with its empty border; an outline reaching past that border widens it.
        float pad = MathF.Max(font.GlyphPadding, outline / scale);
        var dest = new Rect(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
            (src.Width + 2 * pad) * scale, (src.Height + 2 * pad) * scale);
        float w = font.Texture.Width, h = font.Texture.Height;
        var uv = new Rect((src.X - pad) / w, (src.Y - pad) / h, (src.Width + 2 * pad) / w, (src.Height + 2 * pad) / h);
        spread = new Vector2(outline / scale / w, outline / scale / h);
        Quad(font.Texture.Id, dest, uv, color);
        spread = Vector2.Zero;
    }

    private void Quad(uint texture, Rect dest, Rect uv, RColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(dest.Left, dest.Top, uv.Left, uv.Top);
        Vertex(dest.Left, dest.Bottom, uv.Left, uv.Bottom);
        Vertex(dest.Right, dest.Bottom, uv.Right, uv.Bottom);
        Vertex(dest.Right, dest.Top, uv.Right, uv.Top);
        Rlgl.End();
    }

    private void Pie(uint texture, ImageGeometry geometry, RColor color)
    {
        Span<Vector2> points = stackalloc Vector2[PieOutline.MaxPoints];
        int n = PieOutline.Build(geometry.Rect, geometry.StartDegrees, geometry.SweepDegrees, points);
        var rect = geometry.Rect;
        var uv = geometry.Uv;
        Rlgl.CheckRenderBatchLimit(3 * n);
        Begin(DrawMode.Triangles, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < n; i++)
            foreach (var p in (ReadOnlySpan<Vector2>)[points[0], points[i], points[i + 1]])
                Vertex(p.X, p.Y, uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height);
        Rlgl.End();
    }

    private void Begin(DrawMode mode, uint texture)
    {
        // A change of mode resets the batch's texture, so the texture is set after Begin.
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(texture);
        Rlgl.Normal3f(spread.X, spread.Y, 1f);
    }

    private void Vertex(float x, float y, float u, float v)
    {
        var p = map.Map(x, y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
