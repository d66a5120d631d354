using System.Numerics;
using Raylib_cs;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The sky: the horizon's colour below the horizon and a gradient up to the top colour above it, a screen's
/// height tall. The screen is cleared to the horizon colour first; the gradient is drawn after the opaque
/// world, at the far end of the depth range, so only the pixels no wall or ground covers are filled.
/// </summary>
public static class Sky
{
    public static void Clear(RenderSettings render) => Raylib.ClearBackground(render.SkyHorizon.ToRaylib());

    /// <summary>Call inside the 3-D pass after the opaque meshes; it leaves the view's matrices in place.</summary>
    public static void DrawBehindWorld(RenderSettings render, in CameraView view)
    {
        float h = view.ScreenSize.Y;
        int horizon = (int)view.HorizonRow();
        if (horizon <= 0) return;
        // Corners in clip space at depth 1, which the cleared depth buffer still holds wherever nothing was drawn.
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        var top = render.SkyTop.ToRaylib();
        if (horizon - h > 0) Band(0, horizon - h, top, top, h);
        Band(horizon - h, horizon, top, render.SkyHorizon.ToRaylib(), h);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Renderer3D.SetMatrices(view);
    }

    // Rows from the top of the window, the colour at each end.
    private static void Band(float fromRow, float toRow, Raylib_cs.Color upper, Raylib_cs.Color lower, float height)
    {
        float y0 = 1f - 2f * fromRow / height, y1 = 1f - 2f * toRow / height;
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A);
        Rlgl.Vertex3f(-1f, y0, 1f);
        Rlgl.Color4ub(lower.R, lower.G, lower.B, lower.A);
        Rlgl.Vertex3f(-1f, y1, 1f);
        Rlgl.Vertex3f(1f, y1, 1f);
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A);
        Rlgl.Vertex3f(1f, y0, 1f);
    }
}
