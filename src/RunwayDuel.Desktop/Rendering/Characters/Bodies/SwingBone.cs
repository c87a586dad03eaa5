using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// One swing bone: its palette slot, the rig bone it trails, the point (bind pose) whose lag it
/// carries, how fast it springs back (hertz), how soon it settles (share of critical damping), and
/// the farthest it may lag (metres).
/// </summary>
internal readonly record struct SwingBone(int Slot, int Parent, Vector3 At, float Frequency, float Damping, float Reach);
