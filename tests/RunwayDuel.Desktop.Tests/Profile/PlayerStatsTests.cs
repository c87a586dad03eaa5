/*
 * Checks PlayerStats as a tally and as JSON. Verdicts are counted in order into wins and losses
 * for each concept, plus the current and the longest run of wins. The JSON tests go through the
 * Read helper, which parses a text and returns the stats together with the notes made about
 * damaged parts. Reading is expected to repair part by part, so a bad value costs itself and not
 * its neighbours.
 */
using System.Text.Json;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Tests.Profile;

public class PlayerStatsTests
{
    [Fact]
    public void Count_OfARowOfVerdicts_KeepsEachConceptsWinsAndLosses_AndTheLongestRunOfWins()
    {
        // Order matters for the streaks: two wins, a loss, four wins from Gala to Beach, a loss,
        // then one win. That gives a best streak of 4 and a current one of 1, with 7 won and 2
        // lost in all.
        PlayerStats stats = PlayerStats.Count([
            (ConceptNames.NightClub, true), (ConceptNames.Sport, true), (ConceptNames.Gala, false),
            (ConceptNames.Gala, true), (ConceptNames.Formal, true), (ConceptNames.Date, true), (ConceptNames.Beach, true),
            (ConceptNames.Eighties, false), (ConceptNames.NightClub, true)]);

        Assert.Equal(new ConceptRecord(2, 0), stats.For(ConceptNames.NightClub));
        Assert.Equal(new ConceptRecord(1, 1), stats.For(ConceptNames.Gala));
        Assert.Equal(new ConceptRecord(0, 1), stats.For(ConceptNames.Eighties));
        Assert.Equal((7, 2), (stats.Won, stats.Lost));
        Assert.Equal((1, 4), (stats.Streak, stats.BestStreak));
    }

    [Fact]
    public void Verdict_InAConceptTheGameDoesNotKnow_CountsNowhere()
    {
        // Compares the reference, not the value: an unknown concept hands back the same instance,
        // so neither the totals nor the streak can have moved.
        Assert.Same(PlayerStats.Empty, PlayerStats.Empty.Record("", true));
    }

    [Fact]
    public void WrittenStats_ReadBackTheSame()
    {
        PlayerStats stats = PlayerStats.Count([(ConceptNames.Beach, true), (ConceptNames.Beach, true), (ConceptNames.Date, false), (ConceptNames.Sport, true)]);
        using var buffer = new MemoryStream();
        // The writer needs its own scope: disposing it flushes the last JSON into the buffer,
        // which is read straight afterwards.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            stats.Write(writer);
        }

        (PlayerStats read, List<string> notes) = Read(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));

        // Both sides are sorted by key because the order of concepts in the file is not part of
        // what must survive.
        Assert.Equal(stats.Concepts.OrderBy(p => p.Key), read.Concepts.OrderBy(p => p.Key));
        Assert.Equal((stats.Streak, stats.BestStreak), (read.Streak, read.BestStreak));
        Assert.Empty(notes);
    }

    /// <summary>What each damaged part of a stats file becomes; the rest of the file is kept.</summary>
    [Theory]
    [InlineData("""{ "concepts": { "Gala": { "won": 3, "lost": 1 } }, "streak": 2, "bestStreak": 5 }""", 3, 1, 2, 5, 0)]
    [InlineData("""{ "concepts": { "Gala": { "won": "3", "lost": 1 } }, "streak": 2, "bestStreak": 5 }""", 0, 1, 2, 5, 1)]
    [InlineData("""{ "concepts": { "Gala": { "won": -3, "lost": 1 } }, "streak": 2, "bestStreak": 5 }""", 0, 1, 2, 5, 1)]
    [InlineData("""{ "concepts": { "Gala": [3, 1], "Disco": { "won": 1, "lost": 0 } }, "streak": 2, "bestStreak": 5 }""", 0, 0, 2, 5, 2)]
    [InlineData("""{ "concepts": 7, "streak": 2, "bestStreak": 5 }""", 0, 0, 2, 5, 1)]
    [InlineData("""{ "concepts": { "Gala": { "won": 3, "lost": 1 } }, "streak": 9, "bestStreak": 5 }""", 3, 1, 9, 9, 1)]
    [InlineData("""{ "concepts": { "Gala": { "won": 1e40, "lost": 1 } } }""", PlayerStats.MaxCount, 1, 0, 0, 3)]
    [InlineData("""{ }""", 0, 0, 0, 0, 3)]
    public void DamagedPart_BecomesZeroOrItsNearestSenseAndIsNoted(string json, int galaWon, int galaLost, int streak, int best, int noteCount)
    {
        (PlayerStats stats, List<string> notes) = Read(json);

        // A count that is not a number or is negative becomes 0, and one too large, as 1e40,
        // becomes MaxCount. A concept that is unknown or not an object adds a note and counts
        // nothing.
        Assert.Equal(new ConceptRecord(galaWon, galaLost), stats.For(ConceptNames.Gala));
        // A best streak below the current one is raised to it, so 9 with a best of 5 reads as 9
        // and 9.
        Assert.Equal((streak, best), (stats.Streak, stats.BestStreak));
        // Missing parts are noted too: the empty object gives three notes, and the 1e40 case gives
        // one for the count and two for the absent streaks.
        Assert.Equal(noteCount, notes.Count);
    }

    private static (PlayerStats Stats, List<string> Notes) Read(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        var notes = new List<string>();
        // The document is disposed on return, after Read has filled the list, so the stats must
        // not hold on to elements of it.
        return (PlayerStats.Read(document.RootElement, notes), notes);
    }
}
