namespace Survival.Services;

public interface IPushProvider
{
    void SendPush(int id, string title, string message, long startDelay, long repeatDelay, int repeatCount);
    void CancelPush(int id);
    void CancelAllPush();
}

/// <summary>Schedules notifications with the platform's native class.</summary>
public sealed class PushAndroidProvider : IPushProvider
{
    private readonly INativeBridge _bridge = new AndroidStaticBridge("sdk.push.local.PushManager");

    public PushAndroidProvider(Action<int> onLocalClicked, Action<string> onRemoteClicked) =>
        SceneManager.Persistent.Add(
            new SceneObject("PushListener")
            {
                new LocalPushListener { OnLocalPushClicked = onLocalClicked, OnFirebasePushClicked = onRemoteClicked },
            }
        );

    public void SendPush(int id, string title, string message, long startDelay, long repeatDelay, int repeatCount) =>
        _bridge.Invoke("startPush", id, startDelay, repeatDelay, title, message, repeatCount);

    public void CancelPush(int id) => _bridge.Invoke("stopPush", id);

    public void CancelAllPush() => _bridge.Invoke("stopAll");
}

/// <summary>Receives clicks on notifications; the native side knows its object and its methods by name.</summary>
public sealed class LocalPushListener : Component
{
    private static readonly RunLocal<LocalPushListener?> InstanceSdk = new();

    public Action<int>? OnLocalPushClicked { get; init; }
    public Action<string>? OnFirebasePushClicked { get; init; }

    public void PUSHED_LOCAL(string text)
    {
        int id = int.Parse(text);
        Log.Info($"[{nameof(LocalPushListener)}] {nameof(PUSHED_LOCAL)} {id}");
        OnLocalPushClicked?.Invoke(id);
    }

    public void PUSHED_FIREBASE(string text)
    {
        Log.Info($"[{nameof(LocalPushListener)}] {nameof(PUSHED_FIREBASE)} {text}");
        OnFirebasePushClicked?.Invoke(text);
    }

    protected override void OnCreated()
    {
        if ((InstanceSdk.Value ??= this) != this)
            SceneObject.Destroy();
    }
}
