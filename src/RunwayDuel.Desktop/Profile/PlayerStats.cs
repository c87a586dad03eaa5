/*
 * Counts the player's verdicts in an immutable record and turns it to and from JSON. PlayerProfile
 * loads it through Read, replaces it with what Record returns after a verdict and saves it through
 * Write if the two differ. The totals are summed from the concepts on each call, while the streaks
 * are stored, since the counts do not tell the order of wins and losses. Read notes a bad part and
 * goes on where it can, so the other counts survive.
 */
using System.Collections.Immutable;
using System.Text.Json;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// How the player has done: levels won and lost per concept, the wins in a row now and the most
/// ever in a row. Every verdict counts, a replayed level's too.
/// </summary>
public sealed record PlayerStats
{
    public const string FileName = "stats.json";

    public const int MaxFileBytes = 16 * 1024;

    /// <summary>Counts stop here rather than wrap: no one plays this many levels, but a file may say so.</summary>
    public const int MaxCount = 10_000_000;

    public static PlayerStats Empty { get; } = new();

    public ImmutableDictionary<string, ConceptRecord> Concepts { get; init; } = ImmutableDictionary<string, ConceptRecord>.Empty.WithComparers(StringComparer.Ordinal);

    public int Streak { get; init; }

    /// <summary>
    /// Record and Read both keep this at least as high as Streak.
    /// </summary>
    public int BestStreak { get; init; }

    public int Won => Concepts.Values.Sum(r => r.Won);

    public int Lost => Concepts.Values.Sum(r => r.Lost);

    /// <summary>
    /// A concept with no verdict yet gives the default record, which Record then counts up from.
    /// </summary>
    public ConceptRecord For(string concept) => Concepts.GetValueOrDefault(concept);

    /// <summary>The stats after one more verdict; a level of a concept the game does not know counts nowhere.</summary>
    public PlayerStats Record(string concept, bool won)
    {
        if (!ConceptNames.IsKnown(concept))
        {
            return this;
        }

        ConceptRecord record = For(concept);
        record = won ? record with { Won = Math.Min(record.Won + 1, MaxCount) } : record with { Lost = Math.Min(record.Lost + 1, MaxCount) };
        int streak = won ? Math.Min(Streak + 1, MaxCount) : 0;
        // With a streak and a best of 4, a win makes both 5; a loss then sets the streak to 0 and
        // leaves the best at 5.
        return this with { Concepts = Concepts.SetItem(concept, record), Streak = streak, BestStreak = Math.Max(BestStreak, streak) };
    }

    /// <summary>The stats of a row of verdicts, in the order they were given.</summary>
    public static PlayerStats Count(IEnumerable<(string Concept, bool Won)> verdicts) =>
        verdicts.Aggregate(Empty, (stats, verdict) => stats.Record(verdict.Concept, verdict.Won));

    public static PlayerStats Read(JsonElement root, List<string> notes)
    {
        JsonFields.RefuseRepeatedKeys(root);
        var concepts = ImmutableDictionary.CreateBuilder<string, ConceptRecord>(StringComparer.Ordinal);
        // A missing or misshapen "concepts" leaves the counts empty with a note, and the streaks
        // below are still read.
        if (!root.TryGetProperty("concepts", out JsonElement byConcept))
        {
            notes.Add("\"concepts\" is missing");
        }
        else if (byConcept.ValueKind != JsonValueKind.Object)
        {
            notes.Add($"\"concepts\" is not an object ({JsonFields.Excerpt(byConcept)})");
        }
        else
        {
            JsonFields.RefuseRepeatedKeys(byConcept);
            foreach (JsonProperty property in byConcept.EnumerateObject())
            {
                if (!ConceptNames.IsKnown(property.Name))
                {
                    notes.Add($"dropped the unknown concept \"{JsonFields.Shorten(property.Name)}\"");
                }
                else if (property.Value.ValueKind != JsonValueKind.Object)
                {
                    notes.Add($"\"{property.Name}\" is not an object ({JsonFields.Excerpt(property.Value)}), so it counts nothing");
                }
                else
                {
                    // Gathered apart so that each note can be given the concept's name: "won"
                    // alone would not tell whose count it is.
                    var inner = new List<string>();
                    int won = JsonFields.Integer(property.Value, "won", 0, 0, MaxCount, inner);
                    int lost = JsonFields.Integer(property.Value, "lost", 0, 0, MaxCount, inner);
                    notes.AddRange(inner.Select(note => $"{property.Name}: {note}"));
                    concepts[property.Name] = new ConceptRecord(won, lost);
                }
            }
        }

        int streak = JsonFields.Integer(root, "streak", 0, 0, MaxCount, notes);
        int best = JsonFields.Integer(root, "bestStreak", 0, 0, MaxCount, notes);
        // The best can't be lower than the streak now running, so a streak of 7 with a best of 3
        // makes the best 7.
        if (best < streak)
        {
            notes.Add($"\"bestStreak\" of {best} is below the streak, so it is {streak}");
            best = streak;
        }

        return new PlayerStats { Concepts = concepts.ToImmutable(), Streak = streak, BestStreak = best };
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("concepts");
        // Goes by ConceptNames.All rather than the dictionary, whose order is not fixed, so the
        // concepts keep one order in the file. One without a record is left out, and For gives the
        // default for it after the next load.
        foreach (string concept in ConceptNames.All)
        {
            if (Concepts.TryGetValue(concept, out ConceptRecord record))
            {
                writer.WriteStartObject(concept);
                writer.WriteNumber("won", record.Won);
                writer.WriteNumber("lost", record.Lost);
                writer.WriteEndObject();
            }
        }

        writer.WriteEndObject();
        writer.WriteNumber("streak", Streak);
        writer.WriteNumber("bestStreak", BestStreak);
        writer.WriteEndObject();
    }
}
