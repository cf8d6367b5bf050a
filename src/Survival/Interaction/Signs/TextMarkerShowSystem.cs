/*
 * Turns statistics keys into requests to show or hide text signs. The pairs of model and
 * controller are built once from the table; Bind then hands each controller its component in the
 * new location, or null when the location goes. Statistics and binding both end in Flush, which
 * plays the queue in order, but only while a location is bound.
 */
namespace Survival.Interaction;

/// <summary>Shows and hides the signs of the current location; requests made between locations wait for the next.</summary>
public sealed class TextMarkerShowSystem(TextMarkersData table, List<ITextMarkerController> special) : Subscriber
{
    private readonly List<(TextMarkerModel Model, ITextMarkerController Controller)> _signs =
    [
        .. table.Data.Select(model =>
            (model, special.Find(one => one.Uid == model.Uid) ?? new DefaultTextMarkerController(model.Uid))
        ),
    ];

    private readonly List<(ITextMarkerController Controller, bool IsShown)> _pending = [];
    private bool _hasMarkerComponents;

    [Inject]
    private void Listen(StatisticsHappened happened, MapLocationCreated created, MapLocationDestroyed destroyed) =>
        Keep(
            happened.Subscribe(OnStatistics),
            created.Subscribe((_, root) => Bind(root)),
            destroyed.Subscribe(_ => Bind(null))
        );

    private void Bind(SceneObject? location)
    {
        var components = location?.GetAllInChildren<TextMarkerComponent>(includeInactive: true).ToList() ?? [];
        foreach (var (model, controller) in _signs)
            controller.Component = components.Find(component => component.Uid == model.Uid);
        // True even for a location without signs; requests played there meet a null component and
        // are dropped rather than kept.
        _hasMarkerComponents = location is not null;
        Flush();
    }

    private void OnStatistics(string key, int amount)
    {
        foreach (var (model, controller) in _signs)
        {
            // A key in both lists queues the show before the hide, so the hide is applied last.
            if (model.ShowEvents.Contains(key))
                _pending.Add((controller, true));
            if (model.HideEvents.Contains(key))
                _pending.Add((controller, false));
        }
        Flush();
    }

    private void Flush()
    {
        if (!_hasMarkerComponents)
            return;
        _pending.ForEach(request => request.Controller.Show(request.IsShown));
        _pending.Clear();
    }
}
