namespace Survival.Interaction;

/// <summary>Hands a held cell to the first handler that recognises it.</summary>
public sealed class NewDescriptionsStarter : Subscriber
{
    public NewDescriptionsStarter(NewDescriptionsSignal signal, List<IDescriptionHandler> handlers) =>
        Keep(signal.Subscribe((cell, type) => handlers.Find(handler => handler.Check(cell))?.Act(cell, type)));
}
