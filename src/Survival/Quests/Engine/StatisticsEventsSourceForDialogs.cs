/*
 * Hands each statistics event to one handler inside the call that raised it, with no delay or
 * queue. Listening begins in the constructor, so events that arrive before ListenOnEvents has set
 * a handler are dropped.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Passes statistics events on at once.</summary>
public sealed class StatisticsEventsSourceForDialogs : IEventsSourceForDialogs, IDisposable
{
    private readonly StatisticsHappened _statisticsHappened;
    private Action<string, int>? _onEvent;

    public StatisticsEventsSourceForDialogs(StatisticsHappened statisticsHappened)
    {
        _statisticsHappened = statisticsHappened;
        _statisticsHappened.Listen(OnStatisticsHappened);
    }

    /// <summary>
    /// Holds one handler; a second call replaces the first.
    /// </summary>
    public void ListenOnEvents(Action<string, int> onEvent) => _onEvent = onEvent;

    public void Dispose()
    {
        _statisticsHappened.Unlisten(OnStatisticsHappened);
        _onEvent = null;
    }

    private void OnStatisticsHappened(string key, int amount) => _onEvent?.Invoke(key, amount);
}
