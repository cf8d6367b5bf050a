/*
 * Forwards calls by name to one native object, with a separate overload for each supported number
 * of arguments. Invoke and Get make instance calls, InvokeStatic makes static ones, and results
 * are cast without conversion.
 */
namespace Survival.Services.Older;

/// <summary>The older wrapper round a native object, with its calls typed by their arguments.</summary>
public sealed class AndroidBridge(INativeObject proxy)
{
    private readonly INativeObject _proxy = proxy;

    public void Invoke(string method) => _proxy.Call(method, []);

    /// <summary>
    /// An array given as the value arrives as a single argument, because T is not known to be an
    /// object array when the call is bound.
    /// </summary>
    public void Invoke<T>(string method, T value) => _proxy.Call(method, value!);

    public void Invoke<T1, T2>(string method, T1 value, T2 value2) => _proxy.Call(method, value!, value2!);

    public void InvokeStatic<T1>(string method, T1 a) => _proxy.CallStatic(method, a!);

    public void InvokeStatic<T1, T2>(string method, T1 a, T2 b) => _proxy.CallStatic(method, a!, b!);

    public void InvokeStatic<T1, T2, T3, T4>(string method, T1 a, T2 b, T3 c, T4 d) =>
        _proxy.CallStatic(method, a!, b!, c!, d!);

    public void InvokeStatic<T1, T2, T3, T4, T5>(string method, T1 a, T2 b, T3 c, T4 d, T5 e) =>
        _proxy.CallStatic(method, a!, b!, c!, d!, e!);

    public R? Get<R>(string method) => (R?)_proxy.Call(method, []);

    /// <summary>
    /// R cannot be inferred from the arguments, so callers have to write out both type arguments.
    /// </summary>
    public R? Get<R, T>(string method, T argument) => (R?)_proxy.Call(method, argument!);
}
