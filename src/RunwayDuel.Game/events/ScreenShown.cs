using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Events;

/// <summary>The screen manager has just shown a screen; <paramref name="Root"/> is its scene object.</summary>
public readonly record struct ScreenShown(GameScreen Screen, SceneObject Root);
