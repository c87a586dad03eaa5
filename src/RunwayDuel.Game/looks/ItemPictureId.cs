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
        if (!TryRead(text, out Range concept, out int itemSet, out Range category, out int option))
        {
            id = default;
            return false;
        }

        id = new ItemPictureId(text[concept], itemSet, text[category], option);
        return true;
    }

    /// <summary>Whether the text is an item's id, read without making anything of it.</summary>
    public static bool IsItemId(string text) => TryRead(text, out _, out _, out _, out _);

    // Hosts ask this of every picture they show, every frame: the parts are read in place.
    private static bool TryRead(ReadOnlySpan<char> text, out Range concept, out int itemSet, out Range category, out int option)
    {
        (concept, category, itemSet, option) = (default, default, 0, 0);
        Span<Range> parts = stackalloc Range[5];
        if (text.Split(parts, '/') != 4)
        {
            return false;
        }

        (concept, category) = (parts[0], parts[2]);
        return !text[concept].IsEmpty && !text[category].IsEmpty
            && int.TryParse(text[parts[1]], NumberStyles.None, CultureInfo.InvariantCulture, out itemSet)
            && int.TryParse(text[parts[3]], NumberStyles.None, CultureInfo.InvariantCulture, out option);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Concept}/{ItemSet}/{Category}/{Option}");
}
