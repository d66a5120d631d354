using System.Numerics;
using Raylib_cs;
using Sniper.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Sniper.Desktop.Ui;

/// <summary>
/// Draws UI images and texts as textured quads through raylib's batch, mapped by a <see cref="BoardMapping"/>
/// so that the same code fills the window and the boards in the world; text outlines with <see cref="OutlineShader"/>.
/// The quads of a <see cref="Begin"/> … <see cref="End"/> are collected and drawn at the end in as few draws as
/// their order allows (<see cref="UiBatcher"/>): the pictures share atlas pages, so a screen's pictures, its
/// glyphs and its outlines take a draw each where nothing between them overlaps.
/// </summary>
public sealed class UiPainter(FontAtlas regular, FontAtlas bold, TextureCache textures, OutlineShader outlineShader)
{
    private readonly List<TextLine> lines = [];
    private readonly List<Vector4> vertices = []; // x, y in canvas pixels; u, v
    private readonly List<Part> parts = [];
    private readonly UiBatcher batcher = new();
    private BoardMapping map = BoardMapping.Screen;

    /// <summary>A run of quads of one key, colour and outline reach (in texture units; zero for plain quads).</summary>
    private readonly record struct Part(int Start, int Count, RColor Color, Vector2 Spread);

    public void Begin(BoardMapping mapping) => map = mapping;

    public void Draw(in UiDrawItem item, double time)
    {
        switch (item.Graphic)
        {
            case UiImage image: Image(image, item); break;
            case UiText text: Text(text, item, time); break;
        }
    }

    /// <summary>Draws what was given since <see cref="Begin"/>.</summary>
    public void End()
    {
        bool outlined = false;
        for (int b = 0; b < batcher.Count; b++)
        {
            var batch = batcher[b];
            if (batch.Key.Outline != outlined)
            {
                // Changing the shader draws what the batch holds.
                outlined = batch.Key.Outline;
                if (outlined) Raylib.BeginShaderMode(outlineShader.Shader);
                else Raylib.EndShaderMode();
            }
            // A change of mode resets the batch's texture, so the texture is set after Begin.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(batch.Key.Texture);
            var batchParts = batch.Parts;
            for (int p = 0; p < batchParts.Count; p++) Emit(parts[batchParts[p]]);
            Rlgl.End();
        }
        if (outlined) Raylib.EndShaderMode();
        batcher.Clear();
        parts.Clear();
        vertices.Clear();
    }

    private void Image(UiImage image, in UiDrawItem item)
    {
        var color = image.DrawColor.ToRaylib();
        if (color.A == 0) return;
        var picture = image.Picture;
        var slot = picture == null ? textures.White : textures.Get(picture);
        var geometry = image.Geometry(item.Rect);
        int start = vertices.Count;
        if (geometry.IsPie)
        {
            Pie(geometry, slot.Map(geometry.Uv));
        }
        else if (picture is { Slice.IsZero: false } && image.FillMethod == FillMethod.None)
        {
            Span<(Rect Part, Rect Uv)> slices = stackalloc (Rect, Rect)[9];
            int n = NineSlice.Build(geometry.Rect, picture.Slice, picture.Width, picture.Height, item.Unit.X, slices);
            foreach (var (part, uv) in slices[..n]) Quad(part, slot.Map(uv));
        }
        else
        {
            Quad(geometry.Rect, slot.Map(geometry.Uv));
        }
        EndPart(start, new UiBatchKey(slot.Texture, Outline: false), color, Vector2.Zero);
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
        // its shader takes the eight samples in one quad.
        if (text.Outline.A > 0f) Lines(text.Text, font, size, rect, top, MathF.Max(1f, size / 24f), place.X, text.Outline.ToRaylib());
        Lines(text.Text, font, size, rect, top, 0f, place.X, color);

        if (caret)
        {
            var last = lines[^1];
            float x = rect.X + (rect.Width - last.Width) * place.X + last.Width + size * 0.05f;
            var white = textures.White;
            int start = vertices.Count;
            Quad(new Rect(x, top + (lines.Count - 1) * lineHeight, MathF.Max(1f, size / 14f), size), white.Map(ImageGeometry.FullUv));
            EndPart(start, new UiBatchKey(white.Texture, Outline: false), color, Vector2.Zero);
        }
    }

    /// <param name="outline">How far the outline reaches around the glyphs, in canvas pixels; 0 draws the glyphs themselves.</param>
    private unsafe void Lines(string s, FontAtlas atlas, float size, Rect rect, float top, float outline, float placeX, RColor color)
    {
        var font = atlas.Font;
        float scale = size / font.BaseSize;
        float w = font.Texture.Width, h = font.Texture.Height;
        // The glyph's cell with its empty border; an outline reaching past that border widens it.
        float pad = MathF.Max(font.GlyphPadding, outline / scale);
        float lineHeight = size * UiText.LineSpacing;
        int start = vertices.Count;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = rect.X + (rect.Width - line.Width) * placeX;
            float y = top + l * lineHeight;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = s[i];
                if (c != ' ')
                {
                    int g = atlas.GlyphIndex(c);
                    var src = font.Recs[g];
                    var glyph = font.Glyphs[g];
                    Quad(new Rect(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale, (src.Width + 2 * pad) * scale, (src.Height + 2 * pad) * scale),
                        new Rect((src.X - pad) / w, (src.Y - pad) / h, (src.Width + 2 * pad) / w, (src.Height + 2 * pad) / h));
                }
                x += atlas.Advance(c, size);
            }
        }
        var spread = new Vector2(outline / scale / w, outline / scale / h);
        EndPart(start, new UiBatchKey(font.Texture.Id, Outline: outline > 0f), color, spread);
    }

    private void Quad(Rect dest, Rect uv)
    {
        vertices.Add(new Vector4(dest.Left, dest.Top, uv.Left, uv.Top));
        vertices.Add(new Vector4(dest.Left, dest.Bottom, uv.Left, uv.Bottom));
        vertices.Add(new Vector4(dest.Right, dest.Bottom, uv.Right, uv.Bottom));
        vertices.Add(new Vector4(dest.Right, dest.Top, uv.Right, uv.Top));
    }

    /// <summary>The fan as quads of the centre and two edge points, the last point doubled: one draw mode for all.</summary>
    private void Pie(ImageGeometry geometry, Rect uv)
    {
        Span<Vector2> points = stackalloc Vector2[PieOutline.MaxPoints];
        int n = PieOutline.Build(geometry.Rect, geometry.StartDegrees, geometry.SweepDegrees, points);
        var rect = geometry.Rect;
        for (int i = 1; i + 1 < n; i++)
            foreach (var p in (ReadOnlySpan<Vector2>)[points[0], points[i], points[i + 1], points[i + 1]])
                vertices.Add(new Vector4(p.X, p.Y, uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height));
    }

    /// <summary>Ends the part whose quads start at vertex <paramref name="start"/>; a part without quads is dropped.</summary>
    private void EndPart(int start, UiBatchKey key, RColor color, Vector2 spread)
    {
        if (vertices.Count == start) return;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int i = start; i < vertices.Count; i++)
        {
            var v = vertices[i];
            left = MathF.Min(left, v.X);
            top = MathF.Min(top, v.Y);
            right = MathF.Max(right, v.X);
            bottom = MathF.Max(bottom, v.Y);
        }
        parts.Add(new Part(start, vertices.Count - start, color, spread));
        batcher.Add(key, new Rect(left, top, right - left, bottom - top), parts.Count - 1);
    }

    private void Emit(in Part part)
    {
        Rlgl.Color4ub(part.Color.R, part.Color.G, part.Color.B, part.Color.A);
        Rlgl.Normal3f(part.Spread.X, part.Spread.Y, 1f);
        for (int q = part.Start; q < part.Start + part.Count; q += 4)
        {
            Rlgl.CheckRenderBatchLimit(4);
            for (int i = q; i < q + 4; i++)
            {
                var v = vertices[i];
                var p = map.Map(v.X, v.Y);
                Rlgl.TexCoord2f(v.Z, v.W);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }
    }
}
