namespace RunwayDuel.Game;

/// <summary>
/// The clothing categories. The game passes them around as plain ints (a segment's category,
/// the panel's current opening); these names exist for readability at the call sites.
/// </summary>
public static class ItemCategory
{
    public const int Tshirt = 0;
    public const int Shoe = 1;
    public const int Dress = 2;
    public const int Hair = 3;
    public const int Bottom = 4;
    public const int Glasses = 5;
    public const int Necklace = 6;
    public const int Gloves = 7;

    public const int Count = 8;

    public static readonly string[] Names = ["Tshirt", "Shoe", "Dress", "Hair", "Bottom", "Glasses", "Necklace", "Gloves"];

    public static string NameOf(int category) =>
        category >= 0 && category < Count ? Names[category] : category.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
