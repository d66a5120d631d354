using Raylib_cs;

namespace Sniper.Desktop;

public static class ScreenCapture
{
    /// <summary>Saves the frame drawn so far as a PNG, <paramref name="sizeFactor"/> times its size; call before EndDrawing.</summary>
    public static bool SavePng(string path, int sizeFactor = 1)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // 2D drawing is batched until EndDrawing; without the flush the overlay is missing.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (sizeFactor > 1) Raylib.ImageResize(ref image, image.Width * sizeFactor, image.Height * sizeFactor);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }
}
