using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>A garment by what it is: an item of the wardrobe, the base layer standing in for a category, or a judge's attire by the judge's place.</summary>
internal readonly record struct GarmentKey(ItemPictureId? Item, int BaseCategory, int Attire = -1);
