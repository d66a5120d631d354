using System.Numerics;
using Raylib_cs;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The one shader every mesh is drawn with, instanced: sun, ambient and distance fog in world space.
/// Each instance's colour travels in the bottom row of its matrix, its normal matrix beside it (see <see cref="InstanceList"/>).
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in mat3 instanceNormal;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main() {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragNormal = instanceNormal * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float lit;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
            vec3 c = fragColor.rgb * mix(vec3(1.0), light, lit);
            float d = length(viewPos - fragPos) * fogDensity;
            finalColor = vec4(mix(c, fogColor, 1.0 - exp(-d * d)), fragColor.a);
        }
        """;

    private readonly int sunDir, sunColor, ambient, viewPos, fogColor, fogDensity, lit;

    public LitShader()
    {
        Shader = InstancingShader.Load(VertexCode, FragmentCode);
        sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        lit = Raylib.GetShaderLocation(Shader, "lit");
    }

    public Shader Shader { get; }

    public void SetFrame(RenderSettings settings, Vector3 eye)
    {
        var sun = settings.SunDirection.LengthSquared() > 0 ? Vector3.Normalize(settings.SunDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, sunDir, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, settings.SunColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, settings.Ambient.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, settings.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetFog(settings.FogDensity);
    }

    public void SetFog(float density) => Raylib.SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);

    public void SetLit(bool on) => Raylib.SetShaderValue(Shader, lit, on ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
