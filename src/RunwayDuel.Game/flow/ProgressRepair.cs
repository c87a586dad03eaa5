using System.Globalization;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Game.Flow;

/// <summary>
/// Brings a loaded save back to a state the level advance could have written. Played as they
/// are, a level outside the catalogue shows a wrong number and counts through nonsense, and an
/// item set that does not exist dresses nothing for the rest of the cycle.
/// </summary>
public static class ProgressRepair
{
    public static readonly string[] Keys = [LevelManager.CurrentLevelIndexKey, LevelManager.SubConceptIndexKey];

    /// <param name="levelCount">Records in the catalogue; levels run from 0 to one less.</param>
    public static void Apply(PersistentStore store, int levelCount)
    {
        ArgumentNullException.ThrowIfNull(store);
        int level = store.GetInt(LevelManager.CurrentLevelIndexKey);
        int subConcept = store.GetInt(LevelManager.SubConceptIndexKey);
        (int soundLevel, int soundSubConcept) = SoundState(level, subConcept, levelCount);
        if (soundLevel == level && soundSubConcept == subConcept)
        {
            return;
        }

        var changes = new List<string>(2);
        if (soundLevel != level)
        {
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"{LevelManager.CurrentLevelIndexKey} {level} is outside 0 to {levelCount - 1}, so {soundLevel}"));
        }

        if (soundSubConcept != subConcept)
        {
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"{LevelManager.SubConceptIndexKey} {subConcept} does not belong with level {soundLevel}, so {soundSubConcept}"));
        }

        store.ReportProblem($"save file {store.FilePath}: {string.Join("; ", changes)}");
        store.SetInts((LevelManager.CurrentLevelIndexKey, soundLevel), (LevelManager.SubConceptIndexKey, soundSubConcept));
    }

    /// <summary>
    /// A level outside the catalogue is played as level 0, as the catalogue plays it. The item set
    /// is the level's block of seven: the two part only when a crash fell between their writes.
    /// </summary>
    public static (int Level, int SubConcept) SoundState(int level, int subConcept, int levelCount)
    {
        int soundLevel = level >= 0 && level < levelCount ? level : 0;
        int soundSubConcept = soundLevel / UiManager.LevelsPerSubConcept;
        return (soundLevel, soundSubConcept);
    }
}
