/*
 * Checks how EventHub delivers events, which are plain structs told apart by their type. Listeners
 * subscribe for one type, Publish calls them in order of subscription, and the hub keeps the last
 * event of each type for later questions. xUnit makes a new instance of the class for each test,
 * so every test starts with an empty hub.
 */
using RunwayDuel.Engine.Events;

namespace RunwayDuel.Engine.Tests.Events;

public sealed class EventHubTests
{
    private readonly EventHub _hub = new();

    private readonly record struct Opened(int Category);

    private readonly record struct Closed;

    [Fact]
    public void Publish_ReachesTheListenersOfItsTypeOnlyInTheOrderTheySubscribed()
    {
        var heard = new List<string>();
        _hub.Subscribe<Opened>(e => heard.Add($"first {e.Category}"));
        _hub.Subscribe<Closed>(_ => heard.Add("closed"));
        _hub.Subscribe<Opened>(e => heard.Add($"second {e.Category}"));

        _hub.Publish(new Opened(3));

        Assert.Equal(["first 3", "second 3"], heard);
    }

    [Fact]
    public void Subscribe_DuringADelivery_HearsTheNextEventOnly()
    {
        var late = new List<int>();
        // The variable needs a value before a lambda can capture it. The real handler is assigned
        // next, and when it runs, join refers to that same handler, so it can unsubscribe itself.
        Action<Opened> join = _ => { };
        join = _ =>
        {
            _hub.Subscribe<Opened>(e => late.Add(e.Category));
            _hub.Unsubscribe(join);
        };
        // The first event makes the handler add a listener, which must not hear event 1 although
        // it is still being delivered. It hears event 2 only.
        _hub.Subscribe(join);

        _hub.Publish(new Opened(1));
        _hub.Publish(new Opened(2));

        Assert.Equal([2], late);
    }

    [Fact]
    public void Unsubscribe_StopsOnlyThatListener()
    {
        int kept = 0;
        int dropped = 0;
        // Kept in a variable because Unsubscribe must be given the same delegate that was
        // subscribed.
        Action<Opened> drop = _ => dropped++;
        _hub.Subscribe<Opened>(_ => kept++);
        _hub.Subscribe(drop);

        _hub.Publish(new Opened(0));
        _hub.Unsubscribe(drop);
        _hub.Publish(new Opened(0));

        Assert.Equal((2, 1), (kept, dropped));
    }

    [Fact]
    public void TryGetLast_GivesTheLatestEventOfTheTypeWhetherOrNotAnyoneListened()
    {
        Assert.False(_hub.TryGetLast(out Opened _));

        _hub.Publish(new Opened(4));
        _hub.Publish(new Opened(6));
        // An event of another type must not replace the last Opened, so 6 is still the answer.
        _hub.Publish(new Closed());

        Assert.True(_hub.TryGetLast(out Opened last));
        Assert.Equal(6, last.Category);
    }

    [Fact]
    public void Publish_OnceEachTypeHasBeenSeen_AllocatesNothing()
    {
        int sum = 0;
        _hub.Subscribe<Opened>(e => sum += e.Category);
        // One event of each type goes out before measuring, so that first-time setup is not
        // counted.
        _hub.Publish(new Opened(1));
        _hub.Publish(new Closed());

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            _hub.Publish(new Opened(i));
            _hub.Publish(new Closed());
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Shows that all events were delivered: 1 from the warm-up plus 0 + 1 + ... + 999 =
        // 499500.
        Assert.Equal(1 + (999 * 1000 / 2), sum);
    }
}
