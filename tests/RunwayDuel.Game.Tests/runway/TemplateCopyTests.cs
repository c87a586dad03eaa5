/*
 * Checks the scene templates that the game instantiates, from two sides: a copy must match its
 * template with inner references pointing into the copy, and the template itself must come through
 * a played level unchanged. Both theories run once per name in Templates, and TemplateOf turns the
 * name into the object held by the managers of the loaded scene.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;

namespace RunwayDuel.Game.Tests.Runway;

public sealed class TemplateCopyTests
{
    public static TheoryData<string> Templates => new() { "player", "opponent", "segment", "end platform" };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Instantiate_OfEachTemplateOfTheGame_IsTheTemplateWithItsInnerReferencesTurnedToTheCopy(string which)
    {
        using var game = new GameHarness();
        SceneObject template = TemplateOf(game, which);

        // Under a hidden holder the copy gets no creation steps, so nothing but the copier touched it.
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        game.Runtime.Scene.AddRoot(holder);
        SceneObject copy = game.Runtime.Scene.Instantiate(template, new Vec3(1, 2, 3), new Vec3(0, 90, 0), holder.Transform);

        SceneTreeAssert.IsCopy(template, copy);
        // Instantiating must not pull the template itself into the scene.
        Assert.Null(template.Scene);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Templates_ServeEveryLoad_AndAreAsAuthoredAfterALevelPlayedFromThem(string which)
    {
        using var game = new GameHarness();
        SceneObject template = TemplateOf(game, which);
        game.Step();
        game.PlayToFinish(0, 1, 2);
        game.StepUntil(() => game.Runtime.Scene.FindObjectOfType<UiManager>()?.completedLevelUi?.ActiveInHierarchy == true, 30, "the win screen");
        game.Runtime.LoadScene(0);

        // The reload is followed by a new lookup, so this compares what the scene now refers to
        // with the object used before play.
        Assert.Same(template, TemplateOf(game, which));
        // A second harness that has played nothing supplies the state to compare with.
        using var fresh = new GameHarness();
        SceneTreeAssert.IsCopy(TemplateOf(fresh, which), template, ownCollections: false);
    }

    /// <summary>
    /// Searches the current scene on each call, so it also works after a reload. Any name not
    /// listed falls through to the end platform.
    /// </summary>
    private static SceneObject TemplateOf(GameHarness game, string which)
    {
        PlayersController cast = game.Runtime.Scene.FindObjectOfType<PlayersController>()!;
        PlatformManager runway = game.Runtime.Scene.FindObjectOfType<PlatformManager>()!;
        return which switch
        {
            "player" => cast.mainCharacterObject!,
            "opponent" => cast.aiCharacterObject!,
            "segment" => runway.platformPartObj!,
            _ => runway.endPlatformObj!,
        };
    }
}
