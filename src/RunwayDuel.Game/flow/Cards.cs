using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Flow;

/// <summary>
/// One level's authored record: its concept, the option pictures of each clothing category
/// (in ItemCategory order) and the categories of the runway's middle segments in walking order.
/// Nothing changes a record at run time.
/// </summary>
public sealed class Cards
{
    public string concepttemName = "";
    public int levelIndex;
    public Sprite?[] tshirtItemsAvatar = [];
    public Sprite?[] shoesItemsAvatar = [];
    public Sprite?[] skirtItemsAvatar = [];
    public Sprite?[] hairItemsAvatar = [];
    public Sprite?[] pontalonItemsAvatar = [];
    public Sprite?[] GlassesItemsAvatar = [];
    public Sprite?[] necklasesItemsAvatar = [];
    public Sprite?[] glovesItemsAvatar = [];
    public int[] items = [];

    public Sprite?[] retriveTshirtItems() => tshirtItemsAvatar;
    public Sprite?[] retriveshoesItems() => shoesItemsAvatar;
    public Sprite?[] retriveSkirtItems() => skirtItemsAvatar;
    public Sprite?[] retriveHairItems() => hairItemsAvatar;
    public Sprite?[] retrivePontalonItems() => pontalonItemsAvatar;
    public Sprite?[] retriveGlassesItems() => GlassesItemsAvatar;
    public Sprite?[] retriveneckLessItems() => necklasesItemsAvatar;
    public Sprite?[] retriveGloves() => glovesItemsAvatar;
    public int[] item() => items;
}
