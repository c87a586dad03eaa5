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

    private const string DamagedMarker = ".damaged-";
    private const string TempSuffix = ".tmp";

    private readonly Lock _gate = new();
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _folder;
    private readonly TextWriter _errors;
    private readonly TimeProvider _clock;

    // Set when the last write failed, so a repeated SetInt with the same value retries
    // instead of being skipped as "unchanged".
    private bool _unsaved;

    public PersistentStore(string folder, TextWriter? errors = null)
        : this(folder, errors, TimeProvider.System)
    {
    }

    /// <param name="clock">Only used to name a damaged file when it is moved aside.</param>
    public PersistentStore(string folder, TextWriter? errors, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(clock);
        _folder = folder;
        _errors = errors ?? Console.Error;
        _clock = clock;
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    public static PersistentStore OpenDefault(TextWriter? errors = null) =>
        new(DataFolder.Resolve(), errors);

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
        lock (_gate)
        {
            if (!_unsaved && _values.TryGetValue(key, out var current) && current == value)
            {
                return;
            }

            _values[key] = value;
            try
            {
                WriteAtomically(Serialize());
                _unsaved = false;
            }
            catch (Exception ex) when (IsStorageFailure(ex))
            {
                _unsaved = true;
                Report($"could not write save file {FilePath} ({Describe(ex)}); keeping {key}={value} in memory only");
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

    private void Load()
    {
        DeleteLeftoverTempFiles();

        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            SetAside($"could not read it: {Describe(ex)}");
            return;
        }

        var reason = TryParse(bytes, out var parsed);
        if (reason is not null)
        {
            SetAside(reason);
            return;
        }

        foreach (var (key, value) in parsed)
        {
            _values[key] = value;
        }
    }

    /// <returns>Null when the content is a valid save, otherwise why it is not.</returns>
    private static string? TryParse(byte[] bytes, out Dictionary<string, int> parsed)
    {
        parsed = new Dictionary<string, int>(StringComparer.Ordinal);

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

            foreach (var property in root.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                {
                    return $"value of \"{property.Name}\" is not a 32-bit integer: {Excerpt(property.Value.GetRawText())}";
                }

                // A repeated name means the file was not written by us; guessing which copy is meant would hide that.
                if (!parsed.TryAdd(property.Name, value))
                {
                    return $"key \"{property.Name}\" appears more than once";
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
            File.Move(FilePath, target);
            Report($"save file {FilePath} was damaged ({reason}); moved it to {target}; starting from a fresh save");
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            Report($"save file {FilePath} was damaged ({reason}); could not move it aside ({Describe(ex)}), so the next save replaces it; starting from a fresh save");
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
    // one is complete on disk, so a crash at any moment leaves one whole save.
    private void WriteAtomically(byte[] content)
    {
        Directory.CreateDirectory(_folder);
        var tempPath = $"{FilePath}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, FilePath, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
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

    private void Report(string line)
    {
        try
        {
            // Keys and exception messages can contain line breaks; the report must stay one line.
            _errors.WriteLine(line.ReplaceLineEndings(" "));
            _errors.Flush();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // With nowhere left to report, staying alive matters more than the message.
        }
    }

    private static bool IsStorageFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException or ArgumentException;

    private static string Describe(Exception ex) => ex.Message.Trim();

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
