using Raylib_cs;
using Sniper.Desktop.Rendering;

namespace Sniper.Desktop.Ui;

/// <summary>
/// The shader of outlined text's outlines. Each quad's normal carries how far the outline reaches (in texture
/// units, as (x, y, 1): raylib normalises normals); each pixel takes the glyph's coverage at the eight points
/// that far around it and lays the tint over itself once per point, as eight shifted copies of the glyph
/// blended one over the other would, in one quad instead of eight. Everything else is drawn with raylib's
/// plain shader, which a pixel shader with a branch in it would slow down on a software renderer.
/// </summary>
public sealed class OutlineShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec2 fragSpread;
        out vec4 fragColor;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragSpread = vertexNormal.xy / vertexNormal.z;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragSpread;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 tint = fragColor * colDiffuse;
            float clear = 1.0;
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0) clear *= 1.0 - tint.a * texture(texture0, fragTexCoord - vec2(dx, dy) * fragSpread).a;
            finalColor = vec4(tint.rgb, 1.0 - clear);
        }
        """;

    public OutlineShader()
    {
        Shader = ShaderCode.Load(VertexCode, FragmentCode, "outline");
    }

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
