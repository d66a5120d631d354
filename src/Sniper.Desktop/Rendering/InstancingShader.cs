using Raylib_cs;

namespace Sniper.Desktop.Rendering;

/// <summary>Loads a shader whose per-instance matrix is the attribute <c>instanceTransform</c>, as raylib's instanced draw wants.</summary>
public static class InstancingShader
{
    /// <exception cref="InvalidOperationException">It did not compile.</exception>
    public static Shader Load(string vertexCode, string fragmentCode)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexCode, fragmentCode);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("A 3-D shader did not compile.");
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return shader;
    }
}
