namespace Survival.Services;

/// <summary>Hands events to the provider, and reports a conversion at every third start.</summary>
public sealed class AnalyticsController : IInitializable
{
    private IAnalyticsProvider? _provider;

    private IAnalyticsProvider Provider => _provider ??= new SdkProvider();

    public void Initialize() => SendConversion();

    public void SendEvent(string eventName) => Provider.SendEvent(eventName);

    public void SendEventParam(string eventName, string param) => Provider.SendEventParam(eventName, param);

    public void SendEvent(string eventName, Dictionary<string, object> node) => Provider.SendEventJson(eventName, node);

    private void SendConversion()
    {
        int conversions = Conversions + 1;
        Conversions = conversions;
        if (conversions != 3)
            return;
        Provider.SendConversion();
        Conversions = 0;
    }

    // Kept in the preferences themselves, beside the saved game, which holds texts only.
    private static int Conversions
    {
        get => int.TryParse(Preferences.GetString("conversions"), out int count) ? count : 0;
        set => Preferences.SetString("conversions", $"{value}");
    }
}
