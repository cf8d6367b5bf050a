/*
 * Defines what an analytics provider can send and implements it over the host's analytics service.
 * The service is looked up once, at construction; if there is none, calls do nothing. A conversion
 * goes out as a plain event.
 */
namespace Survival.Services;

public interface IAnalyticsProvider
{
    void SendConversion();
    void SendEvent(string eventName);
    void SendEventJson(string eventName, Dictionary<string, object> node);
    void SendEventParam(string eventName, string param);
}

/// <summary>Reports to the host's analytics service, when it has one.</summary>
public class SdkProvider : IAnalyticsProvider
{
    private readonly IAnalyticsService? _service = Runtime.Current.Services.Find<IAnalyticsService>();

    public void SendConversion() => SendEvent("conversion");

    public void SendEvent(string eventName) => _service?.ReportEvent(eventName);

    public void SendEventJson(string eventName, Dictionary<string, object> node) =>
        _service?.ReportEvent(eventName, node);

    /// <summary>
    /// The parameter becomes a key with an empty value: "shop" is sent as a tree with the one entry
    /// "shop" to "".
    /// </summary>
    public void SendEventParam(string eventName, string param) => SendEventJson(eventName, ParameterTree.Of(param, ""));
}
