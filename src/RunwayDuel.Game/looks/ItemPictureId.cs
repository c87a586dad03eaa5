using System.Globalization;

namespace RunwayDuel.Game.Looks;

/// <summary>
/// The name an option picture goes by, <c>concept/item set/category/option</c>: the level records
/// give it as a sprite id, the player's item object of that name is what the picture shows, and a
/// host finds the object by it.
/// </summary>
public readonly record struct ItemPictureId(string Concept, int ItemSet, string Category, int Option)
{
    public ItemPictureId(string concept, int itemSet, int category, int option)
        : this(concept, itemSet, ItemCategory.NameOf(category), option)
    {
    }

    /// <summary>Four parts, none empty, the second and fourth plain non-negative numbers.</summary>
    public static bool TryParse(string text, out ItemPictureId id)
    {
        id = default;
        string[] parts = text.Split('/');
        if (parts.Length != 4 || parts[0].Length == 0 || parts[2].Length == 0
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int itemSet)
            || !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int option))
        {
            return false;
        }

        id = new ItemPictureId(parts[0], itemSet, parts[2], option);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Concept}/{ItemSet}/{Category}/{Option}");
}
