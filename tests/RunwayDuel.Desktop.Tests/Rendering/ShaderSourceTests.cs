/*
 * Checks how shader text is put together before it is compiled: include lines are swapped for the
 * chunks they name, and define lines are slotted in under the version line. The first tests feed
 * short strings and look chunks up in a dictionary, so exact output can be compared. The last one
 * runs the same expansion on the shader files found beside the test binaries.
 */
using RunwayDuel.Desktop.Rendering.Shaders;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class ShaderSourceTests
{
    /// <summary>
    /// The second chunk includes the first, so one lookup can lead to another.
    /// </summary>
    private static readonly Dictionary<string, string> Chunks = new()
    {
        ["light.glsl"] = "uniform vec3 key;\nvec3 light() { return key; }",
        ["tone.glsl"] = "#include \"light.glsl\"\nvec3 tone(vec3 c) { return sqrt(c); }",
    };

    private static string ShaderFolder => Path.Combine(AppContext.BaseDirectory, "assets", "shaders");

    [Fact]
    public void Expand_PutsTheChunkInPlaceOfItsLineAndKeepsEveryOtherLine()
    {
        // The include line is indented but the expected text is not, so the whole line goes,
        // leading spaces included, while its line break stays.
        string expanded = ShaderSource.Expand("#version 330 core\n  #include \"light.glsl\"\nvoid main() {}\n", name => Chunks[name]);

        Assert.Equal("#version 330 core\nuniform vec3 key;\nvec3 light() { return key; }\nvoid main() {}\n", expanded);
    }

    [Fact]
    public void Expand_AChunkAskedForAgainOrByAnotherChunk_ComesInOnce()
    {
        // light.glsl arrives through tone.glsl first, so the direct include on the second line
        // must add nothing; a second copy would declare the uniform twice.
        string expanded = ShaderSource.Expand("#include \"tone.glsl\"\n#include \"light.glsl\"\nvoid main() {}", name => Chunks[name]);

        Assert.Single(expanded.Split('\n'), line => line == "uniform vec3 key;");
        Assert.Contains("vec3 tone(vec3 c)", expanded, StringComparison.Ordinal);
        Assert.EndsWith("void main() {}", expanded, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("#include light.glsl")]
    [InlineData("#include \"\"")]
    [InlineData("#include \"light.glsl")]
    public void Expand_AnIncludeThatNamesNoFile_IsRefused(string line)
    {
        // Assert.Throws wants this exact type, so a bad name must be refused before the dictionary
        // is asked, which would throw KeyNotFoundException.
        Assert.Throws<FormatException>(() => ShaderSource.Expand(line, name => Chunks[name]));
    }

    [Fact]
    public void WithDefines_PutsEachNameRightAfterTheVersionLine()
    {
        Assert.Equal("#version 330 core\n#define GLOSSY\n#define SEA\nvoid main() {}", ShaderSource.WithDefines("#version 330 core\nvoid main() {}", ["GLOSSY", "SEA"]));
        Assert.Equal("#version 330 core\nvoid main() {}", ShaderSource.WithDefines("#version 330 core\nvoid main() {}", []));
    }

    [Theory]
    [InlineData("lit.vs")]
    [InlineData("surface.vs")]
    [InlineData("surface.fs")]
    public void ShippedShaders_ThatLightTheStage_TakeTheChunkAfterTheirVersionLine(string file)
    {
        string expanded = ShaderSource.Expand(File.ReadAllText(Path.Combine(ShaderFolder, file)), name => File.ReadAllText(Path.Combine(ShaderFolder, name)));

        Assert.StartsWith("#version 330 core\n", expanded, StringComparison.Ordinal);
        Assert.DoesNotContain("\n#include", expanded, StringComparison.Ordinal);
        Assert.Contains("vec3 stageHallLight(vec3 n)", expanded, StringComparison.Ordinal);
    }
}
