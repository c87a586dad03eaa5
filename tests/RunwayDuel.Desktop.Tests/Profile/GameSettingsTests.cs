/*
 * Tests how GameSettings is read from JSON and how SettingsSession lays command-line overrides
 * over the saved settings. Reading does not throw on odd or missing values: each setting falls
 * back or is clamped on its own, and a note is added to a list the caller supplies. A session
 * keeps two views, Stored for saving and Effective for the running game, and Change updates both.
 */
using System.Text.Json;
using RunwayDuel.Desktop.Profile;

namespace RunwayDuel.Desktop.Tests.Profile;

public class GameSettingsTests
{
    /// <summary>
    /// Holds all nine keys. Values such as volume 50 and fullscreen true differ from the defaults
    /// 80 and false, so a key that wrongly fell back would show.
    /// </summary>
    private const string Whole = """
        { "masterVolume": 50, "musicVolume": 40, "effectsVolume": 30, "fullscreen": true, "vsync": false,
          "multisampling": "off", "interfaceScale": 90, "reducedMotion": true, "colourSafe": true }
        """;

    private static (GameSettings Settings, List<string> Notes) Read(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        var notes = new List<string>();
        // Reading has to finish before the document is disposed on return, because a JsonElement
        // cannot be used after that.
        return (GameSettings.Read(document.RootElement, notes), notes);
    }

    [Fact]
    public void WholeFile_ReadsEveryValue_WithoutANote()
    {
        (GameSettings settings, List<string> notes) = Read(Whole);

        Assert.Equal(
            new GameSettings { MasterVolume = 50, MusicVolume = 40, EffectsVolume = 30, Fullscreen = true, VSync = false, Multisampling = Multisampling.Off, InterfaceScale = 90, ReducedMotion = true, ColourSafe = true },
            settings);
        Assert.Empty(notes);
    }

    /// <summary>Each odd value becomes what the row says, and the other keys keep their own.</summary>
    [Theory]
    [InlineData("\"masterVolume\": 250", "masterVolume", "100")]
    [InlineData("\"masterVolume\": -5", "masterVolume", "0")]
    [InlineData("\"masterVolume\": 55.4", "masterVolume", "55")]
    [InlineData("\"masterVolume\": 1e300", "masterVolume", "100")]
    [InlineData("\"masterVolume\": \"loud\"", "masterVolume", "80")]
    [InlineData("\"musicVolume\": null", "musicVolume", "80")]
    [InlineData("\"effectsVolume\": [1]", "effectsVolume", "100")]
    [InlineData("\"fullscreen\": \"yes\"", "fullscreen", "False")]
    [InlineData("\"fullscreen\": 1", "fullscreen", "False")]
    [InlineData("\"vsync\": {}", "vsync", "True")]
    [InlineData("\"multisampling\": \"sometimes\"", "multisampling", "Automatic")]
    [InlineData("\"multisampling\": \"2\"", "multisampling", "Automatic")]
    [InlineData("\"multisampling\": 1", "multisampling", "Automatic")]
    [InlineData("\"interfaceScale\": 10", "interfaceScale", "70")]
    [InlineData("\"interfaceScale\": 999", "interfaceScale", "100")]
    [InlineData("\"colourSafe\": \"true\"", "colourSafe", "False")]
    public void OddValue_BecomesItsDefaultOrNearestInRange_WithANote(string replacement, string key, string expected)
    {
        // Swaps one key and its value, up to the next comma or brace, and leaves the rest of the
        // JSON alone. For example "masterVolume": 50 becomes "masterVolume": 250, which must read
        // as 100, the nearest in range, while "loud" must give the default 80.
        string json = System.Text.RegularExpressions.Regex.Replace(Whole, $"\"{key}\": [^,}}]+", replacement);

        (GameSettings settings, List<string> notes) = Read(json);

        // The property is found by the JSON key without regard to case, so "vsync" finds VSync.
        // Renaming either one alone makes Single throw.
        object value = typeof(GameSettings).GetProperties().Single(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase)).GetValue(settings)!;
        Assert.Equal(expected, value.ToString());
        string note = Assert.Single(notes);
        Assert.Contains(key, note, StringComparison.Ordinal);
        // No row touches reducedMotion, so it must still be true: one odd value does not make the
        // other keys fall back.
        Assert.True(settings.ReducedMotion);
    }

    [Fact]
    public void MissingKeys_TakeTheirDefaults_AndUnknownKeysAreIgnored()
    {
        (GameSettings settings, List<string> notes) = Read("""{ "masterVolume": 20, "shader": "fancy" }""");

        Assert.Equal(GameSettings.Default with { MasterVolume = 20 }, settings);
        // One of the nine keys is given, so eight are noted as missing. The unknown "shader" adds
        // no note.
        Assert.Equal(8, notes.Count);
        Assert.All(notes, note => Assert.EndsWith("is missing", note, StringComparison.Ordinal));
    }

    /// <summary>
    /// One step is ten points, then limited to 0 to 100: 80 goes to 90, while 100 stays at 100 and
    /// 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(80, 1, 90)]
    [InlineData(100, 1, 100)]
    [InlineData(0, -1, 0)]
    [InlineData(10, -1, 0)]
    public void StepVolume_MovesByTenPercentWithinSilenceAndFull(int volume, int steps, int expected) =>
        Assert.Equal(expected, GameSettings.StepVolume(volume, steps));

    [Fact]
    public void CommandLineFlag_WinsForTheRun_IsNotSaved_UntilThePlayerChangesThatValue()
    {
        // Both overrides differ from the defaults, where vsync is on and multisampling automatic,
        // so Effective shows whether they apply.
        var session = new SettingsSession(GameSettings.Default, new RunOverrides(VSync: false, Multisampling: Multisampling.On));
        Assert.False(session.Effective.VSync);
        Assert.Equal(Multisampling.On, session.Effective.Multisampling);

        Assert.True(session.Change(s => s with { MasterVolume = 50 }));
        // Only the volume reaches Stored. The overrides stay out, or one run's flags would become
        // the saved settings.
        Assert.Equal(GameSettings.Default with { MasterVolume = 50 }, session.Stored);
        Assert.False(session.Effective.VSync);

        // Changing the overridden value itself ends that override, so Stored and Effective now
        // agree on it; the vsync override is untouched and still hides the stored true.
        Assert.True(session.Change(s => s with { Multisampling = Multisampling.Off }));
        Assert.Equal(Multisampling.Off, session.Stored.Multisampling);
        Assert.Equal(Multisampling.Off, session.Effective.Multisampling);
        Assert.True(session.Stored.VSync);
        Assert.False(session.Effective.VSync);

        // A change that leaves the settings equal returns false, so the result tells a caller
        // whether anything changed.
        Assert.False(session.Change(s => s));
    }
}
