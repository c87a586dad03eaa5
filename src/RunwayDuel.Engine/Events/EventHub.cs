namespace RunwayDuel.Engine.Events;

/// <summary>
/// Where the game says what has just happened, for hosts to listen: one channel per event type.
/// Publishing calls the type's listeners at once, in the order they subscribed, inside the frame
/// step that decided it; an event no one listens to costs one look-up. Events are small structs,
/// so a publish allocates nothing. The hub outlives scene reloads, as its listeners do.
/// </summary>
public sealed class EventHub
{
    private readonly Dictionary<Type, object> _channels = [];

    /// <summary>A listener subscribed while an event of its type is being delivered hears the next one, not that one.</summary>
    public void Subscribe<T>(Action<T> listener)
        where T : struct => Channel<T>().Add(listener);

    public void Unsubscribe<T>(Action<T> listener)
        where T : struct => Channel<T>().Remove(listener);

    public void Publish<T>(T happened)
        where T : struct
    {
        if (_channels.TryGetValue(typeof(T), out object? channel))
        {
            ((EventChannel<T>)channel).Deliver(happened);
        }
        else
        {
            _channels[typeof(T)] = new EventChannel<T>(happened);
        }
    }

    /// <summary>
    /// The last event of the type published so far, for a listener that joins later and needs to
    /// know where things stand (the level that is loaded, for one).
    /// </summary>
    public bool TryGetLast<T>(out T last)
        where T : struct
    {
        if (_channels.TryGetValue(typeof(T), out object? channel) && ((EventChannel<T>)channel).Last is T published)
        {
            last = published;
            return true;
        }

        last = default;
        return false;
    }

    private EventChannel<T> Channel<T>()
        where T : struct
    {
        if (!_channels.TryGetValue(typeof(T), out object? channel))
        {
            channel = new EventChannel<T>(null);
            _channels[typeof(T)] = channel;
        }

        return (EventChannel<T>)channel;
    }
}
