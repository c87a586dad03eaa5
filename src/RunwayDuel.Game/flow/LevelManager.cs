using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Game.Flow;

/// <summary>
/// The level catalogue. The current level is never held in memory: every lookup reads
/// "CurrentLevelIndex" from the store afresh, so a level change only has to write the key and reload.
/// </summary>
public sealed class LevelManager : Component
{
    public const string CurrentLevelIndexKey = "CurrentLevelIndex";
    public const string SubConceptIndexKey = "SubConceptIndex";

    public Cards[] levelsData = [];

    public static LevelManager? instance;

    protected override void OnCreate()
    {
        if (Singleton.Register(ref instance, this))
        {
            Runtime.Events.Publish(new LevelLoaded(getCurrentLevelIndex(), levelsData.Length > 0 ? getConceptName() : ""));
        }
    }

    // A stored number outside the catalogue, also a negative one from an edited save, plays
    // record 0 instead of failing on a bad index; the scene's decor makes the same choice.
    public Cards getCurrentLevelData() => RecordOrFirst(getCurrentLevelIndex());

    public string getConceptName() => RecordOrFirst(getCurrentLevelIndex()).concepttemName;

    public Sprite?[] getCurrentLevelSprite(int avatarIndex)
    {
        Sprite?[] sprites = new Sprite?[1];
        int i = getCurrentLevelIndex();
        Cards record = RecordOrFirst(i);
        return avatarIndex switch
        {
            0 => record.tshirtItemsAvatar,
            1 => record.shoesItemsAvatar,
            2 => record.skirtItemsAvatar,
            3 => record.hairItemsAvatar,
            4 => record.pontalonItemsAvatar,
            5 => record.GlassesItemsAvatar,
            6 => record.necklasesItemsAvatar,
            7 => record.glovesItemsAvatar,
            _ => sprites,
        };
    }

    public int getCurrentLevelIndex() => Store.GetInt(CurrentLevelIndexKey);

    private Cards RecordOrFirst(int i) => i >= 0 && i < levelsData.Length ? levelsData[i] : levelsData[0];
}
