using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>Where a picture is on the GPU: a texture, and the part of it (0..1) the picture fills.</summary>
public readonly record struct TextureSlot(uint Texture, Rect Uv)
{
    /// <summary>A part of the picture (0..1) in the texture.</summary>
    public Rect Map(Rect uv) => new(Uv.X + uv.X * Uv.Width, Uv.Y + uv.Y * Uv.Height, uv.Width * Uv.Width, uv.Height * Uv.Height);
}
