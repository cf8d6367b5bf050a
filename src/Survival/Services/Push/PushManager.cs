/*
 * Passes push clicks on to the game: the controller calls one of two private handlers, which logs
 * the click and raises the matching event, with a number for a local push and a string for a
 * remote one.
 */
namespace Survival.Services;

/// <summary>Owns the run's notifications and announces clicks on them.</summary>
public sealed class PushManager
{
    public const string ProductName = "Varkon";

    public PushManager() => Controller = new LocalPushController(OnLocalPushClicked, OnFirebasePushClicked);

    /// <summary>
    /// With no subscriber at the moment of the click, it is only logged and not kept for later.
    /// </summary>
    public event Action<string>? OnFirebaseOpened;
    public event Action<int>? OnLocalOpened;

    public IPushController Controller { get; }

    public void CancelAllPush() => Controller.CancelAllPush();

    private void OnLocalPushClicked(int id)
    {
        Log.Info($"[{nameof(PushManager)}] Local push clicked: {id}");
        OnLocalOpened?.Invoke(id);
    }

    private void OnFirebasePushClicked(string extra)
    {
        Log.Info($"[{nameof(PushManager)}] Remote push clicked: {extra}");
        OnFirebaseOpened?.Invoke(extra);
    }
}
