using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Physics;

/// <summary>
/// Finds the contacts between bodies and trigger volumes once per frame. Each body is swept from
/// its position at the previous check to its current one; every volume entered or left on the way
/// is reported in the order the body reached it, both to the body's and to the volume's components.
/// </summary>
public sealed class TriggerWorld : IFrameSystem
{
    private static readonly Predicate<(TriggerBody Body, TriggerVolume Volume)> NotBothReady =
        c => !Scene.IsReadyForFrame(c.Body) || !Scene.IsReadyForFrame(c.Volume);

    private static readonly Comparison<ContactEvent> InSweepOrder =
        (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.IsStart.CompareTo(b.IsStart);

    // Every created body and volume in creation order, kept up to date as they come and go.
    private readonly List<TriggerBody> _bodies = [];
    private readonly List<TriggerVolume> _volumes = [];

    // Reused every frame: the bodies and volumes taking part in it, and one body's contact events.
    private readonly List<TriggerBody> _readyBodies = [];
    private readonly List<TriggerVolume> _readyVolumes = [];
    private readonly List<ContactEvent> _events = [];

    private readonly Dictionary<TriggerBody, Vec3> _lastCenters = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(TriggerBody Body, TriggerVolume Volume)> _contacts = [];

    public bool IsTouching(TriggerBody body, TriggerVolume volume) => _contacts.Contains((body, volume));

    public FrameStage Stage => FrameStage.BeforeFrameSteps;

    void IFrameSystem.OnCreated(Component component)
    {
        if (component is TriggerBody body)
        {
            _bodies.Add(body);
        }
        else if (component is TriggerVolume volume)
        {
            _volumes.Add(volume);
        }
    }

    void IFrameSystem.OnDestroyed(SceneObject subtree)
    {
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            if (_bodies[i].IsDestroyed)
            {
                _lastCenters.Remove(_bodies[i]);
                _bodies.RemoveAt(i);
            }
        }

        for (int i = _volumes.Count - 1; i >= 0; i--)
        {
            if (_volumes[i].IsDestroyed)
            {
                _volumes.RemoveAt(i);
            }
        }
    }

    void IFrameSystem.Step(Scene scene)
    {
        // Who takes part is settled before any listener runs: a body or volume that a listener
        // creates, shows or hides waits for the next frame.
        _readyBodies.Clear();
        foreach (TriggerBody body in _bodies)
        {
            if (Scene.IsReadyForFrame(body))
            {
                _readyBodies.Add(body);
            }
        }

        _readyVolumes.Clear();
        foreach (TriggerVolume volume in _volumes)
        {
            if (Scene.IsReadyForFrame(volume))
            {
                _readyVolumes.Add(volume);
            }
        }

        // A contact with a side that sits this frame out ends without a report.
        _contacts.RemoveWhere(NotBothReady);

        foreach (TriggerBody body in _readyBodies)
        {
            Aabb now = body.WorldBounds;
            Vec3 from = _lastCenters.TryGetValue(body, out Vec3 last) ? last : now.Center;
            _lastCenters[body] = now.Center;

            _events.Clear();
            for (int order = 0; order < _readyVolumes.Count; order++)
            {
                CollectEvents(body, _readyVolumes[order], order, from, now, _events);
            }

            _events.Sort(InSweepOrder);
            foreach (ContactEvent contact in _events)
            {
                Report(body, contact);
            }
        }
    }

    private void CollectEvents(TriggerBody body, TriggerVolume volume, int order, Vec3 from, Aabb now, List<ContactEvent> events)
    {
        Aabb target = volume.WorldBounds;
        bool wasTouching = _contacts.Contains((body, volume));
        if (!SweepInterval(from, now.Center, now.HalfSize + target.HalfSize, target.Center, out float enter, out float exit))
        {
            if (wasTouching)
            {
                events.Add(new ContactEvent(volume, 0f, order, IsStart: false));
            }

            return;
        }

        bool touchingAtEnd = exit >= 1f;
        if (wasTouching)
        {
            if (enter > 0f)
            {
                // It had left before this sweep began (teleported or moved by other means).
                events.Add(new ContactEvent(volume, 0f, order, IsStart: false));
                events.Add(new ContactEvent(volume, enter, order, IsStart: true));
            }

            if (!touchingAtEnd)
            {
                events.Add(new ContactEvent(volume, exit, order, IsStart: false));
            }

            return;
        }

        events.Add(new ContactEvent(volume, enter, order, IsStart: true));
        if (!touchingAtEnd)
        {
            events.Add(new ContactEvent(volume, exit, order, IsStart: false));
        }
    }

    /// <summary>The part [enter, exit] of the move from→to (as 0..1) during which the box centre lies within reach of the target.</summary>
    private static bool SweepInterval(Vec3 from, Vec3 to, Vec3 reach, Vec3 target, out float enter, out float exit)
    {
        enter = 0f;
        exit = 1f;
        return Axis(from.x, to.x, reach.x, target.x, ref enter, ref exit)
            && Axis(from.y, to.y, reach.y, target.y, ref enter, ref exit)
            && Axis(from.z, to.z, reach.z, target.z, ref enter, ref exit);
    }

    private static bool Axis(float from, float to, float reach, float target, ref float enter, ref float exit)
    {
        float delta = to - from;
        if (MathF.Abs(delta) < 1e-7f)
        {
            return MathF.Abs(from - target) <= reach;
        }

        float t0 = (target - reach - from) / delta;
        float t1 = (target + reach - from) / delta;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }

        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }

    private void Report(TriggerBody body, ContactEvent contact)
    {
        TriggerVolume volume = contact.Volume;
        if (!body.IsAlive || !volume.IsAlive)
        {
            // An object on its way out is not told any more; its contact just ends.
            _contacts.Remove((body, volume));
            return;
        }

        if (contact.IsStart)
        {
            if (!_contacts.Add((body, volume)))
            {
                return;
            }
        }
        else if (!_contacts.Remove((body, volume)))
        {
            return;
        }

        SceneObject bodyObject = body.SceneObject;
        SceneObject volumeObject = volume.SceneObject;
        Notify(bodyObject, volumeObject, contact.IsStart);
        Notify(volumeObject, bodyObject, contact.IsStart);
    }

    private static void Notify(SceneObject target, SceneObject other, bool isStart)
    {
        // A listener may add components; those are not told of a contact that started before them.
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = components[i];
            if (component is ITriggerListener listener && component.IsStarted && !component.IsDestroyed)
            {
                if (isStart)
                {
                    listener.OnContactStart(other);
                }
                else
                {
                    listener.OnContactEnd(other);
                }
            }
        }
    }

    void IFrameSystem.Clear()
    {
        _bodies.Clear();
        _volumes.Clear();
        _readyBodies.Clear();
        _readyVolumes.Clear();
        _events.Clear();
        _lastCenters.Clear();
        _contacts.Clear();
    }

    private readonly record struct ContactEvent(TriggerVolume Volume, float Time, int Order, bool IsStart);
}
