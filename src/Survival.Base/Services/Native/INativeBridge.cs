/*
 * Gives callers one way to reach native code by member name, whatever stands behind it.
 * AndroidBridge forwards to an object it is given, and AndroidStaticBridge to a class it looks up
 * itself. EditorBridge ignores calls, and IosCrashBridge acts only on a call with arguments, which
 * it reads as a crash report. Callers hold the interface, so which class is constructed decides
 * whether a call has any effect.
 */
namespace Survival.Services;

/// <summary>Calls one native class or object by the names of its members.</summary>
public interface INativeBridge
{
    /// <summary>
    /// Null from the bridges that have no instance to give, so callers must check before using it.
    /// </summary>
    INativeObject? GetObject();
    void Invoke(string method);
    void Invoke(string method, params object[] value);
    T? Invoke<T>(string method);
    T? Invoke<T>(string method, params object[] value);
    T? Get<T>(string method);
}

/// <summary>Instance calls on one native object.</summary>
public sealed class AndroidBridge(INativeObject proxy) : INativeBridge
{
    private readonly INativeObject _proxy = proxy;

    public INativeObject GetObject() => _proxy;

    public void Invoke(string method) => _proxy.Call(method, []);

    public void Invoke(string method, params object[] value) => _proxy.Call(method, value);

    public T? Invoke<T>(string method) => (T?)_proxy.Call(method, []);

    /// <summary>
    /// The result is unboxed, not converted: T must be the exact type returned, and a null result
    /// throws if T is a plain value type.
    /// </summary>
    public T? Invoke<T>(string method, params object[] value) => (T?)_proxy.Call(method, value);

    /// <summary>
    /// Reads through the object's Get and not its Call, unlike Get in the older wrapper.
    /// </summary>
    public T? Get<T>(string method) => (T?)_proxy.Get(method);
}

/// <summary>Static calls on one native class, found by its full name.</summary>
public sealed class AndroidStaticBridge(string objectName) : INativeBridge
{
    /// <summary>
    /// The lookup runs while the bridge is being constructed, so the runtime's services must
    /// already be in place by then.
    /// </summary>
    private readonly INativeObject _staticAndroidJavaClass = Runtime
        .Current.Services.Get<INativePlatform>()
        .FindClass(objectName);

    public INativeObject? GetObject() => null;

    public void Invoke(string method) => _staticAndroidJavaClass.CallStatic(method, []);

    public void Invoke(string method, params object[] value) => _staticAndroidJavaClass.CallStatic(method, value);

    public T? Invoke<T>(string method) => (T?)_staticAndroidJavaClass.CallStatic(method, []);

    public T? Invoke<T>(string method, params object[] value) => (T?)_staticAndroidJavaClass.CallStatic(method, value);

    public T? Get<T>(string method) => (T?)_staticAndroidJavaClass.GetStatic(method);
}

/// <summary>Drops every call.</summary>
public sealed class EditorBridge : INativeBridge
{
    public INativeObject? GetObject() => null;

    public void Invoke(string method) { }

    public void Invoke(string method, params object[] value) { }

    /// <summary>
    /// Callers get null for a reference type and zero or false for a plain number or flag, the same
    /// as a real empty answer.
    /// </summary>
    public T? Invoke<T>(string method) => default;

    public T? Invoke<T>(string method, params object[] value) => default;

    public T? Get<T>(string method) => default;
}

/// <summary>Hands a crash's text and stack trace to the analytics service.</summary>
public sealed class IosCrashBridge : INativeBridge
{
    public INativeObject? GetObject() => null;

    public void Invoke(string method) { }

    public void Invoke(string method, params object[] value)
    {
        // The method name plays no part: the first two values are taken as message and stack
        // trace, further ones are ignored, and a call with fewer than two does nothing.
        // ("sendCrash", "Exception:Boom", trace) reports "Exception:Boom" with its trace.
        if (value is [var condition, var stackTrace, ..])
            Runtime.Current.Services.Get<IAnalyticsService>().ReportError($"{condition}", $"{stackTrace}");
    }

    public T? Invoke<T>(string method) => default;

    public T? Invoke<T>(string method, params object[] value) => default;

    public T? Get<T>(string method) => default;
}
