using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// The one behaviour of the fourteen concept outfit controllers, with what sets each apart stated
/// as data: whether it writes diagnostic lines and under which name, the "NightClub" way of dressing
/// a top and of writing the dress line before hiding, and whether it draws its own item instead of
/// taking the one it is given (the rival's "NightClub" controller). The categories a concept dresses
/// are <see cref="ConceptNames.DressedCategories"/>, the default garments a category replaces are
/// <see cref="Replaces"/>. The controllers keep their own fields and operations and hand every
/// select to <see cref="Dress"/>.
/// </summary>
internal sealed class ConceptOutfit
{
    public const int ItemsToDrawFrom = 3;

    public static readonly ConceptOutfit NightClub = new(ConceptNames.NightClub, lineTopic: "", nightClubWay: true, drawsItem: false);
    public static readonly ConceptOutfit RivalNightClub = new(ConceptNames.NightClub, lineTopic: "", nightClubWay: true, drawsItem: true);
    public static readonly ConceptOutfit Sport = new(ConceptNames.Sport, lineTopic: "Sport ");
    public static readonly ConceptOutfit Gala = new(ConceptNames.Gala, lineTopic: "Gala ");
    public static readonly ConceptOutfit Formal = new(ConceptNames.Formal);
    public static readonly ConceptOutfit Date = new(ConceptNames.Date);
    public static readonly ConceptOutfit Beach = new(ConceptNames.Beach);
    public static readonly ConceptOutfit Eighties = new(ConceptNames.Eighties);

    private readonly string? _lineTopic;
    private readonly bool _nightClubWay;
    private readonly bool _drawsItem;

    /// <param name="lineTopic">Written after "Changing " in the hair, shoe and dress lines; null for a controller that writes none.</param>
    private ConceptOutfit(string concept, string? lineTopic = null, bool nightClubWay = false, bool drawsItem = false)
    {
        Concept = concept;
        _lineTopic = lineTopic;
        _nightClubWay = nightClubWay;
        _drawsItem = drawsItem;
    }

    public string Concept { get; }

    /// <summary>The default garments a category replaces: the top for a top, the bottom for a bottom, both for a dress.</summary>
    public static (bool Bottom, bool Top) Replaces(int category) => category switch
    {
        ItemCategory.Tshirt => (false, true),
        ItemCategory.Dress => (true, true),
        ItemCategory.Bottom => (true, false),
        _ => (false, false),
    };

    public static int StoredSubConcept(PersistentStore store) => store.GetInt(LevelManager.SubConceptIndexKey);

    /// <summary>The item sets on the controller's object and its active descendants, in hierarchy order.</summary>
    public static LevelConceptsController[] GatherItemSets(Component controller) =>
        [.. controller.GetComponentsInChildren<LevelConceptsController>()];

    public static void Hide(SceneObject? garment) => garment?.SetActive(false);

    /// <summary>
    /// One select operation: hides the default garments the category replaces (bottom first), writes
    /// the controller's line for it, and asks the item set of the sub-concept to show the item; with
    /// no item set at that index nothing is shown.
    /// </summary>
    /// <returns>The item index asked for: <paramref name="levelIndex"/>, or the one drawn.</returns>
    public int Dress(Component controller, int category, int levelIndex, int hairIndex, LevelConceptsController[]? itemSets, int subConceptIndex, SceneObject? top, SceneObject? bottom)
    {
        GameRuntime runtime = controller.SceneObject.Scene?.Runtime
            ?? throw new InvalidOperationException($"{controller} is not in a scene.");
        string? line = LineFor(category, levelIndex, hairIndex);
        if (_nightClubWay && line is not null)
        {
            runtime.Log.Write(line);
            line = null;
        }

        (bool hidesBottom, bool hidesTop) = Replaces(category);
        if (hidesBottom)
        {
            Hide(bottom);
        }

        if (hidesTop)
        {
            Hide(top);
        }

        if (line is not null)
        {
            runtime.Log.Write(line);
        }

        int item = _drawsItem ? runtime.Random.Range(0, ItemsToDrawFrom) : levelIndex;
        LevelConceptsController? set = itemSets is not null && subConceptIndex >= 0 && subConceptIndex < itemSets.Length ? itemSets[subConceptIndex] : null;
        switch (category)
        {
            case ItemCategory.Tshirt when _nightClubWay:
                set?.selectTopDressItem(item);
                break;
            case ItemCategory.Tshirt:
                set?.selectTshirtItem(item);
                break;
            case ItemCategory.Shoe:
                set?.selectShoeItem(item);
                break;
            case ItemCategory.Dress:
                set?.selectDressItem(item);
                break;
            case ItemCategory.Hair:
                set?.selectHairItem(item);
                break;
            case ItemCategory.Bottom:
                set?.selectBottomItem(item);
                break;
            case ItemCategory.Glasses:
                set?.selectGlassesItem(item);
                break;
            case ItemCategory.Gloves:
                set?.selectGlovesItem(item);
                break;
        }

        return item;
    }

    private string? LineFor(int category, int levelIndex, int hairIndex)
    {
        (string? item, string? picked) = category switch
        {
            ItemCategory.Hair => ("Hair", "hair"),
            ItemCategory.Shoe => ("Shoe", "shoe"),
            ItemCategory.Dress => ("Dress", "Dress"),
            _ => ((string?)null, (string?)null),
        };
        return _lineTopic is null || item is null
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"Changing {_lineTopic}{item} levele index : {levelIndex} & selected {picked} is :{hairIndex}");
    }
}
