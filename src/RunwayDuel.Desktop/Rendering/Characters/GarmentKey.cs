using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>A garment by what it is: an item of the wardrobe, or the base layer standing in for a category.</summary>
internal readonly record struct GarmentKey(ItemPictureId? Item, int BaseCategory);
