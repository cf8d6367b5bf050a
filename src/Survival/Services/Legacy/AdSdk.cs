/*
 * Gives direct access to the host's advert and analytics objects through native proxies.
 * Initialize must run first: until then the advert properties are null and events are dropped
 * without an error. It also moves the object to the persistent scene and reports the conversion.
 */
namespace Survival.Services;

/// <summary>Reaches the host's own advert and analytics objects, bypassing the wrapper.</summary>
public sealed class AdSdk : Component
{
    private NativeProxy? _proxy;
    private NativeProxy? _analytics;

    public static int Conversions => ConversionCounter.Count;

    public Action? OnVideoFinishedCallback { get; set; }
    public NativeProxy? Interstitial => _proxy?.Child("GetInterstitial");
    public NativeProxy? Video => _proxy?.Child("GetVideo");
    public NativeProxy? Banner => _proxy?.Child("GetBanner");

    public void Initialize()
    {
        // A second call on this component throws before anything is moved or replaced.
        if (_proxy is not null)
            throw new InvalidOperationException("Only one instance of Sdk per game.");
        SceneManager.Persistent.Add(SceneObject).Name = nameof(AdSdk);
        _proxy = NativeProxy.OfHost();
        _analytics = _proxy.Child("GetAnalytics");
        // Comes after the analytics proxy is set, or the start would be counted with nothing sent.
        Conversion();
    }

    public void Event(string value) => _analytics?.Invoke("Send", value);

    public void Event(string value, string data) => _analytics?.Invoke("Send", value, data);

    /// <summary>
    /// The dictionary travels as JSON text through the two-string overload.
    /// </summary>
    public void Event(string value, Dictionary<string, string> data) =>
        Event(value, ParameterTree.ToJson(ParameterTree.From(data)));

    public void Conversion()
    {
        if (ConversionCounter.CountStart())
            _analytics?.Invoke("Conversion");
    }

    public void OnVideoFinished(string value) => OnVideoFinishedCallback?.Invoke();
}
