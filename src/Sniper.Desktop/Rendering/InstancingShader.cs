using Raylib_cs;

namespace Sniper.Desktop.Rendering;

/// <summary>Loads a shader for <see cref="GpuShapes"/>' instanced draws.</summary>
public static class InstancingShader
{
    /// <exception cref="InvalidOperationException">It did not compile.</exception>
    public static Shader Load(string vertexCode, string fragmentCode)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexCode, fragmentCode);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("A 3-D shader did not compile.");
        return shader;
    }
}
