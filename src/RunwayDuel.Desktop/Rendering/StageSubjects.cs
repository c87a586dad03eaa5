using System.Numerics;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// Where the people a shot frames are this frame, read from the scene: both models' feet and
/// heads, the middle of the judges' heads (when there is a desk) and the game camera's view.
/// </summary>
public readonly record struct StageSubjects(
    Vector3 Player,
    Vector3 PlayerHead,
    Vector3 Rival,
    Vector3 RivalHead,
    Vector3? Judges,
    CameraView Game);
