using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// Loads a vertex and fragment shader pair shipped in the assets, with their shared chunks put in
/// (<see cref="ShaderSource"/>), refusing a silent fallback.
/// </summary>
public static class ShaderFiles
{
    /// <exception cref="FileNotFoundException">A shader file or a chunk it includes is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    /// <param name="defines">Names defined for this variant of the shader, in both of its stages.</param>
    public static Shader Load(string folder, string name, params string[] defines)
    {
        string vertex = ShaderSource.WithDefines(Read(folder, name + ".vs"), defines);
        string fragment = ShaderSource.WithDefines(Read(folder, name + ".fs"), defines);
        Shader shader = Raylib.LoadShaderFromMemory(vertex, fragment);

        // A failed compile leaves raylib's default shader in place, which would draw everything unlit.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            string variant = defines.Length > 0 ? $" ({string.Join(", ", defines)})" : "";
            throw new InvalidOperationException($"the {name} shader{variant} in {folder} did not compile (see the raylib lines above)");
        }

        return shader;
    }

    private static string Read(string folder, string file)
    {
        return ShaderSource.Expand(ReadFile(file), ReadFile);

        string ReadFile(string name)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"shader file {path} is missing", path);
            }

            return File.ReadAllText(path);
        }
    }
}
