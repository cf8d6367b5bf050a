namespace Survival.Services;

/// <summary>Owns the run's notifications and announces clicks on them.</summary>
public sealed class PushManager
{
    public PushManager() => Controller = new LocalPushController(OnLocalPushClicked, OnFirebasePushClicked);

    private static readonly RunLocal<Action<string>?> FirebaseOpened = new();
    private static readonly RunLocal<Action<int>?> LocalOpened = new();

    /// <summary>A remote notification was clicked, with its extra data.</summary>
    public static event Action<string>? OnFirebaseOpened
    {
        add => FirebaseOpened.Value += value;
        remove => FirebaseOpened.Value -= value;
    }

    /// <summary>A local notification was clicked, with its id.</summary>
    public static event Action<int>? OnLocalOpened
    {
        add => LocalOpened.Value += value;
        remove => LocalOpened.Value -= value;
    }

    public IPushController Controller { get; }

    public void CancelAllPush() => Controller.CancelAllPush();

    private void OnLocalPushClicked(int id)
    {
        Log.Info($"[{nameof(PushManager)}] Local push clicked: {id}");
        LocalOpened.Value?.Invoke(id);
    }

    private void OnFirebasePushClicked(string extra)
    {
        Log.Info($"[{nameof(PushManager)}] Remote push clicked: {extra}");
        FirebaseOpened.Value?.Invoke(extra);
    }
}
