using RunwayDuel.Engine.Core;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>A scene with nothing in it: what a frame step costs the runtime alone.</summary>
internal sealed class EmptyScene : ISceneDefinition
{
    public string Name => "empty";

    public IReadOnlyList<SceneObject> Build(GameRuntime runtime) => [];
}
