/*
 * Exercises ProfileFile, which loads and saves one file of the profile folder, using GameSettings
 * as the content. The tests set up the folder by hand, with damaged text, a directory in the
 * file's place or a leftover temporary file, then check the value returned, the files left behind
 * and the error lines. Most loads go through a new ProfileFile, so their results come from the
 * disk and not from an earlier instance. A clock moved by hand makes the age of damaged copies
 * predictable.
 */
using System.Text;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Desktop.Tests.Profile;

public sealed class ProfileFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("runwayduel-profile-").FullName;
    private readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, GameSettings.FileName);

    /// <summary>
    /// Makes a new ProfileFile at each call, so nothing carries over from an earlier load or save
    /// but the files and the shared error writer.
    /// </summary>
    private GameSettings LoadSettings() =>
        new ProfileFile(_folder, GameSettings.FileName, GameSettings.MaxFileBytes, _errors).Load(GameSettings.Read, GameSettings.Default);

    private string[] ErrorLines => _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Pairs a label for the failure message with the file's content. Several are well-formed JSON
    /// refused for another reason: the wrong kind of root, a key given twice, 40 balanced levels of
    /// nesting, or a text that its wrapping pushes past MaxFileBytes.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "not json", "{ \"masterVolume\": " },
        { "garbage bytes", "\u0001\u0002\u00ff\u00fe" },
        { "an array", "[1, 2, 3]" },
        { "a string", "\"loud\"" },
        { "a repeated key", "{ \"vsync\": true, \"vsync\": false }" },
        { "nested too deep", new string('[', 40) + new string(']', 40) },
        { "huge", "{ \"masterVolume\": 10, \"x\": \"" + new string('a', GameSettings.MaxFileBytes) + "\" }" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedFile_GivesTheDefaults_IsMovedAsideWithOneLine_AndNeverTouchesTheSave(string label, string content)
    {
        string save = Path.Combine(_folder, PersistentStore.FileName);
        File.WriteAllText(save, "{ \"CurrentLevelIndex\": 4 }\n");
        File.WriteAllText(SettingsPath, content, new UTF8Encoding(false));

        GameSettings settings = LoadSettings();

        Assert.Equal(GameSettings.Default, settings);
        Assert.False(File.Exists(SettingsPath), label);
        // The damaged file is renamed, not deleted: one copy with its content must remain beside
        // the save.
        Assert.Single(Directory.GetFiles(_folder, GameSettings.FileName + ".damaged-*"));
        Assert.Single(ErrorLines);
        Assert.Contains("damaged", _errors.ToString(), StringComparison.Ordinal);
        Assert.Equal("{ \"CurrentLevelIndex\": 4 }\n", File.ReadAllText(save));
    }

    [Fact]
    public void Folder_WhereTheFileShouldBe_IsLeftAlone_AndNothingIsWrittenOverIt()
    {
        // A directory at the file's path can be neither read as a file nor replaced by one, so
        // Load has to fall back without moving it.
        Directory.CreateDirectory(SettingsPath);
        var file = new ProfileFile(_folder, GameSettings.FileName, GameSettings.MaxFileBytes, _errors);

        Assert.Equal(GameSettings.Default, file.Load(GameSettings.Read, GameSettings.Default));
        // The failed load has switched writing off, so this save must do nothing, and do it
        // quietly: the single error line below covers both calls.
        file.Save((GameSettings.Default with { MasterVolume = 10 }).Write);

        Assert.True(Directory.Exists(SettingsPath));
        Assert.False(file.WritesEnabled);
        Assert.Single(ErrorLines);
    }

    [Fact]
    public void Save_ThenLoad_GivesBackWhatWasSaved_AndLeavesNoTemporaryFile()
    {
        var changed = GameSettings.Default with { MasterVolume = 30, Fullscreen = true, Multisampling = Multisampling.Off, InterfaceScale = 90, ColourSafe = true };
        new ProfileFile(_folder, GameSettings.FileName, GameSettings.MaxFileBytes, _errors).Save(changed.Write);

        Assert.Equal(changed, LoadSettings());
        // Listing the whole folder catches a temporary file under any name, since it would be a
        // second entry.
        Assert.Equal([SettingsPath], Directory.GetFiles(_folder));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void LeftoverTemporaryFile_FromACrashBeforeTheRename_IsTidiedAndTheOldFileRead()
    {
        File.WriteAllText(SettingsPath, "{ \"masterVolume\": 40 }");
        // Cut off halfway, as a write that never reached its rename would leave it. The value 40
        // can come only from the real file, and loading must also delete this one.
        File.WriteAllText(SettingsPath + ".0123abcd.tmp", "{ \"masterVol");

        Assert.Equal(40, LoadSettings().MasterVolume);
        Assert.Equal([SettingsPath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void DamagedCopies_OnlyTheNewestThreeAreKept()
    {
        var clock = new SteppedClock();
        // Each load moves the bad file aside, so it is written anew on every pass. The clock steps
        // a second each time to give every copy its own time stamp, from 0 to 4 seconds past
        // midnight.
        for (int i = 0; i < 5; i++)
        {
            File.WriteAllText(SettingsPath, "nope");
            new ProfileFile(_folder, GameSettings.FileName, GameSettings.MaxFileBytes, _errors, clock).Load(GameSettings.Read, GameSettings.Default);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        // The stamps have a fixed width, so sorting by name sorts by time, and the last name must
        // be that of the fifth pass, 000004Z.
        string[] kept = [.. Directory.GetFiles(_folder, "*.damaged-*").Select(Path.GetFileName).Order()!];
        Assert.Equal(ProfileFile.KeptDamagedCopies, kept.Length);
        Assert.EndsWith("000004Z", kept[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void NoFolder_KeepsEverythingInMemory_Silently()
    {
        // With a null folder there is no path to work on: saving must not throw, loading returns
        // the fallback, and neither reports an error.
        var file = new ProfileFile(null, GameSettings.FileName, GameSettings.MaxFileBytes, _errors);

        file.Save(GameSettings.Default.Write);

        Assert.Equal(GameSettings.Default, file.Load(GameSettings.Read, GameSettings.Default));
        Assert.Empty(_errors.ToString());
    }

    /// <summary>
    /// Stands still until told to move and starts at midnight UTC, so the time in a file name
    /// equals the seconds advanced.
    /// </summary>
    private sealed class SteppedClock : TimeProvider
    {
        private DateTimeOffset _now = new(2030, 1, 2, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => _now;

        public void Advance(TimeSpan by) => _now += by;
    }
}
