/*
 * Plays whole headless runs and judges them by the run's result, the lines in its log and the
 * progress left in the store. The Run helper parses the arguments, plays against a store in a
 * temporary folder and opens that folder again, so the tests read what was really saved.
 * SplitAtLoads cuts the log into one block per level load, and Categories reads the numbers that
 * end certain lines of a block. Static game state is shared by the whole process, so it is reset
 * before and after each test.
 */
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Hosting;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using RunwayDuel.Headless;

namespace RunwayDuel.Game.Tests.Headless;

public sealed class HeadlessRunTests : IDisposable
{
    private const string LoadLine = "Setting Main Player Pos";
    private const string SignLine = "Enabled pLACK child : ";
    private const string SegmentLine = "Yooooooo Change Cloth item index is :";

    /// <summary>
    /// xUnit builds a new instance for each test case, so a new Guid here gives each case an empty
    /// save of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "runwayduel-game-tests", Guid.NewGuid().ToString("N"));

    public HeadlessRunTests()
    {
        GameHarness.ResetProcessStatics();
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void Run_ThirtySixLevelsPickingOptionZero_PlaysEveryLevelToItsVerdictAndWrapsToLevelOne()
    {
        Cards[] levels = TestLevels.Shipped;

        (RunResult result, List<string> lines, PersistentStore store) = Run("--levels 36 --picks 0");

        Assert.True(result.Succeeded, result.Failure);
        Assert.Equal(36, result.LevelsPlayed);
        Assert.Equal(36, result.LevelsWon);
        List<List<string>> loads = SplitAtLoads(lines);
        // One load for each of the 36 plays and one more for the level that follows the last win.
        Assert.Equal(37, loads.Count);
        for (int n = 0; n < 36; n++)
        {
            // There are 35 levels, so play 34 is the last of them and play 35 is levels[0] again.
            Cards level = levels[n % 35];
            List<string> load = loads[n];
            string where = $"level {level.levelIndex} (play {n})";
            // The sequences are compared whole, so order and repeated categories count: the signs,
            // and then the segments entered, must follow the level's items one by one.
            Assert.True(level.items.SequenceEqual(Categories(load, SignLine)), where + ": signs");
            Assert.True(level.items.SequenceEqual(Categories(load, SegmentLine)), where + ": segments entered");
            Assert.True(load.Count(l => l == "Current Character is : 1") == 1, where + ": second show");
            Assert.True(load.Count(l => l == "Yooo Player Win") == 1, where + ": verdict");
            Assert.True(load[^1] == "nEXT lEVEV", where + ": next level");
        }

        // The run ends once the wanted number of levels is played, so the level loaded after the
        // last win has written nothing beyond its load line.
        Assert.Equal(new[] { LoadLine }, loads[36]);
        // The index starts at 0, wraps from 34 back to 0 on the 35th win and reaches 1 on the
        // 36th.
        Assert.Equal(1, store.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(0, store.GetInt(LevelManager.SubConceptIndexKey));
    }

    /// <summary>
    /// The lines that readers outside the game wait for and check, the real-window test above all:
    /// hosts and tests follow the game through its events, but these lines are a promise to them.
    /// </summary>
    [Fact]
    public void Run_OneLevelWon_WritesTheLinesReadersOfTheLogWaitForInTheirOrder()
    {
        string[] awaited =
        [
            LoadLine,
            SignLine,
            "Reached Remaining Distance",
            SegmentLine,
            "Yoooo Buttob=n clicked",
            "yoooo finish ",
            "Current Character is : 1",
            "Yooo Player Win",
            "nEXT lEVEV",
        ];

        (RunResult result, List<string> lines, _) = Run("--levels 1 --picks 1");

        Assert.True(result.Succeeded, result.Failure);
        // Takes the position of the first line that starts with each text, so later repeats don't
        // matter. FindIndex gives -1 for a missing line, which is ruled out before the order is
        // compared, since a leading -1 would still count as sorted.
        int[] firsts = [.. awaited.Select(text => lines.FindIndex(l => l.StartsWith(text, StringComparison.Ordinal)))];
        Assert.DoesNotContain(-1, firsts);
        Assert.Equal(firsts.Order(), firsts);
    }

    [Fact]
    public void Run_PickingOptionTwoOnAShoeOrDressRunway_LosesAndReplaysTheSameLevel()
    {
        Cards[] levels = TestLevels.Shipped;
        // The loss depends on the first level holding a shoe or a dress, so changed level data
        // fails here with a clear cause and not further down.
        Assert.Contains(levels[0].items, c => c is ItemCategory.Shoe or ItemCategory.Dress);

        (RunResult result, List<string> lines, PersistentStore store) = Run("--levels 2 --picks 2");

        Assert.True(result.Succeeded, result.Failure);
        Assert.Equal(2, result.LevelsLost);
        Assert.Equal(0, result.LevelsWon);
        List<List<string>> loads = SplitAtLoads(lines);
        // The first load, the replay after the first loss and the load after the second. Only the
        // first two are compared, as the run stops at the third before its signs are written.
        Assert.Equal(3, loads.Count);
        Assert.All(loads.Take(2), load => Assert.Equal(levels[0].items, Categories(load, SignLine)));
        Assert.DoesNotContain("nEXT lEVEV", lines);
        Assert.Equal(0, store.GetInt(LevelManager.CurrentLevelIndexKey));
    }

    [Fact]
    public void Run_PickingOptionTwoOnARunwayWithoutShoeOrDress_WinsTheTieAndMovesOn()
    {
        // None of these three is a shoe or a dress, the two categories on which option two loses
        // in the test above.
        Cards[] levels = TestLevels.Uniform(ConceptNames.Beach, ItemCategory.Hair, ItemCategory.Tshirt, ItemCategory.Necklace);

        (RunResult result, List<string> lines, PersistentStore store) = Run("--levels 2 --picks 2", levels);

        Assert.True(result.Succeeded, result.Failure);
        Assert.Equal(2, result.LevelsWon);
        Assert.Equal(2, lines.Count(l => l == "Yooo Player Win"));
        Assert.Equal(2, store.GetInt(LevelManager.CurrentLevelIndexKey));
    }

    [Theory]
    [InlineData("walk held off", "the game stopped progressing: nothing new for 120 s of game time after 0 level(s)")]
    [InlineData("back key", "the game quit before the wanted levels were played")]
    public void Run_GameStuckOrQuit_FailsWithAOneLineReason(string fault, string reason)
    {
        var errors = new StringWriter();

        // The host's hook runs after every frame: holding the walk off leaves the level standing
        // still; the back key reaches the game in the next frame.
        Action<GameRuntime> afterFrame = fault == "back key"
            ? runtime => runtime.Input.PressKey(Key.Escape)
            : _ => Character.canWalk = false;
        (RunResult result, _, _) = Run("--levels 1", errors: errors, afterFrame: afterFrame);

        Assert.False(result.Succeeded);
        Assert.StartsWith(reason, result.Failure);
        Assert.Contains("headless run failed: " + reason, errors.ToString());
        if (fault == "walk held off")
        {
            // The time is counted on the game's clock, from the last progress, so the run must
            // last at least the stall limit; the 5 seconds leave room for what happened before the
            // level stood still.
            Assert.InRange(result.GameSeconds, HeadlessRunner.StallSeconds, HeadlessRunner.StallSeconds + 5);
        }
    }

    public void Dispose()
    {
        GameHarness.ResetProcessStatics();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>
    /// Throws when the arguments don't parse, so a typing mistake in a test shows the parser's
    /// message and not a failed run. The levels and the hook are handed on as they come, null
    /// included.
    /// </summary>
    private (RunResult Result, List<string> Lines, PersistentStore Store) Run(
        string arguments, Cards[]? levels = null, StringWriter? errors = null, Action<GameRuntime>? afterFrame = null)
    {
        HeadlessOptions options = HeadlessOptions.Parse(arguments.Split(' '), out CommandLineResult read) ?? throw new ArgumentException(read.Message);
        var store = new PersistentStore(_folder, TextWriter.Null);
        var log = new StringWriter();
        RunResult result = new HeadlessRunner(options).Run(store, log, errors ?? new StringWriter(), levels, afterFrame);
        // Cutting at the line feed and trimming the carriage return gives the same lines whichever
        // newline the platform writes. Empty lines are dropped.
        List<string> lines = [.. log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'))];
        // A second store on the same folder, so the values come from disk and not from the memory
        // of the store the game used.
        return (result, lines, new PersistentStore(_folder, TextWriter.Null));
    }

    /// <summary>
    /// The log must begin with a load line, because a line before it would have no block to go into
    /// and loads[^1] would throw. The load line opens its own block: load, a, load, b gives two
    /// blocks of two lines.
    /// </summary>
    private static List<List<string>> SplitAtLoads(List<string> lines)
    {
        var loads = new List<List<string>>();
        foreach (string line in lines)
        {
            if (line == LoadLine)
            {
                loads.Add([]);
            }

            loads[^1].Add(line);
        }

        return loads;
    }

    /// <summary>
    /// Parses what follows the prefix, so "Enabled pLACK child : 3" gives 3. A line with anything
    /// else after the prefix throws and fails the test.
    /// </summary>
    private static int[] Categories(List<string> lines, string prefix) =>
        [.. lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..], CultureInfo.InvariantCulture))];
}
