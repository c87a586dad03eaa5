namespace RunwayDuel.Engine.Core;

/// <summary>
/// Engine work that the runtime runs once a frame at its stage, registered with the runtime instead
/// of owned by it, so that the core depends on none of them. A system keeps its own registry of what
/// it works on, told of every component as it is created and of every subtree as it is destroyed,
/// so that no frame has to walk or copy the scene to find its work.
/// </summary>
public interface IFrameSystem
{
    FrameStage Stage { get; }

    void Step(Scene scene);

    /// <summary>
    /// A frame while the game is held: the game stands still, so a system does nothing unless it
    /// serves what shows over it (the presses of buttons that work while held).
    /// </summary>
    void StepHeld(Scene scene)
    {
    }

    /// <summary>Told just before the component's creation step runs, so in creation order.</summary>
    void OnCreated(Component component);

    /// <summary>Told once the subtree has left the scene: its objects and components read as destroyed.</summary>
    void OnDestroyed(SceneObject subtree);

    /// <summary>The scene is being replaced or the runtime closed: everything known is forgotten.</summary>
    void Clear();
}
