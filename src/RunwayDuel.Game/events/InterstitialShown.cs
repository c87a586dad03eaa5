using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Events;

/// <summary>A house interstitial has come up over the game; <paramref name="Overlay"/> is its scene object, with its close button.</summary>
public readonly record struct InterstitialShown(SceneObject Overlay);
