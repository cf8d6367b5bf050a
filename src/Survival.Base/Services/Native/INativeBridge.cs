namespace Survival.Services;

/// <summary>Calls one native class or object by the names of its members.</summary>
public interface INativeBridge
{
    INativeObject? GetObject() => null;
    void Invoke(string method, params object[] value) => Invoke<object>(method, value);
    T? Invoke<T>(string method, params object[] value);
    T? Get<T>(string field) => default;
}

public sealed class AndroidBridge(INativeObject proxy) : INativeBridge
{
    private readonly INativeObject _proxy = proxy;

    public INativeObject GetObject() => _proxy;

    public T? Invoke<T>(string method, params object[] value) => (T?)_proxy.Call(method, value);

    public T? Get<T>(string field) => (T?)_proxy.Get(field);
}

public sealed class AndroidStaticBridge(string objectName) : INativeBridge
{
    private readonly INativeObject _staticAndroidJavaClass = Runtime
        .Current.Services.Get<INativePlatform>()
        .FindClass(objectName);

    public T? Invoke<T>(string method, params object[] value) => (T?)_staticAndroidJavaClass.CallStatic(method, value);

    public T? Get<T>(string field) => (T?)_staticAndroidJavaClass.GetStatic(field);
}

/// <summary>Drops every call.</summary>
public sealed class EditorBridge : INativeBridge
{
    public T? Invoke<T>(string method, params object[] value) => default;
}

/// <summary>Hands a crash's text and stack trace to the analytics service.</summary>
public sealed class IosCrashBridge : INativeBridge
{
    public void Invoke(string method, params object[] value)
    {
        if (value is [var condition, var stackTrace, ..])
            Runtime.Current.Services.Get<IAnalyticsService>().ReportError($"{condition}", $"{stackTrace}");
    }

    public T? Invoke<T>(string method, params object[] value) => default;
}
