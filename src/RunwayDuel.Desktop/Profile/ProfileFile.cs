using System.Globalization;
using System.Text.Json;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// One of the player's own small files beside the save (settings, stats, lookbook), kept the way
/// the save is: read without trusting what stands at the path, replaced in one rename of a synced
/// temporary file, and moved aside with one line when it is damaged. Nothing here ever touches the
/// save, and no problem with these files ever stops the game: the defaults are played instead.
/// </summary>
public sealed class ProfileFile
{
    public const int KeptDamagedCopies = 3;

    private const string DamagedMarker = ".damaged-";
    private const string TempSuffix = ".tmp";

    /// <summary>Beyond this many, the notes about single keys are summed up in a count.</summary>
    private const int NotesInLine = 3;

    private readonly string? _folder;
    private readonly int _maxBytes;
    private readonly TextWriter _errors;
    private readonly TimeProvider _clock;
    private bool _writeFailureReported;

    /// <param name="folder">The data folder, or null to keep everything in memory for this run.</param>
    /// <param name="fileName">The file's name in the folder.</param>
    /// <param name="maxBytes">Anything larger was not written by the game and is damage.</param>
    public ProfileFile(string? folder, string fileName, int maxBytes, TextWriter errors, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        _folder = folder is null ? null : Path.GetFullPath(folder);
        _maxBytes = maxBytes;
        _errors = errors;
        _clock = clock ?? TimeProvider.System;
        FileName = fileName;
        FilePath = _folder is null ? null : Path.Combine(_folder, fileName);
        WritesEnabled = FilePath is not null;
    }

    public string FileName { get; }

    public string? FilePath { get; }

    /// <summary>False in memory, and after a file that is there could not be read: it must not be replaced then.</summary>
    public bool WritesEnabled { get; private set; }

    /// <summary>
    /// The file's content as <paramref name="read"/> makes it, or <paramref name="defaults"/> when
    /// there is none. <paramref name="read"/> throws <see cref="FormatException"/> for a file that
    /// is no such file at all, and adds a note for each key it had to put right.
    /// </summary>
    public T Load<T>(Func<JsonElement, List<string>, T> read, T defaults)
    {
        if (FilePath is null)
        {
            return defaults;
        }

        DeleteLeftoverTempFiles();
        SaveReadOutcome outcome = SaveFileReader.Read(FilePath, _maxBytes);
        switch (outcome.Kind)
        {
            case SaveReadKind.Absent:
                return defaults;
            case SaveReadKind.Unreadable:
                WritesEnabled = false;
                Report($"could not read {FilePath} ({outcome.Problem}); using the defaults, and this run will not write over it");
                return defaults;
            case SaveReadKind.Damaged:
                SetAside(outcome.Problem!);
                return defaults;
        }

        var notes = new List<string>();
        T value;
        try
        {
            value = Parse(outcome.Bytes!, read, notes);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            SetAside(ex is JsonException ? "not valid JSON" : ex.Message);
            return defaults;
        }

        if (notes.Count > 0)
        {
            string more = notes.Count > NotesInLine ? $"; and {notes.Count - NotesInLine} more" : "";
            Report($"{FilePath}: {string.Join("; ", notes.Take(NotesInLine))}{more}; the rest is kept");
        }

        return value;
    }

    /// <summary>Replaces the file with what <paramref name="write"/> writes; a failure is one line, and only the first of a row of them.</summary>
    public void Save(Action<Utf8JsonWriter> write)
    {
        if (!WritesEnabled || FilePath is null)
        {
            return;
        }

        try
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                write(writer);
            }

            buffer.WriteByte((byte)'\n');
            WriteAtomically(buffer.ToArray());
            _writeFailureReported = false;
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            // A slider dragged on a full disk would otherwise write a line per step.
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                Report($"could not write {FilePath} ({ex.Message.Trim()}); keeping the change for this run only");
            }
        }
    }

    private static T Parse<T>(byte[] bytes, Func<JsonElement, List<string>, T> read, List<string> notes)
    {
        ReadOnlyMemory<byte> content = bytes;
        if (content.Span.StartsWith("\uFEFF"u8))
        {
            content = content[3..];
        }

        using JsonDocument document = JsonDocument.Parse(content, new JsonDocumentOptions { MaxDepth = 16 });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"expected a JSON object, found {document.RootElement.ValueKind.ToString().ToLowerInvariant()}");
        }

        return read(document.RootElement, notes);
    }

    private void SetAside(string reason)
    {
        try
        {
            string target = FreeDamagedName();
            File.Move(FilePath!, target);
            Report($"{FilePath} was damaged ({reason}); moved it to {target}; using the defaults");
            RemoveOldDamagedCopies();
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            Report($"{FilePath} was damaged ({reason}); could not move it aside ({ex.Message.Trim()}), so the next change replaces it; using the defaults");
        }
    }

    private string FreeDamagedName()
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string baseName = FilePath + DamagedMarker + stamp;
        string candidate = baseName;
        for (int counter = 1; File.Exists(candidate) || Directory.Exists(candidate); counter++)
        {
            candidate = $"{baseName}-{counter.ToString(CultureInfo.InvariantCulture)}";
        }

        return candidate;
    }

    private void RemoveOldDamagedCopies()
    {
        try
        {
            // The stamp and counter in each name order the copies by age, newest last.
            IEnumerable<string> old = Directory.EnumerateFiles(_folder!, FileName + DamagedMarker + "*")
                .OrderByDescending(path => path, Comparer<string>.Create(CompareCopies))
                .Skip(KeptDamagedCopies);
            foreach (string path in old.ToList())
            {
                TryDelete(path);
            }
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            // Old copies only take space.
        }
    }

    private static int CompareCopies(string a, string b)
    {
        (string stampA, int counterA) = Age(a);
        (string stampB, int counterB) = Age(b);
        int byStamp = string.CompareOrdinal(stampA, stampB);
        return byStamp != 0 ? byStamp : counterA.CompareTo(counterB);

        static (string Stamp, int Counter) Age(string path)
        {
            string name = Path.GetFileName(path);
            string suffix = name[(name.IndexOf(DamagedMarker, StringComparison.Ordinal) + DamagedMarker.Length)..];
            int dash = suffix.IndexOf('-', StringComparison.Ordinal);
            return dash < 0 ? (suffix, 0)
                : (suffix[..dash], int.TryParse(suffix[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0);
        }
    }

    // As for the save: the rename is the commit point, and the folder's sync makes the rename itself last.
    private void WriteAtomically(byte[] content)
    {
        Directory.CreateDirectory(_folder!);
        string tempPath = $"{FilePath}.{Guid.NewGuid():N}{TempSuffix}";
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
            if (Directory.Exists(_folder))
            {
                foreach (string leftover in Directory.EnumerateFiles(_folder, FileName + ".*" + TempSuffix))
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception ex) when (IsStorageFailure(ex))
        {
            // Leftovers are harmless.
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
            _errors.WriteLine(line.ReplaceLineEndings(" "));
            _errors.Flush();
        }
        catch (Exception)
        {
            // With nowhere left to report, staying alive matters more than the message.
        }
    }

    private static bool IsStorageFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException or ArgumentException;
}
