namespace RunwayDuel.Engine.Events;

/// <summary>
/// The listeners of one event type. They are kept in an array that a change replaces rather than
/// edits, so a delivery walks the array it started with, whatever its listeners subscribe or drop.
/// </summary>
internal sealed class EventChannel<T>(T? last)
    where T : struct
{
    private Action<T>[] _listeners = [];

    public T? Last { get; private set; } = last;

    public void Add(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void Remove(Action<T> listener)
    {
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
        }
    }

    public void Deliver(T happened)
    {
        Last = happened;
        foreach (Action<T> listener in _listeners)
        {
            listener(happened);
        }
    }
}
