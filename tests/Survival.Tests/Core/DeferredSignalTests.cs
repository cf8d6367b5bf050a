/*
 * Exercises a signal that queues values while nobody listens and hands the queue to the first
 * listener that arrives. Each test writes what its listeners receive to _heard, tagged by a letter
 * for the listener, so one list shows both the order and the recipient.
 */
namespace Survival.Tests.Core;

public sealed class DeferredSignalTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Found _signal = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Values_fired_before_anyone_listens_go_to_the_first_listener_alone_in_their_order()
    {
        _signal.Fire(1);
        _signal.Fire(2);

        _signal.Listen(value => _heard.Add($"A{value}"));
        // The first Listen has already emptied the queue, so B hears nothing until the next Fire.
        _signal.Listen(value => _heard.Add($"B{value}"));
        Assert.Equal(["A1", "A2"], _heard);

        _signal.Fire(3);
        Assert.Equal(["A1", "A2", "A3", "B3"], _heard);
    }

    [Fact]
    public void A_value_waits_again_once_the_last_listener_has_left()
    {
        Action<int> first = value => _heard.Add($"A{value}");
        var signal = _signal + first;
        // With its only listener gone the signal queues again, so 4 reaches B and not A.
        signal -= first;
        signal.Fire(4);

        Assert.Empty(_heard);
        _signal.Listen(value => _heard.Add($"B{value}"));
        Assert.Equal(["B4"], _heard);
    }

    [Fact]
    public void Listening_twice_leaving_unheard_firing_without_a_value_and_disposing_twice_all_fail()
    {
        Action<int> listener = value => _heard.Add($"A{value}");
        _signal.Fire(5);
        _signal.Listen(listener);

        Assert.Throws<InvalidOperationException>(() => _signal.Listen(listener));
        // This lambda is a new delegate that was never registered, so there is nothing to remove.
        Assert.Throws<InvalidOperationException>(() => _signal.Unlisten(_ => { }));
        Assert.Throws<NotSupportedException>(_signal.Fire);
        _signal.LateDispose();
        Assert.Throws<InvalidOperationException>(_signal.LateDispose);
        // A single A5 shows that the rejected second Listen did not deliver the value again.
        Assert.Equal(["A5"], _heard);
    }

    private sealed class Found : DeferredSignal<Found, int>;
}
