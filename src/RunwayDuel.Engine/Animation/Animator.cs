using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Animation;

/// <summary>
/// A model's animation controller as the game sees it: named float, bool and trigger parameters.
/// A trigger stays set until something consumes it (the renderer's state machine does); tests can
/// also read how often each trigger was set. Setting a parameter the controller does not declare,
/// or with the wrong kind, is an authoring fault and fails loudly.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimatorParameterKind> _kinds = [];
    private Dictionary<string, float> _floats = [];
    private Dictionary<string, bool> _bools = [];
    private Dictionary<string, int> _triggerSetCounts = [];
    private HashSet<string> _pendingTriggers = [];

    public IReadOnlyDictionary<string, AnimatorParameterKind> Parameters => _kinds;

    public Animator Declare(string name, AnimatorParameterKind kind)
    {
        _kinds[name] = kind;
        switch (kind)
        {
            case AnimatorParameterKind.Float:
                _floats.TryAdd(name, 0f);
                break;
            case AnimatorParameterKind.Bool:
                _bools.TryAdd(name, false);
                break;
            default:
                _triggerSetCounts.TryAdd(name, 0);
                break;
        }

        return this;
    }

    public void SetFloat(string name, float value)
    {
        Require(name, AnimatorParameterKind.Float);
        _floats[name] = value;
    }

    public float GetFloat(string name)
    {
        Require(name, AnimatorParameterKind.Float);
        return _floats[name];
    }

    public void SetBool(string name, bool value)
    {
        Require(name, AnimatorParameterKind.Bool);
        _bools[name] = value;
    }

    public bool GetBool(string name)
    {
        Require(name, AnimatorParameterKind.Bool);
        return _bools[name];
    }

    public void SetTrigger(string name)
    {
        Require(name, AnimatorParameterKind.Trigger);
        _triggerSetCounts[name]++;
        _pendingTriggers.Add(name);
    }

    public bool IsTriggerSet(string name)
    {
        Require(name, AnimatorParameterKind.Trigger);
        return _pendingTriggers.Contains(name);
    }

    /// <summary>How often the trigger has been set since the controller was created.</summary>
    public int TriggerCount(string name)
    {
        Require(name, AnimatorParameterKind.Trigger);
        return _triggerSetCounts[name];
    }

    /// <summary>Clears a set trigger and says whether it was set; used by whatever plays the animations.</summary>
    public bool ConsumeTrigger(string name)
    {
        Require(name, AnimatorParameterKind.Trigger);
        return _pendingTriggers.Remove(name);
    }

    protected internal override void OnCopied()
    {
        _kinds = new Dictionary<string, AnimatorParameterKind>(_kinds);
        _floats = new Dictionary<string, float>(_floats);
        _bools = new Dictionary<string, bool>(_bools);
        _triggerSetCounts = new Dictionary<string, int>(_triggerSetCounts);
        _pendingTriggers = [.. _pendingTriggers];
    }

    private void Require(string name, AnimatorParameterKind kind)
    {
        if (!_kinds.TryGetValue(name, out AnimatorParameterKind declared))
        {
            throw new InvalidOperationException($"Animator on '{SceneObject.Name}' has no parameter \"{name}\".");
        }

        if (declared != kind)
        {
            throw new InvalidOperationException($"Animator parameter \"{name}\" on '{SceneObject.Name}' is a {declared}, not a {kind}.");
        }
    }
}
