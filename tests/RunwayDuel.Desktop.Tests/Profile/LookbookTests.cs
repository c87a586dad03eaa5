/*
 * Tests the lookbook of kept outfits: adding looks up to a limit, writing and reading them as
 * JSON, paging, and collecting the picks of a level. A KeptLook holds a concept, an item set, a
 * level and picks of category and option, and LookTracker builds one from level and option events.
 * Lookbook.Keep returns the new book, so calls are chained or reassigned. The Written and Read
 * helpers carry a book to JSON text and back, with the notes on what was dropped.
 */
using System.Collections.Immutable;
using System.Text.Json;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Tests.Profile;

public class LookbookTests
{
    /// <summary>
    /// Set 2, level 16, with option 1 of category 0 and option 2 of category 5. The tracker test
    /// must arrive at this same look.
    /// </summary>
    private static readonly KeptLook Gala = new(ConceptNames.Gala, 2, 16, [new LookPick(0, 1), new LookPick(5, 2)]);

    [Fact]
    public void KeptLook_NamesTheItemObjectsOfThePlayersModel()
    {
        // Category numbers become names, 0 "Tshirt" and 5 "Glasses", and the level plays no part
        // in the item name.
        Assert.Equal(["Gala/2/Tshirt/1", "Gala/2/Glasses/2"], Gala.ItemNames());
    }

    [Fact]
    public void Keep_AddsALookOnce_AndLetsTheOldestGoPastTheLimit()
    {
        // The second look differs only in its level, and Keep counts it as the same look.
        Lookbook book = Lookbook.Empty.Keep(Gala).Keep(Gala with { Level = 23 });
        Assert.Equal(1, book.Count);

        for (int i = 0; i < Lookbook.MaxLooks + 5; i++)
        {
            // Keep ignores duplicates, so each look must be new. The picks are the base-3 digits
            // of i, which repeat after 81, and the set repeats after 5, so no look recurs within
            // 405 rounds; i = 5 gives set 0 and options 2, 1, 0, 0.
            book = book.Keep(new KeptLook(ConceptNames.Sport, i % 5, i % 35, [new LookPick(0, i % 3), new LookPick(1, i / 3 % 3), new LookPick(3, i / 9 % 3), new LookPick(4, i / 27 % 3)]));
        }

        Assert.Equal(Lookbook.MaxLooks, book.Count);
        // With Gala, six more looks than the limit were kept, so the first in had to be the first
        // out.
        Assert.False(book.Contains(Gala));
    }

    [Fact]
    public void WrittenBook_ReadsBackTheSame()
    {
        // The second look has no picks, which must survive the trip as an empty list and not count
        // as damage.
        Lookbook book = Lookbook.Empty.Keep(Gala).Keep(new KeptLook(ConceptNames.Sport, 0, 1, []));

        (Lookbook read, List<string> notes) = Read(Written(book));

        // Zip stops at the shorter list, so the counts are compared first; otherwise a lost look
        // would go unseen.
        Assert.Equal(book.Looks.Count, read.Looks.Count);
        Assert.All(book.Looks.Zip(read.Looks), pair => Assert.True(pair.First.SameAs(pair.Second)));
        Assert.Empty(notes);
    }

    /// <summary>A look with any part that makes no sense is dropped whole with a note; the others stay.</summary>
    [Theory]
    [InlineData("""7""")]
    [InlineData("""{ "itemSet": 2, "picks": [] }""")]
    [InlineData("""{ "concept": "Disco", "itemSet": 2, "picks": [] }""")]
    [InlineData("""{ "concept": 3, "itemSet": 2, "picks": [] }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": 5, "picks": [] }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": "2", "picks": [] }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": 2 }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": 2, "picks": [ { "category": 0, "option": 3 } ] }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": 2, "picks": [ { "category": 6, "option": 0 } ] }""")]
    [InlineData("""{ "concept": "Sport", "itemSet": 2, "picks": [ { "category": 5, "option": 0 } ] }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": 2, "picks": [ { "category": 0, "option": 0 }, { "category": 0, "option": 1 } ] }""")]
    [InlineData("""{ "concept": "Gala", "itemSet": 2, "picks": [ "Tshirt" ] }""")]
    public void DamagedLook_IsDroppedAlone(string damaged)
    {
        (Lookbook read, List<string> notes) = Read($$"""{ "looks": [ {{damaged}}, { "concept": "Beach", "itemSet": 1, "level": 12, "picks": [ { "category": 2, "option": 2 } ] } ] }""");

        KeptLook kept = Assert.Single(read.Looks);
        Assert.True(kept.SameAs(new KeptLook(ConceptNames.Beach, 1, 12, [new LookPick(2, 2)])));
        // The damaged look comes first in the array, and notes count from 1.
        Assert.StartsWith("dropped look 1", Assert.Single(notes), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ }""")]
    [InlineData("""{ "looks": {} }""")]
    [InlineData("""{ "looks": "many" }""")]
    public void BookWithoutItsLooks_IsDamagedWhole(string json)
    {
        // Without a looks array there are no entries to drop one by one, so reading throws instead
        // of adding a note.
        Assert.Throws<FormatException>(() => Read(json));
    }

    [Fact]
    public void LevelOutOfRange_OnlyLosesTheCaptionsNumber()
    {
        (Lookbook read, _) = Read("""{ "looks": [ { "concept": "Date", "itemSet": 0, "level": 99, "picks": [] } ] }""");

        // A level of 99 is replaced by 0 and the look stays, unlike an item set out of range,
        // which drops the whole look.
        Assert.Equal(0, Assert.Single(read.Looks).Level);
    }

    /// <summary>
    /// Pages count from 0 and there is at least one, even with no looks. Nine looks at eight a page
    /// make two, the second starting at 8 with one look; asking for page 5 gives the last and -2
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 0, 0, 1, 0, 0)]
    [InlineData(8, 8, 0, 0, 1, 0, 8)]
    [InlineData(9, 8, 1, 1, 2, 8, 1)]
    [InlineData(9, 8, 5, 1, 2, 8, 1)]
    [InlineData(9, 8, -2, 0, 2, 0, 8)]
    [InlineData(16, 8, 2, 1, 2, 8, 8)]
    public void Page_IsKeptWithinThePagesThereAre(int looks, int perPage, int asked, int page, int pages, int first, int count)
    {
        Assert.Equal(new LookbookPage(page, pages, first, count), LookbookPage.Of(looks, perPage, asked));
    }

    [Fact]
    public void Tracker_KeepsTheLastOptionOfEachCategory_SortedByCategory_AndForgetsThemWithTheNextLevel()
    {
        var tracker = new LookTracker();
        tracker.OnLevelLoaded(16, ConceptNames.Gala);
        // The option comes first and the category second, the reverse of LookPick. The two presses
        // in category 0 leave only the later option 1.
        tracker.OnOptionPressed(2, 5);
        tracker.OnOptionPressed(0, 0);
        tracker.OnOptionPressed(1, 0);

        Assert.True(tracker.Look().SameAs(Gala));

        tracker.OnLevelLoaded(17, ConceptNames.Formal);
        // The tracker is told only the level and concept and works out item set 2 itself. The
        // empty picks show that loading a level dropped those of the level before.
        Assert.True(tracker.Look().SameAs(new KeptLook(ConceptNames.Formal, 2, 17, ImmutableArray<LookPick>.Empty)));
    }

    private static string Written(Lookbook book)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, since disposing it flushes the JSON
        // still held; without that the text could be cut short.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            book.Write(writer);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static (Lookbook Book, List<string> Notes) Read(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        var notes = new List<string>();
        return (Lookbook.Read(document.RootElement, notes), notes);
    }
}
