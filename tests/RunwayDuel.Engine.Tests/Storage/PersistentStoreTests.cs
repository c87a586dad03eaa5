/*
 * Checks a store that keeps integers by key in save.json, using real files in a temporary folder.
 * A test puts a file in place or writes through one store, then opens another store on the same
 * folder, which plays the part of a restart. It compares the values held in memory, the files on
 * disk and the messages collected in _errors. That writer is shared by the stores a test opens, so
 * its line count covers the whole test. The last theory checks how the save folder is chosen from
 * environment variables.
 */
using System.Text;
using System.Text.Json;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Engine.Tests.Storage;

public sealed class PersistentStoreTests : IDisposable
{
    // xunit builds a fresh instance per test (and per theory row), so every test owns this folder.
    private readonly string _root;
    private readonly string _folder;
    private readonly StringWriter _errors = new();

    public PersistentStoreTests()
    {
        _root = Path.Combine(Path.GetTempPath(), "RunwayDuelStoreTests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_root);
        // One level deeper than the root so the store has to create its own folder.
        _folder = Path.Combine(_root, "saves");
    }

    /// <summary>
    /// xunit calls this after each test, passed or failed. Deleting the root also takes the nested
    /// save folder and any damaged copies with it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    // The game's own keys: a bad value of one of these damages the file, of any other key only that key.
    private static readonly string[] KnownKeys = ["CurrentLevelIndex", "SubConceptIndex"];

    private string SavePath => Path.Combine(_folder, "save.json");

    /// <summary>
    /// Trimming removes the carriage return that Windows line ends leave behind, so the number of
    /// entries is the number of message lines on every platform.
    /// </summary>
    private string[] ErrorLines() =>
        _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Sorted by ordinal value because the order in which a directory lists its files is not
    /// guaranteed. The folder must exist, or GetFiles throws.
    /// </summary>
    private string[] FilesInFolder() =>
        Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Bypasses the store to plant exact content. Without a byte-order mark, the bytes on disk are
    /// just those of the text, so only the content under test can make the file look damaged.
    /// </summary>
    private void WriteRawSave(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(SavePath, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    /// <summary>
    /// Reads the file independently of the store's own loader. It is strict: ToDictionary throws on
    /// a repeated key and GetInt32 on anything that is not a 32-bit integer.
    /// </summary>
    private static Dictionary<string, int> ParseSaveFile(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        return document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    // ---- reading and writing ----

    [Fact]
    public void MissingFile_IsAnEmptyStore_WithoutMessagesOrFiles()
    {
        var store = new PersistentStore(_folder, _errors);

        Assert.Equal(SavePath, store.FilePath);
        Assert.Equal(0, store.GetInt("CurrentLevelIndex"));
        Assert.False(store.HasKey("CurrentLevelIndex"));
        Assert.Empty(store.Snapshot());
        Assert.Empty(_errors.ToString());
        Assert.False(Directory.Exists(_folder), "reading alone must not create the save folder");
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void SetValue_SurvivesRestart(int value)
    {
        // The first store is never closed or flushed before the second one opens, so SetInt must
        // have put the value on disk by the time it returns.
        var first = new PersistentStore(_folder, _errors);
        first.SetInt("CurrentLevelIndex", value);
        first.SetInt("SubConceptIndex", 7);

        var reopened = new PersistentStore(_folder, _errors);

        Assert.Equal(value, reopened.GetInt("CurrentLevelIndex"));
        Assert.True(reopened.HasKey("CurrentLevelIndex"), "an explicitly stored zero is still a stored key");
        Assert.Equal(7, reopened.GetInt("SubConceptIndex"));
        Assert.Equal(
            new Dictionary<string, int> { ["CurrentLevelIndex"] = value, ["SubConceptIndex"] = 7 },
            reopened.Snapshot());
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void WrittenFile_IsIndentedJsonObject_WithKeysInStableOrder()
    {
        var store = new PersistentStore(_folder, _errors);
        // Set in an order that differs from the expected one, so the file must be sorted by key
        // rather than by time of insertion.
        store.SetInt("SubConceptIndex", 0);
        store.SetInt("CurrentLevelIndex", 3);
        store.SetInt("Alpha", -12);

        var text = File.ReadAllText(SavePath);
        using var document = JsonDocument.Parse(text);
        var properties = document.RootElement.EnumerateObject().ToArray();

        Assert.Equal(["Alpha", "CurrentLevelIndex", "SubConceptIndex"], properties.Select(p => p.Name));
        Assert.Equal([-12, 3, 0], properties.Select(p => p.Value.GetInt32()));
        // Two braces and three keys make five lines; a line end after the closing brace would make
        // the split return six.
        Assert.True(text.Split('\n').Length >= 5, $"expected one key per line, got: {text}");
    }

    [Fact]
    public void Rewrites_ReplaceTheWholeFile_AndLeaveNoTemporaryFiles()
    {
        var first = new PersistentStore(_folder, _errors);
        // A long value followed by a short one catches writers that overwrite without truncating.
        first.SetInt("CurrentLevelIndex", int.MinValue);
        first.SetInt("CurrentLevelIndex", 1);

        // This store sets only SubConceptIndex, yet the file must still hold CurrentLevelIndex =
        // 1. It therefore has to load the existing keys first and write them back with its own.
        var second = new PersistentStore(_folder, _errors);
        second.SetInt("SubConceptIndex", 4);
        second.SetInt("SubConceptIndex", 5);

        Assert.Equal(
            new Dictionary<string, int> { ["CurrentLevelIndex"] = 1, ["SubConceptIndex"] = 5 },
            ParseSaveFile(SavePath));
        Assert.Equal(["save.json"], FilesInFolder());
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void UnchangedValue_IsNotRewritten()
    {
        var store = new PersistentStore(_folder, _errors);
        store.SetInt("CurrentLevelIndex", 3);
        // With the file removed behind the store's back, any write would show up as a new file.
        File.Delete(SavePath);

        store.SetInt("CurrentLevelIndex", 3);
        Assert.False(File.Exists(SavePath), "setting the same value again must not touch the disk");

        // A changed value brings the file back, which shows that the missing file above came from
        // skipping the write and not from a store that had stopped writing.
        store.SetInt("CurrentLevelIndex", 4);
        Assert.Equal(new Dictionary<string, int> { ["CurrentLevelIndex"] = 4 }, ParseSaveFile(SavePath));
    }

    [Fact]
    public void LeftoverTemporaryFile_FromACrash_IsIgnoredAndRemoved()
    {
        WriteRawSave("{\"CurrentLevelIndex\": 2}");
        var leftover = Path.Combine(_folder, "save.json.0123456789abcdef.tmp");
        // The leftover is cut short and holds 9 where the real save holds 2, so reading it by
        // mistake would show up as a wrong value or an error line. Opening the store is enough to
        // remove it; no save is needed.
        File.WriteAllText(leftover, "{\"CurrentLevelIndex\": 9");

        var store = new PersistentStore(_folder, _errors);

        Assert.Equal(2, store.GetInt("CurrentLevelIndex"));
        Assert.Empty(_errors.ToString());
        Assert.Equal(["save.json"], FilesInFolder());
    }

    // ---- damaged saves ----

    [Theory]
    [InlineData("garbage text", "this is not a save", "not valid JSON")]
    [InlineData("empty file", "", "not valid JSON")]
    [InlineData("truncated object", "{\"CurrentLevelIndex\": 3", "not valid JSON")]
    [InlineData("array", "[3, 0]", "expected a JSON object")]
    [InlineData("bare number", "3", "expected a JSON object")]
    [InlineData("fraction", "{\"CurrentLevelIndex\": 3.5}", "not a 32-bit integer")]
    [InlineData("string value", "{\"CurrentLevelIndex\": \"x\"}", "not a 32-bit integer")]
    [InlineData("null value", "{\"CurrentLevelIndex\": null}", "not a 32-bit integer")]
    [InlineData("nested object", "{\"CurrentLevelIndex\": {\"v\": 1}}", "not a 32-bit integer")]
    [InlineData("above int range", "{\"CurrentLevelIndex\": 2147483648}", "not a 32-bit integer")]
    [InlineData("below int range", "{\"CurrentLevelIndex\": -2147483649}", "not a 32-bit integer")]
    [InlineData("repeated key", "{\"CurrentLevelIndex\": 1, \"CurrentLevelIndex\": 2}", "more than once")]
    public void DamagedFile_IsMovedAside_ReportedOnce_AndReplacedByTheNextSave(string kind, string content, string reason)
    {
        WriteRawSave(content);

        // The known keys matter for the rows with a bad value: for a key outside this list the
        // store would drop just that key and leave the file in place.
        var store = new PersistentStore(_folder, _errors, KnownKeys);

        var line = Assert.Single(ErrorLines());
        var damaged = Assert.Single(Directory.GetFiles(_folder, "save.json.damaged-*"));
        // The pattern ends right after the Z, so the first copy of a given second carries no
        // numeric suffix.
        Assert.Matches(@"save\.json\.damaged-\d{8}T\d{6}Z$", damaged);
        Assert.Equal(content, File.ReadAllText(damaged));
        Assert.False(File.Exists(SavePath), kind);
        Assert.Contains(SavePath, line);
        Assert.Contains(damaged, line);
        Assert.Contains(reason, line);

        Assert.Equal(0, store.GetInt("CurrentLevelIndex"));
        Assert.False(store.HasKey("CurrentLevelIndex"));
        Assert.Empty(store.Snapshot());

        store.SetInt("CurrentLevelIndex", 5);
        Assert.Equal(new Dictionary<string, int> { ["CurrentLevelIndex"] = 5 }, ParseSaveFile(SavePath));
        // The save made after the damage goes to save.json alone; the copy set aside keeps its
        // content for anyone who wants to recover it.
        Assert.Equal(content, File.ReadAllText(damaged));

        var reopened = new PersistentStore(_folder, _errors);
        Assert.Equal(5, reopened.GetInt("CurrentLevelIndex"));
        // Still the one line from the first opening: neither the new save nor reopening it adds a
        // message.
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void DamagedFiles_AreNamedByUtcTime_AndNeverOverwriteEarlierOnes()
    {
        // 08:07:09 at an offset of +2 hours is 06:07:09 UTC, which gives the stamp
        // 20240305T060709Z below.
        var clock = new FixedClock(new DateTimeOffset(2024, 3, 5, 8, 7, 9, TimeSpan.FromHours(2)));
        var expectedBase = SavePath + ".damaged-20240305T060709Z";

        WriteRawSave("first damage");
        _ = new PersistentStore(_folder, _errors, clock);
        WriteRawSave("second damage");
        // The clock has not moved, so this copy would get the same name as the first. The store
        // appends "-1" instead of replacing the earlier copy.
        _ = new PersistentStore(_folder, _errors, clock);

        Assert.Equal("first damage", File.ReadAllText(expectedBase));
        Assert.Equal("second damage", File.ReadAllText(expectedBase + "-1"));
        Assert.Equal(2, ErrorLines().Length);
    }

    [Fact]
    public void ByteOrderMark_DoesNotMakeAGoodFileLookDamaged()
    {
        Directory.CreateDirectory(_folder);
        // Some editors put this mark before the text. JSON itself does not allow it, so the store
        // has to skip it before parsing.
        File.WriteAllText(SavePath, "{\"CurrentLevelIndex\": 3}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new PersistentStore(_folder, _errors);

        Assert.Equal(3, store.GetInt("CurrentLevelIndex"));
        Assert.Empty(_errors.ToString());
    }

    // ---- write failures ----

    [Fact]
    public void FailedWrite_IsReportedOnce_KeepsTheValue_AndIsRetriedWhenSetAgain()
    {
        // A regular file where the folder should be makes every write fail, even for a privileged user.
        File.WriteAllText(_folder, "in the way");
        var store = new PersistentStore(_folder, _errors);

        store.SetInt("CurrentLevelIndex", 6);

        var line = Assert.Single(ErrorLines());
        Assert.Contains(SavePath, line);
        Assert.Equal(6, store.GetInt("CurrentLevelIndex"));

        File.Delete(_folder);
        // The same value is set again, yet it must be written: a value counts as unchanged only
        // once it has reached the disk. With the blocking file gone, the store can now create its
        // folder.
        store.SetInt("CurrentLevelIndex", 6);

        Assert.Equal(new Dictionary<string, int> { ["CurrentLevelIndex"] = 6 }, ParseSaveFile(SavePath));
        Assert.Single(ErrorLines());
    }

    // ---- where saves live ----

    [Theory]
    [InlineData("/games/saves", "/xdg", "/home/pat", "/games/saves", true)]
    [InlineData("", "/xdg", "/home/pat", "/xdg/RunwayDuel", false)]
    [InlineData("   ", null, "/home/pat", "/home/pat/.local/share/RunwayDuel", false)]
    [InlineData(null, "", "/home/pat", "/home/pat/.local/share/RunwayDuel", false)]
    [InlineData(null, "relative/data", "/home/pat", "/home/pat/.local/share/RunwayDuel", false)]
    public void DataFolder_FollowsOverrideThenPlatformRules(
        string? dataDir, string? xdgDataHome, string home, string expectedOnLinux, bool overrideApplies)
    {
        var environment = new Dictionary<string, string?>
        {
            ["RUNWAYDUEL_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        // The lookup reads from the dictionary, so the variables of the machine running the test
        // cannot affect these three names.
        var resolved = DataFolder.Resolve(name => environment.GetValueOrDefault(name));

        // The override holds on every platform. The XDG and HOME rules are checked on Linux only;
        // elsewhere the expected root is the local application data folder.
        var expected = overrideApplies || OperatingSystem.IsLinux()
            ? expectedOnLinux
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "RunwayDuel");
        Assert.Equal(expected, resolved);
    }

    /// <summary>
    /// Returns the same instant at each reading, so two damaged copies are bound to compete for one
    /// name.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
