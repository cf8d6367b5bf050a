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
    private readonly LocalPushListener _listener;
    private readonly INativeBridge _bridge = new AndroidStaticBridge("sdk.push.local.PushManager");

    public PushAndroidProvider(Action<int> onLocalClicked, Action<string> onRemoteClicked) =>
        _listener = Scene
            .Active.Add(new SceneObject())
            .Add(
                new LocalPushListener { OnLocalPushClicked = onLocalClicked, OnFirebasePushClicked = onRemoteClicked }
            );

    public void SendPush(int id, string title, string message, long startDelay, long repeatDelay, int repeatCount) =>
        _bridge.Invoke("startPush", id, startDelay, repeatDelay, title, message, repeatCount);

    public void CancelPush(int id) => _bridge.Invoke("stopPush", id);

    public void CancelAllPush() => _bridge.Invoke("stopAll");
}

/// <summary>Receives clicks on notifications; the native side knows its object and its methods by name.</summary>
public sealed class LocalPushListener : Component
{
    // One for each run rather than for the process: a test host plays many runs in one process.
    private static readonly RunLocal<LocalPushListener?> _instanceSdk = new();

    public Action<int>? OnLocalPushClicked;
    public Action<string>? OnFirebasePushClicked;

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
        if (_instanceSdk.Value is not null)
        {
            SceneObject.Destroy();
            return;
        }
        _instanceSdk.Value = this;
        // The native side finds it by this name; it outlives every scene.
        SceneObject.Name = "PushListener";
        SceneManager.Persistent.Add(SceneObject);
    }
}
