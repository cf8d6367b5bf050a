using Survival.Core;

namespace Survival.Services;

/// <summary>Sends any analytics event by its name. Most features use the typed <see cref="VavizavidIvur"/>.</summary>
public sealed class AnalyticsManager(AnalyticsController analytics)
{
    private readonly AnalyticsController _analytics = analytics;

    public void Event(string value) => _analytics.SendEvent(value);

    public void Event(string value, string param) => _analytics.SendEventParam(value, param);

    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public void Event(string value, Dictionary<string, object> data)
    {
        _analytics.SendEvent(value, data);
        D.Log(DebugText(value, data));
    }

    // For the debug console: the event's name, then one line for each entry of the top level.
    private static string DebugText(string value, Dictionary<string, object> data) =>
        string.Join(
            '\n',
            [$"Analytics event: {value}", .. data.Select(entry => string.Format("{0} {1}", entry.Key, entry.Value))]
        );

    public void Event(string value, Dictionary<string, int> data) =>
        _analytics.SendEvent(value, ParameterTree.From(data));
}

public sealed class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<AnalyticsManager>().NonLazy();
        // The error reporter stands in the scene that lives for the whole run, so it hears the errors of every scene.
        SceneManager.Persistent.Add(new SceneObject(nameof(DebugErrorToAnalytic))).Add(new DebugErrorToAnalytic());
    }
}
