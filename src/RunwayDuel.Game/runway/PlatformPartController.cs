using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Runway;

/// <summary>Marks a piece of the runway; it has no behaviour and nothing looks it up.</summary>
public sealed class PlatformPartController : Component
{
}
