using Survival.Core;

namespace Survival.Services;

/// <summary>Sends any analytics event by its name. Most features use the typed <see cref="VavizavidIvur"/>.</summary>
public sealed class AnalyticsManager(AnalyticsController analytics)
{
    public void Event(string value) => analytics.SendEvent(value);

    public void Event(string value, string param) => analytics.SendEventParam(value, param);

    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public void Event(string value, Dictionary<string, object> data)
    {
        analytics.SendEvent(value, data);
        D.Log(DebugText(value, data));
    }

    // For the debug console: the event's name, then one line for each entry of the top level.
    private static string DebugText(string value, Dictionary<string, object> data) =>
        string.Join(
            '\n',
            [$"Analytics event: {value}", .. data.Select(entry => string.Format("{0} {1}", entry.Key, entry.Value))]
        );

    /// <summary>Generic, so that a tree written in place needs no type name.</summary>
    public void Event<T>(string value, Dictionary<string, T> data)
        where T : struct => analytics.SendEvent(value, ParameterTree.From(data));

    public void Revenue(decimal price, string currency, string productId) =>
        Runtime.Current.Services.Find<IAnalyticsService>()?.ReportRevenue(price, currency, productId);
}

public sealed class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<AnalyticsManager>().NonLazy();
        Container.Single<DebugErrorToAnalytic>().NonLazy();
    }
}
