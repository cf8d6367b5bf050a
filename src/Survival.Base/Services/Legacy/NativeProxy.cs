/*
 * Wraps a native object so that its members can be called by name, starting from the activity's
 * static "proxy" and going on to the objects its methods return. A null or foreign result stops at
 * Wrap with an exception, so no wrapper is made round it.
 */
namespace Survival.Services;

/// <summary>The older wrapper round a native object.</summary>
public sealed class NativeProxy(INativeObject proxy)
{
    public static NativeProxy OfHost() =>
        Wrap(Runtime.Current.Services.Get<INativePlatform>().Activity.GetStatic("proxy"));

    public void Invoke(string method, params object[] arguments) => proxy.Call(method, arguments);

    public void InvokeStatic(string method, params object[] arguments) => proxy.CallStatic(method, arguments);

    /// <summary>
    /// The cast does not convert: a boxed int read as long throws, and so does null read as a value
    /// type.
    /// </summary>
    public T? Get<T>(string method, params object[] arguments) => (T?)proxy.Call(method, arguments);

    public NativeProxy Child(string method) => Wrap(proxy.Call(method));

    private static NativeProxy Wrap(object? native) =>
        new(native as INativeObject ?? throw new PlatformNotSupportedException("The host has no such native object."));
}
