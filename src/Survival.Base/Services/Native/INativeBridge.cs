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
    public INativeObject GetObject() => proxy;

    public T? Invoke<T>(string method, params object[] value) => (T?)proxy.Call(method, value);

    public T? Get<T>(string field) => (T?)proxy.Get(field);
}

public sealed class AndroidStaticBridge(string objectName) : INativeBridge
{
    private readonly INativeObject _class = Runtime.Current.Services.Get<INativePlatform>().FindClass(objectName);

    public T? Invoke<T>(string method, params object[] value) => (T?)_class.CallStatic(method, value);

    public T? Get<T>(string field) => (T?)_class.GetStatic(field);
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
