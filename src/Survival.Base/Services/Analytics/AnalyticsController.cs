namespace Survival.Services;

/// <summary>Hands events to the provider, and reports a conversion at every third start.</summary>
public sealed class AnalyticsController : IInitializable
{
    private IAnalyticsProvider Provider => field ??= new SdkProvider();

    public void Initialize()
    {
        if (ConversionCounter.CountStart())
            Provider.SendConversion();
    }

    public void SendEvent(string eventName) => Provider.SendEvent(eventName);

    public void SendEventParam(string eventName, string param) => Provider.SendEventParam(eventName, param);

    public void SendEvent(string eventName, Dictionary<string, object> node) => Provider.SendEventJson(eventName, node);
}

/// <summary>The starts of the app since the last conversion.</summary>
public static class ConversionCounter
{
    private const string Key = "conversions";
    private const int StartsPerConversion = 3;

    public static int Count => int.TryParse(Preferences.GetString(Key), out int count) ? count : 0;

    /// <summary>Counts one start, and tells whether it makes a conversion.</summary>
    public static bool CountStart()
    {
        int count = (Count + 1) % StartsPerConversion;
        Preferences.SetString(Key, $"{count}");
        return count == 0;
    }
}
