using Ostrel.Engine.Timing;

namespace Ostrel.Engine.Tests.Core;

public sealed class DelayTests
{
    // A tween with its fields, as the runtime lays it out; the setters must add nothing to it.
    private const int TweenBytes = 128;

    /// <summary>Creatures' attacks and hits make delayed calls many times a second in a fight.</summary>
    [Fact]
    public void A_delayed_call_takes_only_its_tween_from_the_heap_and_is_called_once_when_its_time_is_up()
    {
        using var run = Runtime.Headless();
        var owner = new object();
        var called = 0;
        Action call = () => called++;
        Delay.RealSeconds(0, call, owner).SetEase(Ease.Linear).SetLoops(1).SetDelay(0);
        run.Step();

        const int Calls = 20;
        var allocated = HeapUse.Least(() =>
        {
            for (var i = 0; i < Calls; i++)
                Delay.RealSeconds(0.05f, call, owner).SetEase(Ease.Linear).SetLoops(1).SetDelay(0);
        });
        Assert.InRange(allocated, 1, Calls * TweenBytes);

        called = 0;
        for (var step = 0; step < 30; step++)
            run.Step();
        Assert.Equal(Calls * HeapUse.Runs, called);
    }
}
