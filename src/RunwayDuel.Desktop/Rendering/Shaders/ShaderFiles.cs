using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>Loads a vertex and fragment shader pair shipped in the assets, refusing a silent fallback.</summary>
public static class ShaderFiles
{
    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static Shader Load(string folder, string name)
    {
        string vertexPath = Path.Combine(folder, name + ".vs");
        string fragmentPath = Path.Combine(folder, name + ".fs");
        foreach (string path in new[] { vertexPath, fragmentPath })
        {
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"shader file {path} is missing", path);
            }
        }

        Shader shader = Raylib.LoadShader(vertexPath, fragmentPath);

        // A failed compile leaves raylib's default shader in place, which would draw everything unlit.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"the {name} shader in {folder} did not compile (see the raylib lines above)");
        }

        return shader;
    }
}
