using Raylib_cs;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The sky: the horizon's colour below the horizon and a gradient up to the top colour above it, a screen's
/// height tall. The screen is cleared to the horizon colour first; the gradient is drawn after the opaque
/// world, at the far end of the depth range, so only the pixels no wall or ground covers are filled, by a
/// shader that only passes the colour on (raylib's own would sample its blank texture at every pixel).
/// </summary>
public sealed class Sky : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Shader shader = ShaderCode.Load(VertexCode, ShaderCode.PassColourFragment, "sky");

    public static void Clear(RenderSettings render) => Raylib.ClearBackground(render.SkyHorizon.ToRaylib());

    /// <summary>Call inside the 3-D pass after the opaque meshes.</summary>
    public void DrawBehindWorld(RenderSettings render, in CameraView view)
    {
        float h = view.ScreenSize.Y;
        int horizon = (int)view.HorizonRow();
        if (horizon <= 0) return;
        // Corners in clip space at depth 1, which the cleared depth buffer still holds wherever nothing was drawn.
        Raylib.BeginShaderMode(shader);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Quads);
        var top = render.SkyTop.ToRaylib();
        if (horizon - h > 0) Band(0, horizon - h, top, top, h);
        Band(horizon - h, horizon, top, render.SkyHorizon.ToRaylib(), h);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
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

    public void Dispose() => Raylib.UnloadShader(shader);
}
