namespace RunwayDuel.Engine.Core;

/// <summary>The frame system that steps a component's timed routines (see <see cref="Component"/>).</summary>
public interface IRoutineStarter
{
    void Start(Component owner, string operationName);
}
