using System.Globalization;
using System.Text.Json;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// Reads the keys of a profile file one by one: a key that is missing, of the wrong type or out of
/// its range takes its default (or the nearest value in range) and leaves a note saying so.
/// </summary>
public static class JsonFields
{
    public static int Integer(JsonElement root, string key, int fallback, int min, int max, List<string> notes)
    {
        if (!Find(root, key, notes, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number) || double.IsNaN(number))
        {
            notes.Add($"\"{key}\" is not a number ({Excerpt(value)}), so it is {fallback.ToString(CultureInfo.InvariantCulture)}");
            return fallback;
        }

        double rounded = Math.Round(number);
        int clamped = (int)Math.Clamp(rounded, min, max);
        if (clamped != number)
        {
            notes.Add($"\"{key}\" of {Excerpt(value)} is taken as {clamped.ToString(CultureInfo.InvariantCulture)}");
        }

        return clamped;
    }

    public static bool Flag(JsonElement root, string key, bool fallback, List<string> notes)
    {
        if (!Find(root, key, notes, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        notes.Add($"\"{key}\" is not true or false ({Excerpt(value)}), so it is {(fallback ? "true" : "false")}");
        return fallback;
    }

    /// <summary>One of the enum's names, in any case.</summary>
    public static T Choice<T>(JsonElement root, string key, T fallback, List<string> notes)
        where T : struct, Enum
    {
        if (!Find(root, key, notes, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text
            && !int.TryParse(text, out _) && Enum.TryParse(text, ignoreCase: true, out T chosen) && Enum.IsDefined(chosen))
        {
            return chosen;
        }

        notes.Add($"\"{key}\" is none of {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))} ({Excerpt(value)}), so it is {fallback.ToString().ToLowerInvariant()}");
        return fallback;
    }

    /// <summary>A repeated key makes the file damaged: guessing which copy is meant would hide that it was not ours.</summary>
    public static void RefuseRepeatedKeys(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                throw new FormatException($"key \"{Shorten(property.Name)}\" appears more than once");
            }
        }
    }

    public static string Excerpt(JsonElement value) => Shorten(value.GetRawText());

    public static string Shorten(string raw)
    {
        const int limit = 32;
        string line = raw.ReplaceLineEndings(" ");
        return line.Length <= limit ? line : line[..limit] + "...";
    }

    private static bool Find(JsonElement root, string key, List<string> notes, out JsonElement value)
    {
        if (root.TryGetProperty(key, out value))
        {
            return true;
        }

        notes.Add($"\"{key}\" is missing");
        return false;
    }
}
