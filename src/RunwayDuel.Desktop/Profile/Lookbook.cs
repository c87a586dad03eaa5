/*
 * Holds the player's kept looks as an immutable list and turns it to and from JSON. Keep and
 * Delete give back a new book, or the same instance when nothing changes, and PlayerProfile
 * compares the two to decide whether to save. On load, Read has ReadLook check each entry, drops
 * the failing ones with a note and trims the rest to MaxLooks. Write puts out the keys that Read
 * looks for, so the two must change together.
 */
using System.Collections.Immutable;
using System.Text.Json;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Profile;

/// <summary>The kept looks, oldest first, as <c>lookbook.json</c> holds them.</summary>
public sealed record Lookbook(ImmutableList<KeptLook> Looks)
{
    public const string FileName = "lookbook.json";

    /// <summary>A few hundred looks are tens of kilobytes; anything near this was not written by the game.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>The oldest go when more are kept; a page of cards per dozen looks stays browsable.</summary>
    public const int MaxLooks = 240;

    /// <summary>
    /// These are exclusive upper bounds for Whole: an item set is 0 to 4, a level 0 to 34.
    /// </summary>
    public const int ItemSets = 5;
    public const int Options = 3;
    public const int Categories = 8;
    public const int Levels = 35;

    public static Lookbook Empty { get; } = new(ImmutableList<KeptLook>.Empty);

    public int Count => Looks.Count;

    /// <summary>The book with the look added at the end, unless the very same look is kept already.</summary>
    public Lookbook Keep(KeptLook look)
    {
        if (Looks.Any(kept => kept.SameAs(look)))
        {
            return this;
        }

        ImmutableList<KeptLook> looks = Looks.Add(look);
        // With 240 looks kept, one more makes 241, and the look at index 0, the oldest, goes.
        return new Lookbook(looks.Count > MaxLooks ? looks.RemoveRange(0, looks.Count - MaxLooks) : looks);
    }

    /// <summary>
    /// An index outside the list changes nothing. A removal moves the later looks down by one, so
    /// indexes taken before it no longer fit.
    /// </summary>
    public Lookbook Delete(int index) => index >= 0 && index < Looks.Count ? new Lookbook(Looks.RemoveAt(index)) : this;

    public bool Contains(KeptLook look) => Looks.Any(kept => kept.SameAs(look));

    public static Lookbook Read(JsonElement root, List<string> notes)
    {
        // Comes before the lookups, because TryGetProperty would quietly take the last of several
        // equal keys.
        JsonFields.RefuseRepeatedKeys(root);
        if (!root.TryGetProperty("looks", out JsonElement array) || array.ValueKind != JsonValueKind.Array)
        {
            // ProfileFile.Load catches this, tries to move the file aside and returns the empty
            // book; a bad look costs only itself.
            throw new FormatException("no \"looks\" array");
        }

        var looks = ImmutableList.CreateBuilder<KeptLook>();
        int index = 0;
        foreach (JsonElement entry in array.EnumerateArray())
        {
            if (ReadLook(entry, out string? problem) is { } look)
            {
                looks.Add(look);
            }
            else
            {
                notes.Add($"dropped look {index + 1}: {problem}");
            }

            index++;
        }

        if (looks.Count > MaxLooks)
        {
            // Noted before the removal, while Count still holds the full number: 243 good looks
            // give "240 of 243" and lose the first 3.
            notes.Add($"kept the newest {MaxLooks} of {looks.Count} looks");
            looks.RemoveRange(0, looks.Count - MaxLooks);
        }

        return new Lookbook(looks.ToImmutable());
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("looks");
        foreach (KeptLook look in Looks)
        {
            writer.WriteStartObject();
            writer.WriteString("concept", look.Concept);
            writer.WriteNumber("itemSet", look.ItemSet);
            writer.WriteNumber("level", look.Level);
            writer.WriteStartArray("picks");
            foreach (LookPick pick in look.Picks)
            {
                writer.WriteStartObject();
                writer.WriteNumber("category", pick.Category);
                writer.WriteNumber("option", pick.Option);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>A look is whole or not at all: one with a part that makes no sense is dropped, not half-dressed.</summary>
    private static KeptLook? ReadLook(JsonElement entry, out string? problem)
    {
        problem = null;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"not an object ({JsonFields.Excerpt(entry)})";
            return null;
        }

        if (!entry.TryGetProperty("concept", out JsonElement conceptValue) || conceptValue.ValueKind != JsonValueKind.String
            || conceptValue.GetString() is not { } concept || !ConceptNames.IsKnown(concept))
        {
            problem = "no known \"concept\"";
            return null;
        }

        if (Whole(entry, "itemSet", ItemSets) is not int itemSet)
        {
            problem = "\"itemSet\" is not 0 to 4";
            return null;
        }

        // A level that is missing or out of range becomes 0 without a note, where a bad item set
        // drops the look.
        int level = Whole(entry, "level", Levels) ?? 0;
        if (!entry.TryGetProperty("picks", out JsonElement picksValue) || picksValue.ValueKind != JsonValueKind.Array)
        {
            problem = "no \"picks\" array";
            return null;
        }

        IReadOnlyList<int> dressed = ConceptNames.DressedCategories(concept);
        // Keyed by category, so TryAdd refuses a second pick for one, and the picks come out in
        // ascending category whatever their order in the file.
        var picks = new SortedDictionary<int, LookPick>();
        foreach (JsonElement pickValue in picksValue.EnumerateArray())
        {
            // The kind is tested first because TryGetProperty, inside Whole, throws on anything
            // but an object.
            if (pickValue.ValueKind != JsonValueKind.Object
                || Whole(pickValue, "category", Categories) is not int category || !dressed.Contains(category)
                || Whole(pickValue, "option", Options) is not int option)
            {
                problem = $"a pick that is no category and option of {concept} ({JsonFields.Excerpt(pickValue)})";
                return null;
            }

            if (!picks.TryAdd(category, new LookPick(category, option)))
            {
                problem = $"category {category} is picked twice";
                return null;
            }
        }

        return new KeptLook(concept, itemSet, level, [.. picks.Values]);
    }

    /// <summary>
    /// Null stands for a missing key, a value of another kind, a fraction or a number out of range:
    /// with a bound of 5, 4 passes, while 5, -1 and 2.5 do not. TryGetInt32 throws on a value that
    /// is no number, so the kind is tested before it.
    /// </summary>
    private static int? Whole(JsonElement entry, string key, int below) =>
        entry.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetInt32(out int number) && number >= 0 && number < below ? number : null;
}
