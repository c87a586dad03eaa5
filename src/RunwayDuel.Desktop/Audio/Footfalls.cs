using RunwayDuel.Desktop.Audio.Synthesis;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Audio;

/// <summary>One model's heels: the ground it covers, struck off a step at a time, left and right in turn.</summary>
internal struct Footfalls
{
    private Character? _model;
    private Vec3 _last;
    private float _travelled;
    private bool _right;

    public void Follow(Character? model, bool walking, List<CueRequest> cues, float volume, float balance, Random variation)
    {
        if (model is not { IsAlive: true })
        {
            _model = null;
            return;
        }

        Vec3 position = model.Transform.Position;
        if (!ReferenceEquals(model, _model))
        {
            _model = model;
            _last = position;
            _travelled = SceneListener.StepLength * 0.6f;
            return;
        }

        float moved = Vec3.Distance(position, _last);
        _last = position;
        if (!walking)
        {
            // The first step after a stop comes soon after setting off, not a full stride later.
            _travelled = SceneListener.StepLength * 0.6f;
            return;
        }

        if (moved <= 0f || moved > SceneListener.PlacedDistance)
        {
            return;
        }

        _travelled += moved;
        if (_travelled < SceneListener.StepLength)
        {
            return;
        }

        _travelled = Math.Min(_travelled - SceneListener.StepLength, SceneListener.StepLength * 0.5f);
        float pitch = 0.96f + (0.08f * (float)variation.NextDouble());
        float level = volume * (0.9f + (0.2f * (float)variation.NextDouble()));
        cues.Add(new CueRequest(_right ? Cue.StepRight : Cue.StepLeft, level, pitch, balance));
        _right = !_right;
    }
}
