namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// Shader text with its shared chunks put in: a line <c>#include "name.glsl"</c> becomes the named
/// file of the same folder, so that the stage's lighting is written once for every lit shader.
/// A chunk comes in once per shader however often it is asked for, and may include others.
/// </summary>
public static class ShaderSource
{
    private const string Directive = "#include";

    /// <param name="readChunk">The text of a chunk by its file name.</param>
    /// <exception cref="FormatException">An include line names no file in quotes.</exception>
    public static string Expand(string source, Func<string, string> readChunk) =>
        Expand(source, readChunk, new HashSet<string>(StringComparer.Ordinal));

    /// <summary>
    /// The text with a <c>#define</c> line for each name right after its <c>#version</c> line, for
    /// one variant of a shader: a software renderer runs both sides of a branch, so variants that
    /// differ in what they do per pixel are compiled apart rather than chosen by a uniform.
    /// </summary>
    public static string WithDefines(string source, IReadOnlyList<string> defines)
    {
        if (defines.Count == 0)
        {
            return source;
        }

        int end = source.IndexOf('\n', StringComparison.Ordinal);
        string lines = string.Concat(defines.Select(name => $"#define {name}\n"));
        return end < 0 ? source + "\n" + lines : source[..(end + 1)] + lines + source[(end + 1)..];
    }

    private static string Expand(string source, Func<string, string> readChunk, HashSet<string> included)
    {
        var expanded = new System.Text.StringBuilder(source.Length);
        foreach (string line in source.Split('\n'))
        {
            string trimmed = line.Trim();
            if (!trimmed.StartsWith(Directive, StringComparison.Ordinal))
            {
                expanded.Append(line).Append('\n');
                continue;
            }

            string name = ChunkName(trimmed);
            if (included.Add(name))
            {
                string chunk = Expand(readChunk(name), readChunk, included);
                expanded.Append(chunk);
                if (!chunk.EndsWith('\n'))
                {
                    expanded.Append('\n');
                }
            }
        }

        // Split leaves one piece after the last newline; keep the text's own ending.
        expanded.Length--;
        return expanded.ToString();
    }

    private static string ChunkName(string line)
    {
        int open = line.IndexOf('"', StringComparison.Ordinal);
        int close = open < 0 ? -1 : line.IndexOf('"', open + 1);
        if (close <= open + 1)
        {
            throw new FormatException($"an include names no file in quotes: {line}");
        }

        return line[(open + 1)..close];
    }
}
