namespace RunwayDuel.Engine.Core;

/// <summary>
/// An authored scene: builds its objects, components and references in code. The engine adds the
/// returned roots to a fresh scene and only then runs the creation steps.
/// </summary>
public interface ISceneDefinition
{
    string Name { get; }

    IReadOnlyList<SceneObject> Build(GameRuntime runtime);
}
