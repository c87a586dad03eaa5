using RunwayDuel.Engine.Core;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>Counts the contacts it is told of, so that every contact reaches a listener as in the game.</summary>
internal sealed class ContactCounter : Component, ITriggerListener
{
    public int Starts { get; private set; }

    public int Ends { get; private set; }

    public void OnContactStart(SceneObject other) => Starts++;

    public void OnContactEnd(SceneObject other) => Ends++;
}
