using System.Globalization;
using System.Text;
using System.Text.Json;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Flow;

/// <summary>
/// Reads the authored level records from their JSON file. Everything is checked up front so a
/// broken data file fails at start-up with a message pointing at the faulty spot, instead of
/// surfacing as an empty item panel somewhere in the middle of a level.
/// </summary>
public static class LevelDataLoader
{
    public const int LevelCount = 35;

    /// <summary>A segment offers this many options, so a category on the runway needs that many pictures.</summary>
    public const int PicturesPerCategory = 3;

    /// <summary>
    /// A judge's sign can show a score of at most 14 (one badge per point), and every segment can
    /// score 2, so a runway holds at most seven segments.
    /// </summary>
    public const int MaxSegments = 7;

    /// <summary>Levels share a wardrobe in blocks of this many, and each block's pictures are of its item set.</summary>
    public const int LevelsPerItemSet = 7;

    /// <summary>The shipped file is a few dozen KB; anything far larger is not a level file.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private const string LevelsKey = "levels";
    private const string LevelIndexKey = nameof(Cards.levelIndex);
    private const string ConceptKey = nameof(Cards.concepttemName);
    private const string ItemsKey = nameof(Cards.items);

    // Taken from the record's own field names so the file's keys and the class cannot drift apart.
    private static readonly string[] PictureKeys =
    [
        nameof(Cards.tshirtItemsAvatar),
        nameof(Cards.shoesItemsAvatar),
        nameof(Cards.skirtItemsAvatar),
        nameof(Cards.hairItemsAvatar),
        nameof(Cards.pontalonItemsAvatar),
        nameof(Cards.GlassesItemsAvatar),
        nameof(Cards.necklasesItemsAvatar),
        nameof(Cards.glovesItemsAvatar),
    ];

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "levels.json");

    public static Cards[] LoadFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path))
        {
            throw new LevelDataException($"{path}: cannot read the level data: it is a folder, not a file");
        }

        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > MaxFileBytes)
            {
                throw new LevelDataException($"{path}: cannot read the level data: {stream.Length} bytes, more than a level file holds ({MaxFileBytes / (1024 * 1024)} MB)");
            }

            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            bytes = buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                      or ArgumentException or System.Security.SecurityException)
        {
            // The full path here: "file not found" is only useful if it says where the game looked.
            throw new LevelDataException($"{path}: cannot read the level data: {OneLine(e.Message)}", e);
        }

        return Parse(DecodeUtf8(bytes, path), Path.GetFileName(path));
    }

    /// <summary>
    /// Strict decoding: a replaced byte inside a picture id would name a picture that does not
    /// exist, and would be found only when that panel opened.
    /// </summary>
    private static string DecodeUtf8(byte[] bytes, string path)
    {
        ReadOnlySpan<byte> content = bytes;
        if (content.StartsWith("\uFEFF"u8))
        {
            content = content[3..];
        }

        try
        {
            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(content);
        }
        catch (DecoderFallbackException e)
        {
            string at = e.Index >= 0 ? string.Create(CultureInfo.InvariantCulture, $" at byte {e.Index + (bytes.Length - content.Length)}") : "";
            throw new LevelDataException($"{Path.GetFileName(path)}: not UTF-8 text{at}; save the file as UTF-8", e);
        }
    }

    public static Cards[] Parse(string json, string fileName)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(fileName);

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw Malformed(json, fileName, e);
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            RejectRepeatedKeys(root, fileName);
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(LevelsKey, out JsonElement levels))
            {
                throw new LevelDataException(
                    $"{fileName}: field \"{LevelsKey}\": missing; the file must be an object holding the \"{LevelsKey}\" array");
            }

            if (levels.ValueKind != JsonValueKind.Array)
            {
                throw new LevelDataException(
                    $"{fileName}: field \"{LevelsKey}\": expected an array of level records, found {Describe(levels)}");
            }

            int count = levels.GetArrayLength();
            if (count != LevelCount)
            {
                string which = count < LevelCount
                    ? $"level {count} is the first one missing"
                    : $"level {LevelCount} and later are extra";
                throw new LevelDataException(
                    $"{fileName}: field \"{LevelsKey}\": {count} level records, expected {LevelCount} ({which})");
            }

            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            var records = new Cards[LevelCount];
            int position = 0;
            foreach (JsonElement element in levels.EnumerateArray())
            {
                records[position] = ParseLevel(element, new Where(fileName, position), sprites);
                position++;
            }

            return records;
        }
    }

    private static Cards ParseLevel(JsonElement level, Where at, Dictionary<string, Sprite> sprites)
    {
        if (level.ValueKind != JsonValueKind.Object)
        {
            throw new LevelDataException(
                $"{at.File}: level {at.Level}: expected a level record object, found {Describe(level)}");
        }

        JsonElement index = Required(level, LevelIndexKey, at);
        if (index.ValueKind != JsonValueKind.Number || !index.TryGetInt32(out int levelIndex))
        {
            throw at.Error(Quote(LevelIndexKey), $"expected an integer, found {Describe(index)}");
        }

        // Nothing reads the number, but one that disagrees with the record's place means records
        // were moved or copied without care, and the place is what the game plays.
        if (levelIndex != at.Level)
        {
            throw at.Error(Quote(LevelIndexKey), string.Create(CultureInfo.InvariantCulture, $"{levelIndex}, but this is record {at.Level} of \"{LevelsKey}\""));
        }

        JsonElement conceptElement = Required(level, ConceptKey, at);
        if (conceptElement.ValueKind != JsonValueKind.String)
        {
            throw at.Error(Quote(ConceptKey), $"expected a string, found {Describe(conceptElement)}");
        }

        string concept = conceptElement.GetString()!;
        if (!ConceptNames.IsKnown(concept))
        {
            throw at.Error(Quote(ConceptKey),
                $"\"{concept}\" is not one of {string.Join(", ", ConceptNames.All)} (names are case-sensitive)");
        }

        int[] items = ParseItems(Required(level, ItemsKey, at), at);

        var pictures = new Sprite?[ItemCategory.Count][];
        for (int category = 0; category < ItemCategory.Count; category++)
        {
            pictures[category] = ParsePictures(level, concept, category, Array.IndexOf(items, category) >= 0, at, sprites);
        }

        return new Cards
        {
            levelIndex = levelIndex,
            concepttemName = concept,
            items = items,
            tshirtItemsAvatar = pictures[ItemCategory.Tshirt],
            shoesItemsAvatar = pictures[ItemCategory.Shoe],
            skirtItemsAvatar = pictures[ItemCategory.Dress],
            hairItemsAvatar = pictures[ItemCategory.Hair],
            pontalonItemsAvatar = pictures[ItemCategory.Bottom],
            GlassesItemsAvatar = pictures[ItemCategory.Glasses],
            necklasesItemsAvatar = pictures[ItemCategory.Necklace],
            glovesItemsAvatar = pictures[ItemCategory.Gloves],
        };
    }

    private static int[] ParseItems(JsonElement element, Where at)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw at.Error(Quote(ItemsKey), $"expected an array of categories, found {Describe(element)}");
        }

        int length = element.GetArrayLength();
        if (length == 0)
        {
            throw at.Error(Quote(ItemsKey), "empty; a level needs at least one segment to pick for");
        }

        if (length > MaxSegments)
        {
            throw at.Error(Quote(ItemsKey), string.Create(CultureInfo.InvariantCulture, $"{length} segments, more than the {MaxSegments} a runway holds (a judge's sign shows scores up to {2 * MaxSegments})"));
        }

        var items = new int[length];
        int i = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            string field = $"{Quote(ItemsKey)}[{i}]";
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int category))
            {
                throw at.Error(field, $"expected an integer category, found {Describe(item)}");
            }

            if (category < 0 || category >= ItemCategory.Count)
            {
                throw at.Error(field, $"category {category} is not between 0 and {ItemCategory.Count - 1}");
            }

            items[i++] = category;
        }

        return items;
    }

    private static Sprite?[] ParsePictures(
        JsonElement level, string concept, int category, bool onRunway, Where at, Dictionary<string, Sprite> sprites)
    {
        string key = PictureKeys[category];
        string needs = $"category {ItemCategory.NameOf(category)} occurs in \"{ItemsKey}\" and needs {PicturesPerCategory} pictures";
        if (!level.TryGetProperty(key, out JsonElement element))
        {
            // A category that is never on this level's runway is never offered, so it may be left out.
            return onRunway ? throw at.Error(Quote(key), $"missing; {needs}") : [];
        }

        if (element.ValueKind != JsonValueKind.Array)
        {
            throw at.Error(Quote(key), $"expected an array of picture ids, found {Describe(element)}");
        }

        int count = element.GetArrayLength();
        if (onRunway && count < PicturesPerCategory)
        {
            throw at.Error(Quote(key), $"{count} picture(s), but {needs}");
        }

        var result = new Sprite?[count];
        int i = 0;
        foreach (JsonElement picture in element.EnumerateArray())
        {
            string field = $"{Quote(key)}[{i}]";
            if (picture.ValueKind != JsonValueKind.String)
            {
                throw at.Error(field, $"expected a picture id string, found {Describe(picture)}");
            }

            string id = picture.GetString()!;
            if (string.IsNullOrWhiteSpace(id))
            {
                throw at.Error(field, "the picture id is empty");
            }

            // A picture shows the item its option dresses: the level's concept and item set, this
            // field's category, this place's option. Anything else would show one garment and dress another.
            string expected = PictureId(concept, at.Level / LevelsPerItemSet, category, i);
            if (i < PicturesPerCategory && !string.Equals(id, expected, StringComparison.Ordinal))
            {
                throw at.Error(field, $"\"{Excerpt(id)}\" names no picture of this option; expected \"{expected}\"");
            }

            if (i >= PicturesPerCategory)
            {
                throw at.Error(field, $"a picture beyond the {PicturesPerCategory} options a panel offers");
            }

            if (!sprites.TryGetValue(id, out Sprite? sprite))
            {
                sprite = new Sprite(id);
                sprites.Add(id, sprite);
            }

            result[i++] = sprite;
        }

        return result;
    }

    /// <summary>The id of an item's picture, as the models' item objects are named.</summary>
    public static string PictureId(string concept, int itemSet, int category, int option) =>
        string.Create(CultureInfo.InvariantCulture, $"{concept}/{itemSet}/{ItemCategory.NameOf(category)}/{option}");

    /// <summary>The reader keeps the last of repeated keys silently; in a hand-edited file that hides a mistake.</summary>
    private static void RejectRepeatedKeys(JsonElement root, string fileName)
    {
        if (root.ValueKind == JsonValueKind.Object)
        {
            RejectRepeatedKeys(root, null, fileName);
        }

        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(LevelsKey, out JsonElement levels)
            || levels.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        int position = 0;
        foreach (JsonElement level in levels.EnumerateArray())
        {
            if (level.ValueKind == JsonValueKind.Object)
            {
                RejectRepeatedKeys(level, position, fileName);
            }

            position++;
        }
    }

    private static void RejectRepeatedKeys(JsonElement element, int? level, string fileName)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                string where = level is int n ? string.Create(CultureInfo.InvariantCulture, $"level {n}, ") : "";
                throw new LevelDataException($"{fileName}: {where}field {Quote(property.Name)}: appears more than once");
            }
        }
    }

    private static string Excerpt(string text) => text.Length <= 60 ? text : text[..60] + "...";

    private static JsonElement Required(JsonElement level, string key, Where at) =>
        level.TryGetProperty(key, out JsonElement value) ? value : throw at.Error(Quote(key), "missing");

    private static LevelDataException Malformed(string json, string fileName, JsonException e)
    {
        long line = (e.LineNumber ?? 0) + 1;
        (int? level, string? field) = LocateFailure(json);
        string where = level is int n
            ? field is null ? $"level {n}, " : $"level {n}, field {Quote(field)}, "
            : "";
        return new LevelDataException($"{fileName}: {where}line {line}: malformed JSON: {Reason(e)}", e);
    }

    /// <summary>
    /// Re-reads the text token by token up to the syntax error to tell which level record and
    /// which of its fields it broke in; a line number alone is hard to use in a long file.
    /// </summary>
    private static (int? Level, string? Field) LocateFailure(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        string? rootProperty = null;
        bool inLevels = false;
        int level = -1;
        string? field = null;
        try
        {
            while (reader.Read())
            {
                switch (reader.CurrentDepth, reader.TokenType)
                {
                    case (1, JsonTokenType.PropertyName):
                        rootProperty = reader.GetString();
                        break;
                    case (1, JsonTokenType.StartArray):
                        inLevels = rootProperty == LevelsKey;
                        break;
                    case (1, JsonTokenType.EndArray):
                        inLevels = false;
                        break;
                    case (2, not JsonTokenType.EndObject and not JsonTokenType.EndArray) when inLevels:
                        level++;
                        field = null;
                        break;
                    case (3, JsonTokenType.PropertyName) when inLevels:
                        field = reader.GetString();
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return inLevels && level >= 0 ? (level, field) : (null, null);
        }

        return (null, null);
    }

    private static string Reason(JsonException e)
    {
        // The reader appends its own zero-based position; the message already carries the line.
        string message = e.Message;
        int position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return OneLine(position >= 0 ? message[..position] : message);
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => $"the string {element.GetRawText()}",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => element.ValueKind.ToString(),
    };

    private static string Quote(string key) => $"\"{key}\"";

    private static string OneLine(string text) =>
        text.ReplaceLineEndings(" ").Trim();

    private readonly record struct Where(string File, int Level)
    {
        public LevelDataException Error(string field, string detail) =>
            new(string.Create(CultureInfo.InvariantCulture, $"{File}: level {Level}, field {field}: {detail}"));
    }
}
