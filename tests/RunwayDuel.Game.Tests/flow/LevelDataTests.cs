/*
 * Checks the level data from two sides: the file that ships with the game, and the loader's
 * parsing of documents built here. The first group reads the shipped records through one shared
 * lazy load and holds them to the design rules for concepts, runway segments and pictures. The
 * second starts from a valid JSON document, lets Broken spoil one spot chosen by a fault name, and
 * expects a LevelDataException whose single-line message says where the trouble is. Levels are
 * treated in blocks of seven throughout: level % 7 picks the fixture's concept and level / 7 the
 * item set in a picture id.
 */
using System.Text.Json.Nodes;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Tests.Flow;

public class LevelDataTests
{
    /// <summary>
    /// One level per concept, so a block is a full round of ConceptNames.All. The same number
    /// divides a level index into its item set: level 13 is in block 13 / 7 = 1.
    /// </summary>
    private const int BlockSize = 7;
    /// <summary>
    /// Integer division, 35 / 7 = 5. It drops a remainder, so a level count that is no multiple of
    /// seven would leave its last levels out of the block checks.
    /// </summary>
    private const int BlockCount = LevelDataLoader.LevelCount / BlockSize;

    /// <summary>
    /// JSON field names indexed by category number, so the order here has to match ItemCategory. If
    /// two entries were swapped, ValidDocument would file pictures under the wrong field and the
    /// loader would refuse the fixture that is meant to be valid.
    /// </summary>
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

    /// <summary>
    /// Loaded on first use and then shared by the tests, which must therefore only read the
    /// records. Lazy also keeps an exception thrown by its factory, so a broken shipped file fails
    /// each test that touches it with the same error.
    /// </summary>
    private static readonly Lazy<Cards[]> Shipped = new(() => LevelDataLoader.LoadFile(LevelDataLoader.DefaultPath));

    // ---- the shipped data file ----

    [Fact]
    public void ShippedFileIsCopiedToTheOutputAndLoadsEveryLevelInOrder()
    {
        // Asked before the first load, so that a file absent from the build output is reported as
        // such and not as a loader error.
        Assert.True(File.Exists(LevelDataLoader.DefaultPath), $"{LevelDataLoader.DefaultPath} is not in the output folder");

        Cards[] levels = Shipped.Value;

        Assert.Equal(LevelDataLoader.LevelCount, levels.Length);
        // Ties each record's own levelIndex to its place in the array; the block helper relies on
        // this, since it slices by position.
        Assert.Equal(Enumerable.Range(0, LevelDataLoader.LevelCount), levels.Select(level => level.levelIndex));
    }

    [Fact]
    public void EachBlockOfSevenPlaysEveryConceptOnceInItsOwnOrder()
    {
        // Collects each block's concept sequence as one joined string, so that whole orders can be
        // compared as plain values.
        var orders = new List<string>();
        for (int block = 0; block < BlockCount; block++)
        {
            string[] concepts = Block(block).Select(level => level.concepttemName).ToArray();
            // Sorting both sides leaves the order out of the comparison: a concept missing from
            // the block or played twice makes the sorted lists differ.
            Assert.Equal(ConceptNames.All.Order(StringComparer.Ordinal), concepts.Order(StringComparer.Ordinal));
            orders.Add(string.Join(",", concepts));
        }

        // Five distinct strings are needed, so two blocks that play the concepts in the same
        // sequence fail here.
        Assert.Equal(BlockCount, orders.Distinct().Count());
    }

    [Fact]
    public void RunwaysHaveFourToSevenSegmentsGrowingOverTheGameWithoutImmediateRepeats()
    {
        Cards[] levels = Shipped.Value;
        foreach (Cards level in levels)
        {
            Assert.InRange(level.items.Length, 4, 7);
            // Starts at 1 because each segment is compared with the one before it. A category may
            // come back later in the same runway, just not directly after itself.
            for (int i = 1; i < level.items.Length; i++)
            {
                Assert.True(level.items[i] != level.items[i - 1],
                    $"level {level.levelIndex} shows category {level.items[i]} twice in a row");
            }
        }

        Assert.All(Block(0), level => Assert.InRange(level.items.Length, 4, 5));
        Assert.All(Block(BlockCount - 1), level => Assert.InRange(level.items.Length, 6, 7));
        // The average segment count of each block must equal its own sorted copy, which means it
        // never falls from one block to the next. Equal neighbours pass, so 4.5, 5, 5, 6, 6.5
        // would do, while 4.5, 5.5, 5 would not.
        double[] averages = Enumerable.Range(0, BlockCount).Select(b => Block(b).Average(level => level.items.Length)).ToArray();
        Assert.Equal(averages.Order(), averages);
    }

    [Fact]
    public void SegmentsMostlyUseCategoriesTheConceptDresses()
    {
        int levelsWithAForeignCategory = 0;
        foreach (Cards level in Shipped.Value)
        {
            IReadOnlyList<int> dressed = ConceptNames.DressedCategories(level.concepttemName);
            // Counts segments, not distinct categories: one undressed category shown twice on a
            // runway gives 2 and breaks the limit of one below.
            int foreign = level.items.Count(category => !dressed.Contains(category));
            Assert.True(foreign <= 1, $"level {level.levelIndex} has {foreign} segments its concept does not dress");
            if (foreign == 1)
            {
                levelsWithAForeignCategory++;
            }
        }

        // "Now and then": roughly one level in four, certainly neither never nor most of the time.
        Assert.InRange(levelsWithAForeignCategory, 5, 12);
    }

    [Fact]
    public void EveryBlockHasALevelWithoutShoeOrDressWhileMostLevelsHaveOne()
    {
        // Looks only at the runway's segments, not at which pictures the level carries.
        static bool HasShoeOrDress(Cards level) =>
            level.items.Contains(ItemCategory.Shoe) || level.items.Contains(ItemCategory.Dress);

        for (int block = 0; block < BlockCount; block++)
        {
            // One such level per block is enough; the predicate is negated, so a block in which
            // each level has a shoe or a dress fails.
            Assert.Contains(Block(block), level => !HasShoeOrDress(level));
        }

        // Integer arithmetic gives 35 * 2 / 3 = 23, and the comparison is strict, so at least 24
        // of the 35 levels need a shoe or a dress.
        Assert.True(Shipped.Value.Count(HasShoeOrDress) > LevelDataLoader.LevelCount * 2 / 3);
    }

    [Fact]
    public void PicturesExistForEveryDressedOrRunwayCategoryAndNameConceptWardrobeAndCategory()
    {
        foreach (Cards level in Shipped.Value)
        {
            IReadOnlyList<int> dressed = ConceptNames.DressedCategories(level.concepttemName);
            // The item set follows from the level's position alone: levels 0 to 6 use set 0,
            // levels 28 to 34 use set 4.
            int subConcept = level.levelIndex / BlockSize;
            for (int category = 0; category < ItemCategory.Count; category++)
            {
                // Three ids in option order when the concept dresses the category or the runway
                // shows it, otherwise an empty list. The empty case matters as much as the full
                // one: pictures for a category the level has no use for fail the test too.
                string[] expected = dressed.Contains(category) || level.items.Contains(category)
                    ? [.. Enumerable.Range(0, 3).Select(option =>
                        $"{level.concepttemName}/{subConcept}/{ItemCategory.Names[category]}/{option}")]
                    : [];
                Assert.Equal(expected, Ids(Pictures(level, category)));
            }
        }
    }

    // ---- parsing ----

    [Fact]
    public void ParseKeepsFileOrderAndPutsEachPictureArrayInItsCategory()
    {
        JsonObject document = ValidDocument();
        JsonArray levels = document["levels"]!.AsArray();
        // Leaving out a picture array is allowed here because the fixture's runway has no necklace
        // segment; the same removal for Hair is one of the faults tested below.
        levels[5]!.AsObject().Remove(PictureKeys[ItemCategory.Necklace]);
        // Gloves before Hair is neither the fixture's usual list nor ascending category order, so
        // a parser that sorted the segments or ignored the field would be noticed.
        levels[6]!["items"] = new JsonArray(ItemCategory.Gloves, ItemCategory.Hair);

        Cards[] records = LevelDataLoader.Parse(Serialize(document), "levels.json");

        Assert.Equal(LevelDataLoader.LevelCount, records.Length);
        Assert.Equal(
            Enumerable.Range(0, LevelDataLoader.LevelCount).Select(i => ConceptNames.All[i % BlockSize]),
            records.Select(record => record.concepttemName));
        Assert.Equal(Enumerable.Range(0, LevelDataLoader.LevelCount), records.Select(record => record.levelIndex));
        Assert.Equal(new[] { ItemCategory.Gloves, ItemCategory.Hair }, records[6].items);
        // An absent array comes back as an empty one, not as null.
        Assert.Empty(records[5].retriveneckLessItems());
        for (int category = 0; category < ItemCategory.Count; category++)
        {
            // Record 10 is past the first block, so its ids carry item set 10 / 7 = 1. Checking
            // all its categories shows up two fields that were exchanged while parsing.
            Assert.Equal(FixtureIds(10, category), Ids(Pictures(records[10], category)));
        }
    }

    /// <summary>
    /// Each row pairs a fault name, which has to match a case in Broken, with the start of the
    /// message it must cause. Levels and list positions in the messages count from zero, but the
    /// text line counts from one.
    /// </summary>
    [Theory]
    [InlineData("unquoted value", "level 5, field \"concepttemName\", line 7: malformed JSON")]
    [InlineData("34 records", "field \"levels\": 34 level records, expected 35")]
    [InlineData("36 records", "field \"levels\": 36 level records, expected 35")]
    [InlineData("no levels array", "field \"levels\": missing")]
    [InlineData("concept in wrong case", "level 3, field \"concepttemName\": \"gala\" is not one of")]
    [InlineData("category 8", "level 12, field \"items\"[2]: category 8 is not between 0 and 7")]
    [InlineData("category -1", "level 0, field \"items\"[0]: category -1 is not between 0 and 7")]
    [InlineData("category as string", "level 11, field \"items\"[1]: expected an integer category")]
    [InlineData("two pictures", "level 7, field \"shoesItemsAvatar\": 2 picture(s), but category Shoe occurs in \"items\"")]
    [InlineData("runway pictures missing", "level 8, field \"hairItemsAvatar\": missing; category Hair occurs in \"items\"")]
    [InlineData("empty picture id", "level 9, field \"hairItemsAvatar\"[1]: the picture id is empty")]
    [InlineData("numeric picture id", "level 10, field \"tshirtItemsAvatar\"[0]: expected a picture id string")]
    [InlineData("concept missing", "level 20, field \"concepttemName\": missing")]
    [InlineData("items missing", "level 34, field \"items\": missing")]
    [InlineData("level index fractional", "level 6, field \"levelIndex\": expected an integer")]
    [InlineData("level index as string", "level 6, field \"levelIndex\": expected an integer")]
    [InlineData("level index out of place", "level 4, field \"levelIndex\": 99, but this is record 4")]
    [InlineData("no segments", "level 2, field \"items\": empty")]
    [InlineData("eight segments", "level 3, field \"items\": 8 segments, more than the 7 a runway holds")]
    [InlineData("picture of another concept", "level 1, field \"hairItemsAvatar\"[0]: \"Gala/0/Hair/0\" names no picture of this option; expected \"Sport/0/Hair/0\"")]
    [InlineData("picture of another item set", "level 8, field \"shoesItemsAvatar\"[2]: \"Formal/0/Shoe/2\" names no picture")]
    [InlineData("pictures out of order", "level 9, field \"skirtItemsAvatar\"[0]: \"Beach/1/Dress/1\" names no picture")]
    [InlineData("picture of another category", "level 10, field \"glovesItemsAvatar\"[1]: \"80S/1/Glasses/1\" names no picture")]
    [InlineData("necklace picture unknown", "level 11, field \"necklasesItemsAvatar\"[2]: \"Sport/1/Necklace/7\" names no picture")]
    [InlineData("fourth picture", "level 12, field \"tshirtItemsAvatar\"[3]: a picture beyond the 3 options")]
    [InlineData("repeated key in a level", "level 13, field \"items\": appears more than once")]
    [InlineData("repeated levels key", "field \"levels\": appears more than once")]
    public void BrokenDataIsRejectedWithOneLineNamingFileLevelAndField(string fault, string expected)
    {
        // Built outside Assert.Throws, so an unknown fault name fails the test with its own
        // exception and cannot pass for a rejection by the loader.
        string json = Broken(fault);

        LevelDataException error = Assert.Throws<LevelDataException>(() => LevelDataLoader.Parse(json, "levels.json"));

        // Compares only the beginning, which lets a row stop before the end of a long message
        // while the file name, level and field stay fixed.
        Assert.StartsWith("levels.json: " + expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("a folder", "it is a folder, not a file")]
    [InlineData("bytes that are not UTF-8", "not UTF-8 text at byte")]
    public void UnreadableFileIsALevelDataErrorSayingWhy(string fault, string expected)
    {
        // A fresh GUID keeps the theory's rows, and test runs going on at the same time, out of
        // each other's folders.
        string folder = Path.Combine(Path.GetTempPath(), $"runwayduel-levels-{Guid.NewGuid():N}");
        string path = Path.Combine(folder, "levels.json");
        Directory.CreateDirectory(folder);
        try
        {
            if (fault == "a folder")
            {
                // Puts a directory where the file should be, so the path exists but cannot be read
                // as a file.
                Directory.CreateDirectory(path);
            }
            else
            {
                // A Latin-1 e-acute inside a picture id: a lenient reader would turn it into U+FFFD and carry on.
                byte[] valid = System.Text.Encoding.UTF8.GetBytes(Serialize(ValidDocument()));
                // The first slash lies inside a picture id. Overwriting it leaves the quotes and
                // brackets whole, so the encoding is what the loader has to object to: 0xE9 opens
                // a three-byte UTF-8 sequence, and the digit after it cannot continue one.
                int at = Array.IndexOf(valid, (byte)'/');
                valid[at] = 0xE9;
                File.WriteAllBytes(path, valid);
            }

            LevelDataException error = Assert.Throws<LevelDataException>(() => LevelDataLoader.LoadFile(path));

            Assert.Contains(expected, error.Message);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            // Runs when an assertion fails as well, and the recursive delete covers both the file
            // and the nested folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void MissingFileIsALevelDataErrorNamingThePath()
    {
        // The parent folder is missing too, so the loader has to turn that case into a
        // LevelDataException just like a missing file.
        string path = Path.Combine(Path.GetTempPath(), $"no-such-dir-{Guid.NewGuid():N}", "levels.json");

        LevelDataException error = Assert.Throws<LevelDataException>(() => LevelDataLoader.LoadFile(path));

        Assert.StartsWith(path + ": ", error.Message);
    }

    // ---- helpers ----

    private static IEnumerable<Cards> Block(int block) => Shipped.Value.Skip(block * BlockSize).Take(BlockSize);

    /// <summary>
    /// Bridges from a category number to the record's separately named accessors, so that tests can
    /// loop over categories. A new category needs an arm here, or the loops up to
    /// ItemCategory.Count end in the exception.
    /// </summary>
    private static Sprite?[] Pictures(Cards level, int category) => category switch
    {
        ItemCategory.Tshirt => level.retriveTshirtItems(),
        ItemCategory.Shoe => level.retriveshoesItems(),
        ItemCategory.Dress => level.retriveSkirtItems(),
        ItemCategory.Hair => level.retriveHairItems(),
        ItemCategory.Bottom => level.retrivePontalonItems(),
        ItemCategory.Glasses => level.retriveGlassesItems(),
        ItemCategory.Necklace => level.retriveneckLessItems(),
        ItemCategory.Gloves => level.retriveGloves(),
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>
    /// A null picture becomes a null id and shows up as a difference in the comparison, where
    /// reading Id directly would crash the test.
    /// </summary>
    private static string?[] Ids(Sprite?[] pictures) => [.. pictures.Select(picture => picture?.Id)];

    /// <summary>
    /// The ids a fixture level must carry, as concept/item set/category/option. Level 10 gives
    /// ConceptNames.All[3], then 1, the category's name, and options 0 to 2.
    /// </summary>
    private static string[] FixtureIds(int level, int category) =>
        [.. Enumerable.Range(0, 3).Select(option => $"{ConceptNames.All[level % BlockSize]}/{level / BlockSize}/{ItemCategory.Names[category]}/{option}")];

    /// <summary>35 valid records; every level walks Hair, Shoe, Dress, Tshirt and has all eight picture arrays.</summary>
    private static JsonObject ValidDocument()
    {
        var levels = new JsonArray();
        for (int i = 0; i < LevelDataLoader.LevelCount; i++)
        {
            // levelIndex has to stay the first property: the repeated-key fault finds its record
            // by the text that opens it.
            var record = new JsonObject
            {
                ["levelIndex"] = i,
                ["concepttemName"] = ConceptNames.All[i % BlockSize],
                ["items"] = new JsonArray(ItemCategory.Hair, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Tshirt),
            };
            for (int category = 0; category < ItemCategory.Count; category++)
            {
                // The strings are cast to JsonNode because the array is built from nodes; each
                // call makes new ones, as a node can belong to one parent only.
                record[PictureKeys[category]] = new JsonArray([.. FixtureIds(i, category).Select(id => (JsonNode)id)]);
            }

            levels.Add(record);
        }

        return new JsonObject { ["levels"] = levels };
    }

    /// <summary>One record per line, so level n is on line n + 2.</summary>
    private static string Serialize(JsonObject document)
    {
        // ToJsonString writes compact text without line breaks, which is what keeps each record on
        // a line of its own.
        IEnumerable<string> records = document["levels"]!.AsArray().Select(record => record!.ToJsonString());
        return "{\"levels\": [\n" + string.Join(",\n", records) + "\n]}\n";
    }

    /// <summary>
    /// Returns the valid document with the named fault put in. Most cases edit the node tree and
    /// fall through to the common Serialize at the end; faults that a tree cannot express are made
    /// in the text and returned at once.
    /// </summary>
    private static string Broken(string fault)
    {
        JsonObject document = ValidDocument();
        JsonArray levels = document["levels"]!.AsArray();
        // Hands out the live node, not a copy, so whatever a case changes through it is in the
        // document that gets serialized.
        JsonObject Level(int i) => levels[i]!.AsObject();

        switch (fault)
        {
            case "unquoted value":
                string[] lines = Serialize(document).Split('\n');
                // Index 6 is the seventh line and holds level 5. The replacement works only while
                // ConceptNames.All[5] is Beach; with another name there the text would stay valid
                // and nothing would be thrown.
                lines[6] = lines[6].Replace("\"concepttemName\":\"Beach\"", "\"concepttemName\":Beach", StringComparison.Ordinal);
                return string.Join('\n', lines);
            case "34 records":
                levels.RemoveAt(34);
                break;
            case "36 records":
                // A clone is needed because a node that already has a parent cannot be added
                // again. The copy also repeats levelIndex 0, yet the row expects the record count
                // to be reported.
                levels.Add(Level(0).DeepClone());
                break;
            case "no levels array":
                // Detached first, since the array cannot sit under two keys. The result is
                // returned directly because Serialize reads the very key that was removed.
                document.Remove("levels");
                document["level"] = levels;
                return document.ToJsonString();
            case "concept in wrong case":
                Level(3)["concepttemName"] = "gala";
                break;
            case "category 8":
                Level(12)["items"]![2] = 8;
                break;
            case "category -1":
                Level(0)["items"]![0] = -1;
                break;
            case "category as string":
                // As a number, 1 would be a valid category, so it is the quotes that must be
                // refused.
                Level(11)["items"]![1] = "1";
                break;
            case "two pictures":
                Level(7)["shoesItemsAvatar"]!.AsArray().RemoveAt(2);
                break;
            case "runway pictures missing":
                // Hair is on the fixture's runway, which makes its pictures compulsory.
                Level(8).Remove("hairItemsAvatar");
                break;
            case "empty picture id":
                Level(9)["hairItemsAvatar"]![1] = "";
                break;
            case "numeric picture id":
                Level(10)["tshirtItemsAvatar"]![0] = 5;
                break;
            case "concept missing":
                Level(20).Remove("concepttemName");
                break;
            case "items missing":
                Level(34).Remove("items");
                break;
            case "level index fractional":
                Level(6)["levelIndex"] = 6.5;
                break;
            case "level index as string":
                Level(6)["levelIndex"] = "6";
                break;
            case "level index out of place":
                Level(4)["levelIndex"] = 99;
                break;
            case "no segments":
                Level(2)["items"] = new JsonArray();
                break;
            case "eight segments":
                // Eight valid categories without a repeat, so the length is the only thing wrong
                // with the list.
                Level(3)["items"] = new JsonArray(0, 1, 2, 3, 4, 5, 6, 7);
                break;
            case "picture of another concept":
                Level(1)["hairItemsAvatar"]![0] = "Gala/0/Hair/0";
                break;
            case "picture of another item set":
                // Level 8 belongs to block 8 / 7 = 1, so an id from item set 0 does not fit it.
                Level(8)["shoesItemsAvatar"]![2] = "Formal/0/Shoe/2";
                break;
            case "pictures out of order":
                // Option 1 in slot 0: an id's last number has to equal its position in the array.
                Level(9)["skirtItemsAvatar"]![0] = "Beach/1/Dress/1";
                break;
            case "picture of another category":
                Level(10)["glovesItemsAvatar"]![1] = "80S/1/Glasses/1";
                break;
            case "necklace picture unknown":
                // The runway has no necklace segment, but an array that is present is checked all
                // the same.
                Level(11)["necklasesItemsAvatar"]![2] = "Sport/1/Necklace/7";
                break;
            case "fourth picture":
                Level(12)["tshirtItemsAvatar"]!.AsArray().Add("Gala/1/Tshirt/3");
                break;
            case "repeated key in a level":
                // A JsonObject cannot hold one key twice, so the second items field is inserted
                // into the text, straight after level 13's index.
                return Serialize(document).Replace("{\"levelIndex\":13,", "{\"levelIndex\":13,\"items\":[1],", StringComparison.Ordinal);
            case "repeated levels key":
                // The slice drops the document's opening brace, so the real levels array follows
                // an empty one within the same object.
                return "{\"levels\": [], " + Serialize(document)[1..];
            default:
                throw new ArgumentOutOfRangeException(nameof(fault), fault, "no such broken input");
        }

        return Serialize(document);
    }
}
