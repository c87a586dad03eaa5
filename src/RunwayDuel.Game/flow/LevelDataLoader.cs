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
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                      or ArgumentException or System.Security.SecurityException)
        {
            // The full path here: "file not found" is only useful if it says where the game looked.
            throw new LevelDataException($"{path}: cannot read the level data: {OneLine(e.Message)}", e);
        }

        return Parse(json, Path.GetFileName(path));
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
            pictures[category] = ParsePictures(level, category, Array.IndexOf(items, category) >= 0, at, sprites);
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

        var items = new int[element.GetArrayLength()];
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
        JsonElement level, int category, bool onRunway, Where at, Dictionary<string, Sprite> sprites)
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

            if (!sprites.TryGetValue(id, out Sprite? sprite))
            {
                sprite = new Sprite(id);
                sprites.Add(id, sprite);
            }

            result[i++] = sprite;
        }

        return result;
    }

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
