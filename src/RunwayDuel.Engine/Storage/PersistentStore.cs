using System.Globalization;
using System.Text.Json;

namespace RunwayDuel.Engine.Storage;

/// <summary>
/// A small persistent map of names to integers, kept in one JSON file.
/// Saving must never take the game down, so every storage problem is reported as a single
/// line on the error writer and the game carries on with what it has in memory.
/// </summary>
public sealed class PersistentStore
{
    public const string FileName = "save.json";

    /// <summary>A save is a handful of keys; anything near this size was not written by the game.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Moved-aside damaged saves kept for a look later; older ones are removed.</summary>
    public const int KeptDamagedCopies = 3;

    private const string DamagedMarker = ".damaged-";
    private const string TempSuffix = ".tmp";

    /// <summary>Beyond this many dropped keys one line sums up the rest, so a hostile file cannot flood the terminal.</summary>
    private const int DroppedKeyLines = 3;

    private readonly Lock _gate = new();
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _folder;
    private readonly TextWriter _errors;
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _knownKeys;

    // Set when the last write failed, so a repeated SetInt with the same value retries
    // instead of being skipped as "unchanged".
    private bool _unsaved;

    public PersistentStore(string folder, TextWriter? errors = null, IEnumerable<string>? knownKeys = null)
        : this(folder, errors, TimeProvider.System, knownKeys)
    {
    }

    /// <param name="clock">Only used to name a damaged file when it is moved aside.</param>
    /// <param name="knownKeys">Keys the game cannot do without: a value of one of them that is not
    /// an integer makes the whole file damaged, while any other key with such a value is dropped alone.</param>
    public PersistentStore(string folder, TextWriter? errors, TimeProvider clock, IEnumerable<string>? knownKeys = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(clock);

        // Fixed once, so that progress never depends on the directory the game was started from.
        _folder = Path.GetFullPath(folder);
        _errors = errors ?? Console.Error;
        _clock = clock;
        _knownKeys = new HashSet<string>(knownKeys ?? [], StringComparer.Ordinal);
        FilePath = Path.Combine(_folder, FileName);
        Load();
    }

    private PersistentStore(TextWriter? errors)
    {
        _errors = errors ?? Console.Error;
        _clock = TimeProvider.System;
        _knownKeys = [];
        FilePath = null;
        WritesEnabled = false;
    }

    /// <summary>The save file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// False for a store in memory only, and for one whose file could not be read: a save that is
    /// there but unreadable for the moment must not be replaced by a fresh one.
    /// </summary>
    public bool WritesEnabled { get; private set; } = true;

    /// <summary>A store that keeps its values for this run only.</summary>
    public static PersistentStore InMemory(TextWriter? errors = null) => new(errors);

    /// <summary>The store in the user's data folder, or in memory with one line saying so when there is none.</summary>
    public static PersistentStore OpenDefault(TextWriter? errors = null, IEnumerable<string>? knownKeys = null)
    {
        string? folder = DataFolder.Resolve();
        if (folder is null)
        {
            var store = InMemory(errors);
            store.ReportProblem($"no home folder to keep the save in (HOME is not set); playing without saving (set {DataFolder.OverrideVariable} to choose a folder)");
            return store;
        }

        return new PersistentStore(folder, errors, TimeProvider.System, knownKeys);
    }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>
    /// Stores the value and rewrites the whole file atomically. Never throws on storage
    /// problems: they are reported and the value stays in memory.
    /// </summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        SetInts((key, value));
    }

    /// <summary>
    /// Stores several values with one replacement of the file, so that a crash leaves either all
    /// of them or none: values that belong together never part.
    /// </summary>
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        foreach ((string key, _) in entries)
        {
            ArgumentNullException.ThrowIfNull(key);
        }

        lock (_gate)
        {
            bool changed = false;
            foreach ((string key, int value) in entries)
            {
                if (!_values.TryGetValue(key, out int current) || current != value)
                {
                    _values[key] = value;
                    changed = true;
                }
            }

            if ((!changed && !_unsaved) || !WritesEnabled)
            {
                return;
            }

            try
            {
                WriteAtomically(Serialize());
                _unsaved = false;
            }
            catch (Exception ex) when (IsStorageFailure(ex))
            {
                _unsaved = true;
                string keys = string.Join(", ", entries.ToArray().Select(e => $"{e.Key}={e.Value}"));
                ReportProblem($"could not write save file {FilePath} ({Describe(ex)}); keeping {keys} in memory only");
            }
        }
    }

    public IReadOnlyDictionary<string, int> Snapshot()
    {
        lock (_gate)
        {
            return new SortedDictionary<string, int>(_values, StringComparer.Ordinal);
        }
    }

    /// <summary>One line on the store's error writer, for problems found in what the store holds.</summary>
    public void ReportProblem(string line)
    {
        try
        {
            // Keys and exception messages can contain line breaks; the report must stay one line.
            _errors.WriteLine(line.ReplaceLineEndings(" "));
            _errors.Flush();
        }
        catch (Exception)
        {
            // With nowhere left to report, staying alive matters more than the message.
        }
    }

    private void Load()
    {
        DeleteLeftoverTempFiles();

        SaveReadOutcome outcome = SaveFileReader.Read(FilePath!, MaxFileBytes);
        switch (outcome.Kind)
        {
            case SaveReadKind.Absent:
                return;
            case SaveReadKind.Unreadable:
                WritesEnabled = false;
                ReportProblem($"could not read save file {FilePath} ({outcome.Problem}); playing on from memory, and this run will not write over it");
                return;
            case SaveReadKind.Damaged:
                SetAside(outcome.Problem!);
                return;
        }

        var reason = TryParse(outcome.Bytes!, _knownKeys, out var parsed, out var dropped);
        if (reason is not null)
        {
            SetAside(reason);
            return;
        }

        foreach (var (key, value) in parsed)
        {
            _values[key] = value;
        }

        for (int i = 0; i < dropped.Count && i < DroppedKeyLines; i++)
        {
            ReportProblem($"save file {FilePath}: dropped key \"{Excerpt(dropped[i].Key)}\", whose value is not a 32-bit integer: {dropped[i].Raw}; the other keys are kept");
        }

        if (dropped.Count > DroppedKeyLines)
        {
            ReportProblem($"save file {FilePath}: dropped {dropped.Count - DroppedKeyLines} more keys whose values are not 32-bit integers");
        }
    }

    /// <returns>Null when the content is a valid save, otherwise why it is not.</returns>
    private static string? TryParse(
        byte[] bytes, HashSet<string> knownKeys, out Dictionary<string, int> parsed, out List<(string Key, string Raw)> dropped)
    {
        parsed = new Dictionary<string, int>(StringComparer.Ordinal);
        dropped = [];

        // Editors on some platforms add a byte-order mark, which the strict parser rejects.
        ReadOnlyMemory<byte> content = bytes;
        if (content.Span.StartsWith("\uFEFF"u8))
        {
            content = content[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException ex)
        {
            return $"not valid JSON: {ex.Message}";
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return $"expected a JSON object but found {Article(root.ValueKind)}";
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                // A repeated name means the file was not written by us; guessing which copy is meant would hide that.
                if (!seen.Add(property.Name))
                {
                    return $"key \"{Excerpt(property.Name)}\" appears more than once";
                }

                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value))
                {
                    parsed.Add(property.Name, value);
                }
                else if (knownKeys.Contains(property.Name))
                {
                    return $"value of \"{property.Name}\" is not a 32-bit integer: {Excerpt(property.Value.GetRawText())}";
                }
                else
                {
                    // Someone else's key (a later version, a tool) must not cost the player their progress.
                    dropped.Add((property.Name, Excerpt(property.Value.GetRawText())));
                }
            }
        }

        return null;
    }

    private void SetAside(string reason)
    {
        try
        {
            var target = FreeDamagedName();
            File.Move(FilePath!, target);
            ReportProblem($"save file {FilePath} was damaged ({reason}); moved it to {target}; starting from a fresh save");
            RemoveOldDamagedCopies();
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            ReportProblem($"save file {FilePath} was damaged ({reason}); could not move it aside ({Describe(ex)}), so the next save replaces it; starting from a fresh save");
        }
    }

    private string FreeDamagedName()
    {
        var stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var baseName = FilePath + DamagedMarker + stamp;
        var candidate = baseName;
        for (var counter = 1; File.Exists(candidate) || Directory.Exists(candidate); counter++)
        {
            candidate = $"{baseName}-{counter.ToString(CultureInfo.InvariantCulture)}";
        }

        return candidate;
    }

    private void RemoveOldDamagedCopies()
    {
        try
        {
            // Names carry their UTC time and a counter within the same second, so they order by age.
            string prefix = FileName + DamagedMarker;
            var copies = Directory.EnumerateFiles(_folder!, prefix + "*")
                .Select(path => (Path: path, Age: DamagedCopyAge(Path.GetFileName(path)[prefix.Length..])))
                .Where(copy => copy.Age is not null)
                .OrderByDescending(copy => copy.Age!.Value.Stamp, StringComparer.Ordinal)
                .ThenByDescending(copy => copy.Age!.Value.Counter)
                .Skip(KeptDamagedCopies)
                .ToList();
            foreach (var copy in copies)
            {
                TryDelete(copy.Path);
            }
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            // Old copies only take space; failing to tidy them is not worth a message.
        }
    }

    private static (string Stamp, int Counter)? DamagedCopyAge(string suffix)
    {
        const int stampLength = 16; // yyyyMMddTHHmmssZ
        if (suffix.Length < stampLength)
        {
            return null;
        }

        string stamp = suffix[..stampLength];
        string rest = suffix[stampLength..];
        if (rest.Length == 0)
        {
            return (stamp, 0);
        }

        return rest[0] == '-' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out int counter)
            ? (stamp, counter)
            : null;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // The rename is the commit point: before it the old file is untouched, after it the new
    // one is complete on disk, so a crash at any moment leaves one whole save. The folder is
    // synced too, or after a power cut the rename itself may not have reached the disk.
    private void WriteAtomically(byte[] content)
    {
        Directory.CreateDirectory(_folder!);
        var tempPath = $"{FilePath}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, FilePath!, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }

        FolderSync.Sync(_folder!);
    }

    private void DeleteLeftoverTempFiles()
    {
        try
        {
            if (!Directory.Exists(_folder))
            {
                return;
            }

            foreach (var leftover in Directory.EnumerateFiles(_folder, FileName + ".*" + TempSuffix))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            // Leftovers are harmless; failing to tidy them is not worth a message.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            // Best effort only.
        }
    }

    internal static bool IsStorageFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException or ArgumentException;

    internal static string Describe(Exception ex) => ex.Message.Trim();

    private static string Excerpt(string raw)
    {
        const int limit = 40;
        return raw.Length <= limit ? raw : raw[..limit] + "...";
    }

    private static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };
}
