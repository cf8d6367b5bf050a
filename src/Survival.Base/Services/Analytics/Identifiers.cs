/*
 * Holds two identifiers that start from the given values and are overwritten when the host answers
 * Init's requests. The names cross over: the analytics service's device id lands in AnalyticsId,
 * and the platform's advertising id lands in DeviceId.
 */
namespace Survival.Services;

/// <summary>The two names by which outside services know this device.</summary>
public sealed class Identifiers(Identifiers.InitialValues initial)
{
    public string DeviceId { get; set; } = initial.DeviceId;
    public string AnalyticsId { get; set; } = initial.AnalyticsId;

    /// <summary>Asks for both; <paramref name="onInit"/> waits only for the advertising identifier.</summary>
    public void Init(Action? onInit)
    {
        var services = Runtime.Current.Services;
        services.Get<IAnalyticsService>().RequestDeviceId(OnRequest);
        services
            .Get<INativePlatform>()
            .RequestAdvertisingId(
                (id, _, _) =>
                {
                    DeviceId = id;
                    onInit?.Invoke();
                }
            );
    }

    private void OnRequest(string id, string? error)
    {
        // With an error the id just stored is blanked again, so a failed request also discards the
        // initial value.
        AnalyticsId = id;
        if (error is null)
            return;
        Log.Error($"[{nameof(Identifiers)}] No analytics id: {error}");
        AnalyticsId = "";
    }

    public sealed class InitialValues
    {
        public string DeviceId = "";
        public string AnalyticsId = "";
    }
}
