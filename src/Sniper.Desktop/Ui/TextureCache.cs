using Raylib_cs;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>GPU textures of the pictures drawn lately; a picture unused for a while is let go.</summary>
public sealed class TextureCache : IDisposable
{
    private const long KeepFrames = 600;

    private readonly Dictionary<Picture, (Texture2D Texture, long LastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> stale = [];
    private long frame;

    public int Count => textures.Count;

    public Texture2D Get(Picture picture)
    {
        if (!textures.TryGetValue(picture, out var entry)) entry = (Upload(picture), 0);
        textures[picture] = (entry.Texture, frame);
        return entry.Texture;
    }

    /// <summary>Call once a frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        stale.Clear();
        foreach (var (picture, entry) in textures)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(picture);
        foreach (var picture in stale)
        {
            Raylib.UnloadTexture(textures[picture].Texture);
            textures.Remove(picture);
        }
    }

    private static unsafe Texture2D Upload(Picture picture)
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
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
