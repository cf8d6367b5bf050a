namespace Survival.Interaction;

/// <summary>An interaction object reports to the manager.</summary>
public sealed class InteractionSignal : Signal<InteractionObjectComponent, InteractionAction>;

/// <summary>Wakes the waiting interaction object of this uid.</summary>
public sealed class InteractionEnable : Signal<string>;

public enum InteractionAction
{
    IWasBorn,
    CameToArea,
    IDestroyed,
}
