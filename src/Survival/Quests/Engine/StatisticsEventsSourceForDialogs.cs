using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Passes statistics events on at once.</summary>
public sealed class StatisticsEventsSourceForDialogs : IEventsSourceForDialogs, IDisposable
{
    private readonly IDisposable _subscription;
    private Action<string, int>? _onEvent;

    public StatisticsEventsSourceForDialogs(StatisticsHappened happened) =>
        _subscription = happened.Subscribe((key, amount) => _onEvent?.Invoke(key, amount));

    public void ListenOnEvents(Action<string, int> onEvent) => _onEvent = onEvent;

    public void Dispose()
    {
        _subscription.Dispose();
        _onEvent = null;
    }
}
