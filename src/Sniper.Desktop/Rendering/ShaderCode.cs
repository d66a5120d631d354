using Raylib_cs;

namespace Sniper.Desktop.Rendering;

/// <summary>Loads the game's shaders from their source, and the fragment stage they share.</summary>
public static class ShaderCode
{
    /// <summary>A fragment stage that passes the vertex colour on, sampling nothing.</summary>
    public const string PassColourFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <exception cref="InvalidOperationException">It did not compile.</exception>
    public static Shader Load(string vertexCode, string fragmentCode, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexCode, fragmentCode);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The {name} shader did not compile.");
        return shader;
    }
}
