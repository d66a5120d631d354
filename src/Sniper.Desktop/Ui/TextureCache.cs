using Raylib_cs;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>
/// GPU textures of the pictures drawn lately. Pictures up to <see cref="MaxPacked"/> pixels a side share atlas
/// pages, each ringed with a copy of its edge pixels so that filtering at its edges reads what a texture of
/// its own clamped to: a screen of them draws with one texture. Larger pictures get a texture each. A picture
/// unused for a while is let go; when the pages run out of room they are emptied at the end of the frame and
/// refilled as pictures are drawn again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPacked = 256;
    private const int MaxPages = 4;
    private const int WhiteSize = 4;
    private const long KeepFrames = 600;

    private readonly Dictionary<Picture, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<(uint Texture, ShelfPacker Packer)> pages = [];
    private readonly List<Picture> stale = [];
    private long frame;
    private bool full;
    private TextureSlot white;

    private readonly record struct Entry(TextureSlot Slot, bool Owned, long LastUsed);

    public int Count => textures.Count;

    /// <summary>A white spot for untextured quads, on the first page so that they batch with the pictures.</summary>
    public TextureSlot White
    {
        get
        {
            if (pages.Count == 0) OpenPage();
            return white;
        }
    }

    public TextureSlot Get(Picture picture)
    {
        if (!textures.TryGetValue(picture, out var entry)) entry = Upload(picture);
        textures[picture] = entry with { LastUsed = frame };
        return entry.Slot;
    }

    /// <summary>Call once a frame, once its UI is drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (full) EmptyPages();
        if (frame % KeepFrames != 0) return;
        stale.Clear();
        foreach (var (picture, entry) in textures)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(picture);
        foreach (var picture in stale) Forget(picture);
    }

    private Entry Upload(Picture picture)
    {
        if (picture.Width <= MaxPacked && picture.Height <= MaxPacked)
        {
            for (int p = 0; p < MaxPages; p++)
            {
                if (p == pages.Count) OpenPage();
                if (pages[p].Packer.TryPlace(picture.Width + 2, picture.Height + 2, out int x, out int y))
                    return new Entry(Pack(pages[p].Texture, x, y, picture.Width, picture.Height, picture.Pixels), Owned: false, frame);
            }
            // Drawn from a texture of its own until the pages are emptied after this frame.
            full = true;
        }
        return new Entry(new TextureSlot(Own(picture), ImageGeometry.FullUv), Owned: true, frame);
    }

    /// <summary>Copies the pixels into the page at (x, y) ringed by their edge pixels; the slot is the inside.</summary>
    private static unsafe TextureSlot Pack(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        int w = width + 2, h = height + 2;
        var ringed = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            var source = pixels.Slice(Math.Clamp(row - 1, 0, height - 1) * width * 4, width * 4);
            var target = ringed.AsSpan(row * w * 4, w * 4);
            source.CopyTo(target[4..]);
            source[..4].CopyTo(target);
            source[^4..].CopyTo(target[^4..]);
        }
        fixed (byte* data = ringed) Rlgl.UpdateTexture(page, x, y, w, h, PixelFormat.UncompressedR8G8B8A8, data);
        const float size = PageSize;
        return new TextureSlot(page, new Rect((x + 1) / size, (y + 1) / size, width / size, height / size));
    }

    private unsafe void OpenPage()
    {
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pages.Add((id, new ShelfPacker(PageSize, PageSize)));
        if (pages.Count == 1) PlaceWhite();
    }

    private void PlaceWhite()
    {
        var (page, packer) = pages[0];
        packer.TryPlace(WhiteSize + 2, WhiteSize + 2, out int x, out int y);
        var pixels = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(pixels, (byte)255);
        var slot = Pack(page, x, y, WhiteSize, WhiteSize, pixels);
        white = new TextureSlot(page, new Rect(slot.Uv.Center.X, slot.Uv.Center.Y, 0, 0));
    }

    private void EmptyPages()
    {
        full = false;
        stale.Clear();
        foreach (var (picture, entry) in textures)
            if (!entry.Owned) stale.Add(picture);
        foreach (var picture in stale) textures.Remove(picture);
        foreach (var (_, packer) in pages) packer.Reset();
        PlaceWhite();
    }

    private void Forget(Picture picture)
    {
        if (textures[picture] is { Owned: true } entry) Rlgl.UnloadTexture(entry.Slot.Texture);
        textures.Remove(picture);
    }

    private static unsafe uint Own(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
            if (entry.Owned) Rlgl.UnloadTexture(entry.Slot.Texture);
        foreach (var (page, _) in pages) Rlgl.UnloadTexture(page);
        textures.Clear();
        pages.Clear();
    }
}
