/*
 * Sends analytics events through native code, by two routes. AndroidProvider makes static calls on
 * a class found by name, while AndroidAnalyticsManager calls an object that it gets from the
 * activity's static "proxy". Both turn parameter trees into JSON text before the call, and
 * IOSProvider inherits its whole behaviour.
 */
namespace Survival.Services;

/// <summary>Reports as <see cref="SdkProvider"/> does.</summary>
public sealed class IOSProvider : SdkProvider;

/// <summary>Reports to the host's native analytics class.</summary>
public sealed class AndroidProvider : IAnalyticsProvider
{
    private INativeBridge? _analytics;

    /// <summary>
    /// The class is looked up at the first event, not when the provider is made, so a failed lookup
    /// shows up there.
    /// </summary>
    private INativeBridge Analytics => _analytics ??= new AndroidStaticBridge("sdk.Analytics");

    public void SendConversion() => Analytics.Invoke("sendConversion");

    public void SendEvent(string eventName) => Analytics.Invoke("sendEvent", eventName);

    public void SendEventJson(string eventName, Dictionary<string, object> node) =>
        Analytics.Invoke("sendEventJson", eventName, ParameterTree.ToJson(node));

    public void SendEventParam(string eventName, string param) => Analytics.Invoke("sendEventParam", eventName, param);
}

/// <summary>Reports to the host's own analytics object.</summary>
public sealed class AndroidAnalyticsManager
{
    private readonly Older.AndroidBridge _proxy;
    private readonly Older.AndroidBridge _analytics;

    public AndroidAnalyticsManager()
    {
        var activity = Runtime.Current.Services.Get<INativePlatform>().Activity;
        // The order matters: the analytics object is obtained by a call on the proxy, so the proxy
        // must be wrapped first.
        _proxy = new((INativeObject)activity.GetStatic("proxy")!);
        _analytics = new(_proxy.Get<INativeObject>("GetAnalytics")!);
    }

    public void Event(string value) => _analytics.Invoke("Send", value);

    public void Event(string value, Dictionary<string, object> data) =>
        _analytics.Invoke("Send", value, ParameterTree.ToJson(data));

    /// <summary>
    /// The integers are boxed into a tree of objects, which selects the overload above.
    /// </summary>
    public void Event(string value, Dictionary<string, int> data) => Event(value, ParameterTree.From(data));

    public void Conversion() => _analytics.Invoke("Conversion");
}

public sealed class IOSAnalyticsManager;
