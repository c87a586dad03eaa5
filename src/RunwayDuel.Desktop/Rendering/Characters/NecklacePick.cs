using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// The necklace the player last pressed on the choice panel in this level. No concept of the game
/// dresses a necklace, so there is no item object to show it: the host hangs it on the player's
/// model itself, by the picture of the pressed option, until the next level is loaded.
/// </summary>
internal sealed class NecklacePick
{
    private SceneObject? _panel;

    public ItemPictureId? Worn { get; private set; }

    public void Listen(EventHub events)
    {
        events.Subscribe<LevelLoaded>(_ => (Worn, _panel) = (null, null));
        events.Subscribe<PanelOpened>(e => _panel = e.Category == ItemCategory.Necklace ? e.Panel : null);
        events.Subscribe<OptionPressed>(e =>
        {
            if (e.Category == ItemCategory.Necklace && _panel is { } panel && Offered(panel, e.Option) is { } item)
            {
                Worn = item;
            }
        });
    }

    /// <summary>The necklace the panel pictures as the option of that number.</summary>
    public static ItemPictureId? Offered(SceneObject panel, int option)
    {
        foreach (UiImage image in panel.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            if (image.Sprite is { } sprite && ItemPictureId.TryParse(sprite.Id, out ItemPictureId item)
                && item.Category == ItemCategory.NameOf(ItemCategory.Necklace) && item.Option == option)
            {
                return item;
            }
        }

        return null;
    }
}
