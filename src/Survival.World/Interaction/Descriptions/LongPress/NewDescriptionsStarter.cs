namespace Survival.Interaction;

/// <summary>Hands a held cell to the first handler that recognises it.</summary>
public sealed class NewDescriptionsStarter : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public NewDescriptionsStarter(NewDescriptionsSignal signal, List<IDescriptionHandler> handlers) =>
        _subscriptions.AddRange([
            signal.Subscribe((cell, type) => handlers.Find(handler => handler.Check(cell))?.Act(cell, type)),
        ]);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
