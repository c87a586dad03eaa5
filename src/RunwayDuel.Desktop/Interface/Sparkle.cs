using System.Numerics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Interface;

/// <summary>One twinkle of a dressing burst: at an offset from a bone of the player's model, born at a time on the host's clock, living so long, this bright.</summary>
internal readonly record struct Sparkle(BodyBone Bone, Vector3 Offset, double Born, float Life, float Size);
