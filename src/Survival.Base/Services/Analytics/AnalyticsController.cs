namespace Survival.Services;

/// <summary>Hands events to the provider, and reports a conversion at every third start.</summary>
public sealed class AnalyticsController : IInitializable
{
    private IAnalyticsProvider Provider => field ??= new SdkProvider();

    public void Initialize() => ConversionCounter.CountStart(Provider.SendConversion);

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

    /// <summary>Counts one start; the third is reported as a conversion, and the count starts again after it.</summary>
    public static void CountStart(Action sendConversion)
    {
        int count = Count + 1;
        Store(count);
        if (count != StartsPerConversion)
            return;
        sendConversion();
        Store(0);
    }

    private static void Store(int count) => Preferences.SetString(Key, $"{count}");
}
