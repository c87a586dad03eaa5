using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Tests.TestSupport;

/// <summary>Level records for tests: the shipped file, or a full catalogue of one made-up runway.</summary>
public static class TestLevels
{
    private static readonly Lazy<Cards[]> ShippedLevels = new(() => LevelDataLoader.LoadFile(LevelDataLoader.DefaultPath));

    public static Cards[] Shipped => ShippedLevels.Value;

    /// <summary>35 records of the concept walking the given segments, with pictures for every category named as the shipped ones are.</summary>
    public static Cards[] Uniform(string concept, params int[] items) =>
        [.. Enumerable.Range(0, LevelDataLoader.LevelCount).Select(i => Record(i, concept, items))];

    public static Cards Record(int levelIndex, string concept, params int[] items)
    {
        int subConcept = levelIndex / 7;
        Sprite?[] Pictures(int category) =>
            [.. Enumerable.Range(0, 3).Select(option => new Sprite($"{concept}/{subConcept}/{ItemCategory.Names[category]}/{option}"))];

        return new Cards
        {
            levelIndex = levelIndex,
            concepttemName = concept,
            items = items,
            tshirtItemsAvatar = Pictures(ItemCategory.Tshirt),
            shoesItemsAvatar = Pictures(ItemCategory.Shoe),
            skirtItemsAvatar = Pictures(ItemCategory.Dress),
            hairItemsAvatar = Pictures(ItemCategory.Hair),
            pontalonItemsAvatar = Pictures(ItemCategory.Bottom),
            GlassesItemsAvatar = Pictures(ItemCategory.Glasses),
            necklasesItemsAvatar = Pictures(ItemCategory.Necklace),
            glovesItemsAvatar = Pictures(ItemCategory.Gloves),
        };
    }

    /// <summary>The keys a player who reached the level through the game has stored.</summary>
    public static Dictionary<string, int> At(int level, int? subConcept = null) => new()
    {
        [LevelManager.CurrentLevelIndexKey] = level,
        [LevelManager.SubConceptIndexKey] = subConcept ?? (level >= 0 ? level / 7 : 0),
    };
}
