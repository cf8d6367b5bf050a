namespace Survival.Interaction;

/// <summary>Where the dialogs get their events from.</summary>
public interface IEventsSourceForDialogs
{
    void ListenOnEvents(Action<string, int> onEvent);
}
