namespace Survival.Core;

/// <summary>The current time in ticks, and whether it can be trusted.</summary>
public interface ITimestamp
{
    long Timestamp { get; }
    bool IsValid { get; }

    /// <summary>Fetches the time anew and announces it with <see cref="Signals.OnTimeFetched"/>.</summary>
    void Refresh();

    void Refresh(float delay);
}

/// <summary>The signals of the timestamp sources.</summary>
public sealed class Signals
{
    /// <summary>A timestamp was fetched: whether it is valid, and its value.</summary>
    public sealed class OnTimeFetched : Signal<bool, long>;
}

/// <summary>Trusts the device's clock.</summary>
public sealed class MockTimestamp : ITimestamp
{
    private const float LeastDelay = 0.5f;

    private readonly Signals.OnTimeFetched _onTimeFetched;
    private readonly AsyncProcessor _asyncProcessor;

    public MockTimestamp(Signals.OnTimeFetched onTimeFetched, AsyncProcessor asyncProcessor) =>
        (_onTimeFetched, _asyncProcessor) = (onTimeFetched, asyncProcessor);

    public long Timestamp => WallClock.Now.Ticks;
    public bool IsValid => true;

    public void Refresh() => _onTimeFetched.Fire(true, Timestamp);

    public void Refresh(float delay) => _asyncProcessor.Process(RefreshAfter(delay));

    private IEnumerator RefreshAfter(float delay)
    {
        yield return CoRoutineUtil.WaitSeconds(MathF.Max(delay, LeastDelay));
        Refresh();
    }
}
