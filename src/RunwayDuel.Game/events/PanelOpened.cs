using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Events;

/// <summary>
/// The choice panel has opened for a category with a full time bar: also when it opens again for
/// the next segment while it still shows. <paramref name="Panel"/> is its scene object.
/// </summary>
public readonly record struct PanelOpened(int Category, SceneObject Panel);
