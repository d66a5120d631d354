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
    // The sun and ambient light are worked out per vertex (the same as per pixel on the flat faces that
    // most of the town is made of), the fog per pixel from the squared distance.
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in mat3 instanceNormal;
        uniform mat4 mvp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float lit;
        out vec3 fragFromEye;
        out vec4 fragColor;
        void main() {
            mat4 m = instanceTransform;
            vec4 color = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            vec3 n = normalize(instanceNormal * vertexNormal);
            vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
            fragColor = vec4(color.rgb * mix(vec3(1.0), light, lit), color.a);
            fragFromEye = world.xyz - viewPos;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec3 fragFromEye;
        in vec4 fragColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main() {
            float dd = dot(fragFromEye, fragFromEye) * fogDensity * fogDensity;
            finalColor = vec4(mix(fragColor.rgb, fogColor, 1.0 - exp(-dd)), fragColor.a);
        }
        """;

    private readonly int sunDir, sunColor, ambient, viewPos, fogColor, fogDensity, lit;

    public LitShader()
    {
        Shader = ShaderCode.Load(VertexCode, FragmentCode, "lit");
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

    // The last values set, so that passes alike set nothing.
    private float fogNow = float.NaN, litNow = float.NaN;

    public void SetFog(float density) => Set(fogDensity, ref fogNow, density);

    public void SetLit(bool on) => Set(lit, ref litNow, on ? 1f : 0f);

    private void Set(int location, ref float now, float value)
    {
        if (now == value) return;
        now = value;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
