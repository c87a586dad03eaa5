using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Looks;

/// <summary>
/// Says which item of the wardrobe an item object is, for a host that draws the garment fitted to
/// the body of the model wearing it. It never changes and nothing in the game reads it.
/// </summary>
public sealed class WornItem : Component
{
    public ItemPictureId Item { get; set; }
}
