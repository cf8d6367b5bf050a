using Survival.Core;

namespace Survival.Quests;

/// <summary>Where the quest engine gets its events from.</summary>
public interface IEventsSourceForQuests
{
    void ListenOnEvents(Action<string, int> onEvent);
}

/// <summary>Passes statistics events on a moment later, so that the engine never runs inside its own signals.</summary>
public sealed class StatisticsEventsSourceForQuests : IEventsSourceForQuests, IDisposable
{
    private const float DelaySeconds = 0.01f;

    private readonly IDisposable _subscription;
    private Action<string, int>? _onEvent;

    public StatisticsEventsSourceForQuests(StatisticsHappened happened) =>
        _subscription = happened.Subscribe(
            (key, amount) => Delay.Call(DelaySeconds, () => _onEvent?.Invoke(key, amount))
        );

    public void ListenOnEvents(Action<string, int> onEvent) => _onEvent = onEvent;

    public void Dispose()
    {
        _subscription.Dispose();
        _onEvent = null;
    }
}
