namespace RunwayDuel.Engine.Core;

/// <summary>The frame system that runs a component's operation once after a delay of game time (see <see cref="Component"/>).</summary>
public interface ICallScheduler
{
    void Schedule(Component owner, string operationName, float delaySeconds);
}
