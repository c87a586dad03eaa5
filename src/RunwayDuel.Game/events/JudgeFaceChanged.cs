using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Events;

/// <summary>A judge (the object their figure is drawn on) shows another expression: at first sight, as their sign rises, and at the verdict.</summary>
public readonly record struct JudgeFaceChanged(SceneObject Judge, JudgeFace Face);
