using System.Numerics;
using Raylib_cs;
using Sniper.Desktop.Rendering;
using Sniper.Engine;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>
/// Draws the canvases: the boards in the world during the 3-D pass (depth-tested, so walls hide them),
/// and the screen canvases over the finished 3-D view.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontAtlas regular;
    private readonly FontAtlas bold;
    private readonly TextureCache textures = new();
    private readonly OutlineShader outline = new();
    private readonly UiPainter painter;
    private readonly List<Rect> opaque = [];

    /// <param name="fonts">The regular and the bold font as <see cref="BakeFonts"/> made them; without a bold one the regular serves.</param>
    public UiRenderer((FontBake? Regular, FontBake? Bold) fonts)
    {
        regular = FontAtlas.Load(fonts.Regular);
        bold = fonts.Bold == null ? regular : FontAtlas.Load(fonts.Bold);
        painter = new UiPainter(regular, bold, textures, outline);
    }

    /// <summary>Finds and bakes the system's fonts; any thread may call it, so it can run while the window opens.</summary>
    public static (FontBake? Regular, FontBake? Bold) BakeFonts() => (
        FontAtlas.Bake(FontAtlas.FindSystemFont("DejaVuSans.ttf", anyAsFallback: true)),
        FontAtlas.Bake(FontAtlas.FindSystemFont("DejaVuSans-Bold.ttf", anyAsFallback: false)));

    /// <summary>Call inside the 3-D pass.</summary>
    public void DrawWorldCanvases(World world, CameraView view)
    {
        var items = world.Ui.DrawList(RenderMode.WorldSpace);
        if (items.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Canvas? current = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas != current)
            {
                // Each board's quads are ordered among themselves: boards are apart in the world.
                if (current != null) painter.End();
                current = item.Canvas;
                painter.Begin(Board(current, view));
            }
            painter.Draw(item, world.Clock.UnscaledTime);
        }
        painter.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The part of the window the screen UI's <paramref name="items"/> leave uncovered (<see cref="UiCover"/>);
    /// the 3-D view need not be drawn beyond it.
    /// </summary>
    public Rect Uncovered(IReadOnlyList<UiDrawItem> items, Vector2 screen) => UiCover.Uncovered(items, screen, opaque);

    /// <param name="items">The screen canvases' draw list of this frame (<see cref="UiSystem.DrawList"/>).</param>
    public void DrawScreenCanvases(World world, IReadOnlyList<UiDrawItem> items)
    {
        Rlgl.DisableBackfaceCulling();
        painter.Begin(BoardMapping.Screen);
        for (int i = 0; i < items.Count; i++) painter.Draw(items[i], world.Clock.UnscaledTime);
        painter.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
    }

    /// <summary>The board of a world canvas: its own pose, or turned to face the camera.</summary>
    public static BoardMapping Board(Canvas canvas, CameraView view)
    {
        if (!canvas.FaceCamera)
        {
            var origin = canvas.ToWorldPoint(Vector2.Zero);
            return new BoardMapping(origin, canvas.ToWorldPoint(Vector2.UnitX) - origin, canvas.ToWorldPoint(Vector2.UnitY) - origin);
        }
        var t = canvas.Transform;
        var scale = t.LossyScale / canvas.PixelsPerMetre;
        var right = Vector3.Transform(Vector3.UnitX, view.Rotation) * scale.X;
        var down = Vector3.Transform(-Vector3.UnitY, view.Rotation) * scale.Y;
        return new BoardMapping(t.Position - right * canvas.WorldSize.X / 2 - down * canvas.WorldSize.Y / 2, right, down);
    }

    public void Dispose()
    {
        outline.Dispose();
        textures.Dispose();
        if (bold != regular) bold.Dispose();
        regular.Dispose();
    }
}
