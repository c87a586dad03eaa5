/*
 * Dresses the lookbook's model from a scene built by the real game setup and checks which visuals
 * it ends up wearing. Each case turns a list of categories into a KeptLook, and the result is
 * judged by climbing from each visual to the model's root, through Outermost and Under.
 */
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>The lookbook's model, dressed from the real scene the game builds.</summary>
public sealed class LookModelsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each look gets a fresh runtime, kept in memory
    /// and with a fixed random seed, and Dispose ends it.
    /// </summary>
    private readonly GameRuntime _runtime = GameSetup.CreateRuntime(PersistentStore.InMemory(TextWriter.Null), new GameLog(TextWriter.Null), new RandomSource(1));

    public void Dispose() => _runtime.Dispose();

    public static TheoryData<string, int, int[]> Looks => new()
    {
        { ConceptNames.Gala, 2, [ItemCategory.Tshirt, ItemCategory.Glasses] },
        { ConceptNames.Beach, 0, [ItemCategory.Dress, ItemCategory.Shoe, ItemCategory.Hair] },
        { ConceptNames.Sport, 4, [ItemCategory.Bottom] },
        { ConceptNames.Formal, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Model_WearsItsBodyAndExactlyTheLooksItems_AndTheDefaultsOnlyWhereNothingReplacesThem(string concept, int itemSet, int[] categories)
    {
        // Varies the option from case to case while keeping it within 0 to 2.
        var look = new KeptLook(concept, itemSet, 0, [.. categories.Select(c => new LookPick(c, (c + itemSet) % 3))]);

        (SceneObject root, List<MeshVisual> visuals) = LookModels.WornVisuals(_runtime.Scene, look)!.Value;

        HashSet<string> holders = [.. visuals.Select(v => Outermost(v.SceneObject, root))];
        string[] items = [.. look.ItemNames()];
        Assert.All(items, item => Assert.Contains(visuals, v => Under(v.SceneObject, item, root)));
        // The reverse of the check above: nothing from the wardrobe may be worn that the look
        // doesn't name.
        Assert.All(visuals.Where(v => Outermost(v.SceneObject, root) == "Wardrobe"), v => Assert.Contains(items, item => Under(v.SceneObject, item, root)));
        bool topOff = categories.Any(c => c is ItemCategory.Tshirt or ItemCategory.Dress);
        bool bottomOff = categories.Any(c => c is ItemCategory.Dress or ItemCategory.Bottom);
        // A dress replaces both base layers, a T-shirt only the top. The look with T-shirt and
        // glasses therefore expects (false, true), and the one with no items (true, true).
        Assert.Equal((!topOff, !bottomOff), (holders.Contains("BaseTop"), holders.Contains("BaseBottom")));
        Assert.Contains(visuals, v => Outermost(v.SceneObject, root) is not ("Wardrobe" or "BaseTop" or "BaseBottom"));
    }

    /// <summary>
    /// Climbs until the parent is the root, giving the name of the root's direct child that holds
    /// the node.
    /// </summary>
    private static string Outermost(SceneObject node, SceneObject root)
    {
        while (node.Parent is { } parent && parent != root)
        {
            node = parent;
        }

        return node.Name;
    }

    /// <summary>
    /// The node itself counts, the root does not.
    /// </summary>
    private static bool Under(SceneObject node, string name, SceneObject root)
    {
        for (SceneObject? at = node; at is not null && at != root; at = at.Parent)
        {
            if (at.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
