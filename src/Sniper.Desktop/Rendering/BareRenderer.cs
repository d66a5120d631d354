using System.Numerics;
using Raylib_cs;
using Sniper.Engine;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The yardstick for <c>--bench-bare</c>: the same instances the game's frame draws (same camera, culling,
/// meshes and instanced draw calls), drawn as a plain loop would: a cleared screen, one flat-coloured
/// instanced draw per list (no sky, light, fog, sorting or overlay depth); then each element of the screen
/// UI as one plain raylib primitive: a picture as a filled rectangle of its colour, a text in raylib's
/// own font (no pictures, outlines or nine-slices).
/// </summary>
public sealed class BareRenderer : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            gl_Position = mvp * (m * vec4(vertexPosition, 1.0));
        }
        """;

    private readonly Shader shader;
    private readonly GpuShapes shapes;
    private readonly DrawList drawList = new();

    public BareRenderer()
    {
        shader = ShaderCode.Load(VertexCode, ShaderCode.PassColourFragment, "bare");
        shapes = new GpuShapes(shader);
    }

    public int DrawCalls => shapes.DrawCalls;
    public int Instances => shapes.Instances;

    public void Draw(World world, Vector2 screenSize)
    {
        shapes.BeginFrame();
        Raylib.ClearBackground(Color.Black);
        if (CameraView.OfMain(world, screenSize) is { } view)
        {
            drawList.Collect(world, view);
            Renderer3D.BeginMode3D(view);
            foreach (var pass in DrawList.Order) shapes.DrawPass(drawList, pass);
            Raylib.EndMode3D();
        }
        DrawUi(world);
    }

    private static void DrawUi(World world)
    {
        var items = world.Ui.DrawList(RenderMode.ScreenSpace);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = item.Graphic.DrawColor.ToRaylib();
            if (color.A == 0) continue;
            var rect = item.Rect;
            switch (item.Graphic)
            {
                case UiImage:
                    Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color);
                    break;
                case UiText { Text.Length: > 0 } text:
                    Raylib.DrawText(text.Text, (int)rect.X, (int)rect.Y, (int)(text.FontSize * item.Unit.Y), color);
                    break;
            }
        }
    }

    public void Dispose()
    {
        shapes.Dispose();
        Raylib.UnloadShader(shader);
    }
}
