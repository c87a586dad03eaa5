using System.Globalization;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Outfits;

/// <summary>The steps every concept outfit controller takes in the same way, whichever model and concept it dresses.</summary>
internal static class Wardrobe
{
    /// <summary>The item sets on the controller's object and its active descendants, in hierarchy order.</summary>
    public static LevelConceptsController[] GatherItemSets(Component controller) =>
        [.. controller.GetComponentsInChildren<LevelConceptsController>()];

    /// <summary>The item set of the sub-concept, or none when the list has no such entry (then nothing is dressed).</summary>
    public static LevelConceptsController? At(LevelConceptsController[]? itemSets, int subConceptIndex) =>
        itemSets is not null && subConceptIndex >= 0 && subConceptIndex < itemSets.Length ? itemSets[subConceptIndex] : null;

    public static void Hide(SceneObject? garment) => garment?.SetActive(false);

    public static string Line(string first, int levelIndex, string second, int hairIndex) =>
        first + levelIndex.ToString(CultureInfo.InvariantCulture) + second + hairIndex.ToString(CultureInfo.InvariantCulture);
}
