/*
 * Holds a fixed table of outfits, one entry per concept, each pairing the player's items with the
 * rival's. LooksWriter walks the table in order, turns each tuple into an item's object name and
 * switches that object on. The entry's concept also goes into those names and, in lower case, into
 * the picture's file name. Nothing here checks a tuple against the scene, so the numbers have to
 * fit the items that the models carry.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Tools.Looks;

/// <summary>One concept's picture: what each model wears, item by item (item set, category, option), as a player could have dressed them.</summary>
internal sealed record LookPlan(string Concept, IReadOnlyList<(int Set, int Category, int Option)> Player, IReadOnlyList<(int Set, int Category, int Option)> Rival)
{
    /// <summary>
    /// Each outfit has a dress or a T-shirt with a bottom, always with shoes and hair, and no
    /// category occurs twice in one list, since two items of a category would both be shown. Sets
    /// and options count from 0, so set 0 is the row labelled "Set 1" on the wardrobe sheets. Sets
    /// may be mixed, as the Eighties player does with a dress of set 1 over shoes of set 0.
    /// </summary>
    public static readonly LookPlan[] All =
    [
        new(
            ConceptNames.Gala,
            [(0, ItemCategory.Dress, 0), (0, ItemCategory.Shoe, 0), (0, ItemCategory.Hair, 0), (0, ItemCategory.Gloves, 0), (0, ItemCategory.Glasses, 0)],
            [(1, ItemCategory.Dress, 1), (1, ItemCategory.Shoe, 1), (1, ItemCategory.Hair, 1), (1, ItemCategory.Gloves, 0)]),
        new(
            ConceptNames.Formal,
            [(0, ItemCategory.Tshirt, 1), (0, ItemCategory.Bottom, 0), (0, ItemCategory.Shoe, 0), (0, ItemCategory.Hair, 0), (0, ItemCategory.Gloves, 0)],
            [(2, ItemCategory.Tshirt, 0), (2, ItemCategory.Bottom, 1), (2, ItemCategory.Shoe, 1), (2, ItemCategory.Hair, 2)]),
        new(
            ConceptNames.NightClub,
            [(0, ItemCategory.Dress, 0), (0, ItemCategory.Shoe, 0), (0, ItemCategory.Hair, 0)],
            [(2, ItemCategory.Tshirt, 1), (2, ItemCategory.Bottom, 0), (2, ItemCategory.Shoe, 1), (2, ItemCategory.Hair, 1)]),
        new(
            ConceptNames.Sport,
            [(1, ItemCategory.Tshirt, 0), (1, ItemCategory.Bottom, 0), (1, ItemCategory.Shoe, 0), (1, ItemCategory.Hair, 0)],
            [(2, ItemCategory.Dress, 0), (2, ItemCategory.Shoe, 0), (2, ItemCategory.Hair, 1)]),
        new(
            ConceptNames.Beach,
            [(1, ItemCategory.Tshirt, 0), (1, ItemCategory.Bottom, 1), (1, ItemCategory.Shoe, 0), (1, ItemCategory.Hair, 1), (1, ItemCategory.Glasses, 0), (1, ItemCategory.Gloves, 1)],
            [(0, ItemCategory.Dress, 1), (0, ItemCategory.Shoe, 1), (0, ItemCategory.Hair, 0), (0, ItemCategory.Glasses, 1)]),
        new(
            ConceptNames.Date,
            [(0, ItemCategory.Dress, 0), (0, ItemCategory.Shoe, 1), (0, ItemCategory.Hair, 0), (0, ItemCategory.Glasses, 0)],
            [(2, ItemCategory.Tshirt, 1), (2, ItemCategory.Bottom, 0), (2, ItemCategory.Shoe, 0), (2, ItemCategory.Hair, 1), (2, ItemCategory.Gloves, 0)]),
        new(
            ConceptNames.Eighties,
            [(1, ItemCategory.Dress, 0), (0, ItemCategory.Shoe, 1), (0, ItemCategory.Hair, 0), (0, ItemCategory.Glasses, 0), (0, ItemCategory.Gloves, 0)],
            [(0, ItemCategory.Tshirt, 1), (0, ItemCategory.Bottom, 0), (0, ItemCategory.Shoe, 0), (0, ItemCategory.Hair, 1), (0, ItemCategory.Gloves, 1)]),
    ];
}
