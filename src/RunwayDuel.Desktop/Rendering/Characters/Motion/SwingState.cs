using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Motion;

/// <summary>
/// The host's own cosmetic state of a figure's swing bones: each a point on a damped spring to
/// where its parent bone carries it, stepped by the game's clock (so a frame drawn twice at the
/// same moment steps nothing, and a new scene starts it afresh). It reads the palette and never
/// the game.
/// </summary>
internal sealed class SwingState
{
    /// <summary>A step longer than this (a stall, a loaded level) is cut short, so nothing flies off.</summary>
    private const float LongestStep = 1f / 20f;

    private const float Gravity = 9.8f;

    private readonly Vector3[] _at = new Vector3[SwingBones.All.Length];
    private readonly Vector3[] _velocity = new Vector3[SwingBones.All.Length];
    private double _time = double.NaN;

    /// <summary>How far each swing bone lags its place now, metres, in world axes.</summary>
    public Vector3[] Lag { get; } = new Vector3[SwingBones.All.Length];

    /// <param name="palette">Skinning matrices of the rig's bones this frame, bind pose to world.</param>
    public void Step(ReadOnlySpan<Matrix4x4> palette, double time)
    {
        bool fresh = double.IsNaN(_time) || time < _time;
        float dt = fresh ? 0f : (float)Math.Min(time - _time, LongestStep);
        _time = time;
        for (int i = 0; i < SwingBones.All.Length; i++)
        {
            SwingBone bone = SwingBones.All[i];
            Vector3 target = Vector3.Transform(bone.At, palette[bone.Parent]);
            if (fresh)
            {
                _at[i] = target;
                _velocity[i] = Vector3.Zero;
            }
            else if (dt > 0f)
            {
                // A damped spring to the target, stepped semi-implicitly; gravity sags it a touch.
                float omega = MathF.Tau * bone.Frequency;
                Vector3 pull = ((target - _at[i]) * (omega * omega)) - (_velocity[i] * (2f * bone.Damping * omega)) - new Vector3(0f, Gravity * 0.02f, 0f);
                _velocity[i] += pull * dt;
                _at[i] += _velocity[i] * dt;
            }

            Vector3 lag = _at[i] - target;
            if (lag.Length() > bone.Reach)
            {
                lag = Vector3.Normalize(lag) * bone.Reach;
                _at[i] = target + lag;
            }

            Lag[i] = lag;
        }
    }
}
