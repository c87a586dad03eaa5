using System.Globalization;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// One wardrobe (an item set) of a concept: per category the item objects, an item's place in its
/// array being its item index. Selecting hides every item of the category and shows the chosen one,
/// so afterwards exactly one item of that category is visible in the set.
/// </summary>
public sealed class LevelConceptsController : Component
{
    public SceneObject[] nightClubHair = [];
    public SceneObject[] nightClubShoe = [];
    public SceneObject[] nightDress = [];
    public SceneObject[] topDress = [];
    public SceneObject[] bottomDress = [];
    public SceneObject[] nightClubGlasses = [];
    public SceneObject[] nightClubGloves = [];

    public void selectTshirtItem(int selectedHairIndex) => Show(topDress, selectedHairIndex);

    public void selectTopDressItem(int selectedHairIndex)
    {
        Log("Selected Dress Item is : " + Number(selectedHairIndex));
        Show(topDress, selectedHairIndex);
    }

    public void selectShoeItem(int selectedHairIndex)
    {
        Log("Selected Shoe Item is : " + Number(selectedHairIndex));
        Show(nightClubShoe, selectedHairIndex);
    }

    public void selectDressItem(int selectedHairIndex)
    {
        Log("Selected Dress Item is : " + Number(selectedHairIndex));
        Show(nightDress, selectedHairIndex);
    }

    public void selectHairItem(int selectedHairIndex)
    {
        Log("Selected Hair Item is : " + Number(selectedHairIndex));
        Show(nightClubHair, selectedHairIndex);
    }

    public void selectBottomItem(int selectedHairIndex) => Show(bottomDress, selectedHairIndex);

    public void selectGlassesItem(int selectedHairIndex) => Show(nightClubGlasses, selectedHairIndex);

    public void selectGlovesItem(int selectedHairIndex) => Show(nightClubGloves, selectedHairIndex);

    private static void Show(SceneObject[] items, int index)
    {
        if (items.Length == 0)
        {
            return;
        }

        foreach (SceneObject item in items)
        {
            item.SetActive(false);
        }

        // An index at or past the end shows the last item: the opponent passes category numbers up to 7.
        int k = index < items.Length ? index : items.Length - 1;
        items[Math.Max(0, k)].SetActive(true);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
