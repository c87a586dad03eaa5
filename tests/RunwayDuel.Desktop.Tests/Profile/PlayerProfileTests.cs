/*
 * Runs PlayerProfile on real files in a temporary folder of its own, where the game's save sits
 * beside the settings, stats and lookbook files. One test plants damaged files before the profile
 * is built, then checks what it falls back to, what it reports and what it leaves alone. The other
 * writes through one profile and reads through a second on the same folder, so only what reached
 * the disk can pass.
 */
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Tests.Profile;

public sealed class PlayerProfileTests : IDisposable
{
    private const string Save = "{\n  \"CurrentLevelIndex\": 12,\n  \"SubConceptIndex\": 1\n}\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("runwayduel-player-").FullName;
    private readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void DamagedFiles_EachCostOnlyItself_WithOneLineApiece_AndTheSaveIsNeverTouched()
    {
        File.WriteAllText(Path.Combine(_folder, PersistentStore.FileName), Save);
        // Three sorts of damage: JSON cut off before its end, valid JSON with an array at the
        // root, and an object whose single look is bad.
        File.WriteAllText(Path.Combine(_folder, GameSettings.FileName), "{ \"masterVolume\": \"loud\" ");
        File.WriteAllText(Path.Combine(_folder, PlayerStats.FileName), "[\"won\", 3]");
        File.WriteAllText(Path.Combine(_folder, Lookbook.FileName), "{ \"looks\": [ { \"concept\": \"Gala\", \"itemSet\": 9, \"picks\": [] } ] }");

        var profile = new PlayerProfile(_folder, RunOverrides.None, _errors);
        profile.CountVerdict(ConceptNames.Sport, won: true);
        // Both changes come after the damaged load, so the results below show that they build on
        // the defaults and on zero counts, with nothing left over from the bad files.
        profile.ChangeSettings(s => s with { MusicVolume = 30 });

        Assert.Equal(GameSettings.Default with { MusicVolume = 30 }, profile.Settings.Stored);
        Assert.Equal((1, 1), (profile.Stats.Won, profile.Stats.BestStreak));
        Assert.Equal(0, profile.Lookbook.Count);
        Assert.Equal(3, _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(Save, File.ReadAllText(Path.Combine(_folder, PersistentStore.FileName)));
        // Three lines are reported but two files are set aside: one kind of damage is noted
        // without moving its file.
        Assert.Equal(2, Directory.GetFiles(_folder, "*.damaged-*").Length);
    }

    [Fact]
    public void KeptStatsAndLooks_AreThereAtTheNextStart()
    {
        var first = new PlayerProfile(_folder, RunOverrides.None, _errors);
        first.CountVerdict(ConceptNames.Date, won: false);
        first.KeepLook(new KeptLook(ConceptNames.Date, 1, 8, [new LookPick(ItemCategory.Dress, 2)]));
        first.KeepLook(new KeptLook(ConceptNames.Beach, 1, 12, []));
        // Looks are indexed in the order they were kept, so 0 is the Date look and Beach is the
        // one left for the second profile.
        first.DeleteLook(0);

        var second = new PlayerProfile(_folder, RunOverrides.None, _errors);

        Assert.Equal(new ConceptRecord(0, 1), second.Stats.For(ConceptNames.Date));
        Assert.Equal(ConceptNames.Beach, Assert.Single(second.Lookbook.Looks).Concept);
        Assert.Empty(_errors.ToString());
        // Keeping stats and looks must not create the game's save file as a side effect.
        Assert.False(File.Exists(Path.Combine(_folder, PersistentStore.FileName)));
    }
}
