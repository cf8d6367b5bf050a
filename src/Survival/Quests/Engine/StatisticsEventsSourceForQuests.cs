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

    private readonly StatisticsHappened _statisticsHappened;
    private Action<string, int>? _onEvent;

    public StatisticsEventsSourceForQuests(StatisticsHappened statisticsHappened)
    {
        _statisticsHappened = statisticsHappened;
        _statisticsHappened.Listen(OnStatisticsHappened);
    }

    public void ListenOnEvents(Action<string, int> onEvent) => _onEvent = onEvent;

    public void Dispose()
    {
        _statisticsHappened.Unlisten(OnStatisticsHappened);
        _onEvent = null;
    }

    private void OnStatisticsHappened(string key, int amount) =>
        Delay.Call(DelaySeconds, () => _onEvent?.Invoke(key, amount));
}
