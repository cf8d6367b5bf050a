/*
 * Listens to the signal from construction until Dispose and passes each press, release or drag to
 * at most one handler, so the order of the handler list decides when two of them would accept the
 * same cell.
 */
namespace Survival.Interaction;

/// <summary>Hands a held cell to the first handler that recognises it.</summary>
public sealed class NewDescriptionsStarter : IDisposable
{
    private readonly List<IDescriptionHandler> _handlers;
    private readonly IDisposable _subscription;

    public NewDescriptionsStarter(NewDescriptionsSignal signal, List<IDescriptionHandler> handlers)
    {
        _handlers = handlers;
        _subscription = signal.Subscribe(OnStart);
    }

    public void Dispose() => _subscription.Dispose();

    private void OnStart(SceneObject cell, ClickType clickType)
    {
        foreach (var handler in _handlers)
            if (handler.Check(cell))
            {
                handler.Act(cell, clickType);
                return;
            }
    }
}
