using System.Numerics;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>One noted frame of a played level: the game camera's view, both models' feet, who poses (if anyone), the signs' middles and the judges' heads.</summary>
public sealed record FramedMoment(CameraView View, Vector3 Player, Vector3 Rival, Walker? Posing, Vector3[] Signs, Vector3[] Judges);
