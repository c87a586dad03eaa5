/*
 * Runs a save store against files and folders that are odd, oversized, unreadable or unwritable,
 * and checks what stays in memory and on disk. Three outcomes are kept apart: a usable save is
 * loaded and left in place, a damaged one is renamed and the game starts empty, and an unreadable
 * one is left alone while writing is switched off. Tests prepare the save path first and then open
 * a store, since the store judges the file as it opens. The messages in _errors and the damaged
 * copies in the folder show which outcome was taken. The last tests cover the choice of folder and
 * a store without a file.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Engine.Tests.Storage;

/// <summary>
/// What the store makes of saves a crash, another program or a hostile hand left behind, and of a
/// file system that refuses it: each case either keeps the progress or keeps the old file.
/// </summary>
public sealed class SaveReliabilityTests : IDisposable
{
    /// <summary>
    /// A bad value under one of these keys condemns the whole file; under any other key it costs
    /// only that key.
    /// </summary>
    private static readonly string[] KnownKeys = ["CurrentLevelIndex", "SubConceptIndex"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "RunwayDuelSaveTests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _errors = new();

    /// <summary>
    /// The folder must exist before the test body runs, because tests plant a save there before any
    /// store is opened.
    /// </summary>
    public SaveReliabilityTests() => Directory.CreateDirectory(_folder);

    private string SavePath => Path.Combine(_folder, "save.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private string[] ErrorLines() =>
        _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private string[] DamagedCopies() => Directory.GetFiles(_folder, "save.json.damaged-*");

    /// <summary>
    /// Loads from disk anew at each call, so a second call within a test acts as a restart.
    /// </summary>
    private PersistentStore Open() => new(_folder, _errors, KnownKeys);

    // ---- odd saves the game can still use ----

    public static TheoryData<string, string, string, string?> OddSaves => new()
    {
        // content, what the store holds afterwards, and a piece of the one line it must print (null: silence)
        { "unknown integer key", """{"CurrentLevelIndex": 5, "Extra": 9}""", "CurrentLevelIndex=5 Extra=9", null },
        { "unknown string key", """{"CurrentLevelIndex": 5, "Extra": "x"}""", "CurrentLevelIndex=5", "dropped key \"Extra\"" },
        { "unknown nested key", """{"Tool": {"a": [1, 2]}, "SubConceptIndex": 3}""", "SubConceptIndex=3", "dropped key \"Tool\"" },
        { "unknown fraction", """{"CurrentLevelIndex": 12, "Volume": 0.5}""", "CurrentLevelIndex=12", "dropped key \"Volume\"" },
        { "byte-order mark", "\uFEFF{\"CurrentLevelIndex\": 8}", "CurrentLevelIndex=8", null },
        { "no keys at all", "{}", "", null },
    };

    [Theory]
    [MemberData(nameof(OddSaves))]
    public void OddButReadableSave_KeepsEveryUsableKey_WithAtMostOneLineAndNoCopyAside(string kind, string content, string expected, string? line)
    {
        File.WriteAllText(SavePath, content, new UTF8Encoding(false));

        PersistentStore store = Open();

        // The joined text also fixes the order of the keys and shows that a valid integer under an
        // unknown key is kept.
        Assert.Equal(expected, string.Join(" ", store.Snapshot().Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Empty(DamagedCopies());
        if (line is null)
        {
            Assert.Empty(ErrorLines());
        }
        else
        {
            Assert.Contains(line, Assert.Single(ErrorLines()));
        }

        // Dropping a key is not a failure to read, so the store may still save later progress.
        Assert.True(store.WritesEnabled, kind);
    }

    [Fact]
    public void ManyBadUnknownKeys_AreSummedUpInAFewLines()
    {
        // Two hundred unknown keys, each with a string value that the store has to drop.
        string keys = string.Join(", ", Enumerable.Range(0, 200).Select(i => $"\"k{i}\": \"v\""));
        File.WriteAllText(SavePath, "{\"CurrentLevelIndex\": 4, " + keys + "}");

        PersistentStore store = Open();

        Assert.Equal(4, store.GetInt("CurrentLevelIndex"));
        Assert.InRange(ErrorLines().Length, 1, 4);
        // 200 - 197 leaves three keys to be reported before the summary, which fits the limit of
        // four lines.
        Assert.Contains("197 more", ErrorLines()[^1]);
    }

    // ---- what is not a save at all ----

    public static TheoryData<string> NotRegularFiles => OperatingSystem.IsWindows() ? [] : ["named pipe", "link to /dev/zero", "huge sparse file", "just over the bound"];

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void SomethingThatIsNoSave_IsMovedAsideWithoutBeingReadWhole_AndTheGameStartsFresh(string kind)
    {
        switch (kind)
        {
            case "named pipe":
                // Opening a pipe for reading normally blocks until something writes to it, so the
                // store has to recognise the pipe before it tries to read.
                Run("mkfifo", SavePath);
                break;
            case "link to /dev/zero":
                // This device never reaches an end, so a loader that reads to the end of the file
                // would not finish.
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "huge sparse file":
                using (var stream = new FileStream(SavePath, FileMode.CreateNew))
                {
                    // Sets a length of 2 GiB without writing any data. That is one byte more than
                    // an int can count.
                    stream.SetLength(2L * 1024 * 1024 * 1024);
                }

                break;
            default:
                // Spaces before the closing brace are legal JSON, so size alone condemns this
                // file: it is MaxFileBytes plus the 24 other characters.
                File.WriteAllText(SavePath, "{\"CurrentLevelIndex\": 1" + new string(' ', PersistentStore.MaxFileBytes) + "}");
                break;
        }

        var clock = Stopwatch.StartNew();
        PersistentStore store = Open();

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{kind}: opening took {clock.Elapsed}");
        Assert.Empty(store.Snapshot());
        Assert.Single(DamagedCopies());
        Assert.Contains("was damaged", Assert.Single(ErrorLines()));
        // Saving must work again at once, with a regular file in place of what was moved away.
        store.SetInt("CurrentLevelIndex", 2);
        Assert.Equal("{\n  \"CurrentLevelIndex\": 2\n}\n", File.ReadAllText(SavePath).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void DamagedCopies_OnlyTheNewestFewAreKept()
    {
        var clock = new SteppingClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));
        for (int i = 0; i < PersistentStore.KeptDamagedCopies + 4; i++)
        {
            File.WriteAllText(SavePath, $"damaged {i}");
            // Each round plants a new damaged save, and opening the store moves it aside. The
            // clock gives every copy a later name, so age can be told from the names.
            _ = new PersistentStore(_folder, _errors, clock, KnownKeys);
        }

        string[] kept = DamagedCopies();
        Assert.Equal(PersistentStore.KeptDamagedCopies, kept.Length);
        // The kept count cancels out and leaves 4: copies 0 to 3 are gone and "damaged 4" is the
        // oldest one left. Contents are compared in text order, which matches number order only
        // while the numbers have one digit, as "damaged 10" sorts before "damaged 4".
        int first = PersistentStore.KeptDamagedCopies + 4 - PersistentStore.KeptDamagedCopies;
        Assert.Equal(
            Enumerable.Range(first, PersistentStore.KeptDamagedCopies).Select(i => $"damaged {i}"),
            kept.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    // ---- a file system that refuses ----

    [Fact]
    public void SaveThatCannotBeRead_IsNotDamage_NothingIsMovedOrWrittenOverInThatRun()
    {
        // A folder where the file should be is the unreadable save every user can make, root included.
        Directory.CreateDirectory(SavePath);
        // A file inside the folder reveals whether the store moved, emptied or replaced it.
        File.WriteAllText(Path.Combine(SavePath, "keep.txt"), "still here");

        PersistentStore store = Open();
        store.SetInt("CurrentLevelIndex", 9);
        // Both ways of setting values are tried. They take effect in memory, so 10 replaces 9, but
        // neither touches the disk nor adds to the one line printed for the failed read.
        store.SetInts(("CurrentLevelIndex", 10), ("SubConceptIndex", 1));

        Assert.False(store.WritesEnabled);
        Assert.Equal(10, store.GetInt("CurrentLevelIndex"));
        Assert.Contains("could not read save file", Assert.Single(ErrorLines()));
        Assert.Empty(DamagedCopies());
        Assert.Equal("still here", File.ReadAllText(Path.Combine(SavePath, "keep.txt")));
    }

    [Fact]
    public void WriteThatFails_LeavesTheOldSaveWhole_AndKeepsTheNewValuesInMemory()
    {
        // A folder so deep that the save's own path is fine while the temporary file's is too long
        // for the system: the write fails at its first step, as a full disk would make it fail.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string deep = _folder;
        // Stops once the path has at least 4070 - 10 - 250 = 3810 characters. A turn adds 241, a
        // separator and 240 letters, so the path ends between 3810 and 4050.
        while (deep.Length < 4070 - "/save.json".Length - 250)
        {
            deep = Path.Combine(deep, new string('d', 240));
        }

        // Fills the folder path up to exactly 4060 characters, which makes the save path 4070. The
        // last name gets 9 to 249 letters, within the usual limit of 255 for one name.
        deep = Path.Combine(deep, new string('e', 4070 - "/save.json".Length - deep.Length - 1));
        Directory.CreateDirectory(deep);
        string save = Path.Combine(deep, "save.json");
        const string old = "{\n  \"CurrentLevelIndex\": 6,\n  \"SubConceptIndex\": 0\n}\n";
        File.WriteAllText(save, old);

        var store = new PersistentStore(deep, _errors, KnownKeys);
        store.SetInts(("CurrentLevelIndex", 7), ("SubConceptIndex", 1));

        Assert.Equal(old, File.ReadAllText(save));
        // Only the old save may remain; a failed write must not leave a partial temporary file
        // beside it.
        Assert.Equal([save], Directory.GetFiles(deep));
        Assert.Equal(7, store.GetInt("CurrentLevelIndex"));
        Assert.Equal(1, store.GetInt("SubConceptIndex"));
        Assert.Contains("could not write save file", Assert.Single(ErrorLines()));
    }

    [Fact]
    public void SeveralValues_GoInOneWrite_AndSurviveARestartTogether()
    {
        PersistentStore store = Open();

        store.SetInts(("SubConceptIndex", 2), ("CurrentLevelIndex", 14));
        // Repeating the same values must be harmless: no message, and the same content on disk.
        store.SetInts(("SubConceptIndex", 2), ("CurrentLevelIndex", 14));

        using var document = JsonDocument.Parse(File.ReadAllBytes(SavePath));
        Assert.Equal(14, document.RootElement.GetProperty("CurrentLevelIndex").GetInt32());
        Assert.Equal(2, document.RootElement.GetProperty("SubConceptIndex").GetInt32());
        Assert.Equal(new Dictionary<string, int> { ["CurrentLevelIndex"] = 14, ["SubConceptIndex"] = 2 }, Open().Snapshot());
        Assert.Empty(ErrorLines());
    }

    // ---- where the save lives ----

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("relative/home", "")]
    [InlineData(null, "relative")]
    public void NoRootedHomeFolder_MeansNoDataFolder(string? home, string userProfile)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home };

        string? folder = DataFolder.Resolve(name => environment.GetValueOrDefault(name), _ => userProfile);

        Assert.Null(folder);
    }

    [Fact]
    public void RelativeOverride_IsFixedAgainstTheStartingDirectory()
    {
        var environment = new Dictionary<string, string?> { ["RUNWAYDUEL_DATA_DIR"] = "saves/here" };

        // The second lookup offers no profile folder, so the result can only come from the
        // override.
        string? folder = DataFolder.Resolve(name => environment.GetValueOrDefault(name), _ => "");

        Assert.Equal(Path.GetFullPath("saves/here"), folder);
    }

    [Fact]
    public void StoreInMemory_KeepsValuesForTheRun_AndTouchesNoFile()
    {
        PersistentStore store = PersistentStore.InMemory(_errors);

        store.SetInts(("CurrentLevelIndex", 3), ("SubConceptIndex", 0));

        Assert.Null(store.FilePath);
        // Writing is off here as it is after a failed read, but by choice, so setting values
        // prints nothing.
        Assert.False(store.WritesEnabled);
        Assert.Equal(3, store.GetInt("CurrentLevelIndex"));
        Assert.Empty(ErrorLines());
    }

    /// <summary>
    /// Waits for the program to end, so its result is in place before the test goes on, and fails
    /// the test on a non-zero exit code.
    /// </summary>
    private static void Run(string program, string argument)
    {
        using var process = Process.Start(new ProcessStartInfo(program, [argument]) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>A second later at every reading, so each damaged copy gets a name of its own.</summary>
    private sealed class SteppingClock(DateTimeOffset start) : TimeProvider
    {
        private DateTimeOffset _now = start;

        /// <summary>
        /// Moves first and then returns, so the first reading is already one second after the
        /// start.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => _now = _now.AddSeconds(1);
    }
}
