using Survival.Core;

namespace Survival.Interaction;

/// <summary>Hands the signs of each location that comes to the show system, and takes them back when it goes.</summary>
public sealed class TextMarkerInitSystem(
    TextMarkerShowSystem show,
    MapLocationCreated created,
    MapLocationDestroyed destroyed
) : Subscriber, IInitializable
{
    public void Initialize() =>
        Keep(
            created.Subscribe((_, root) => show.SetMarkerComponents(root.GetAllInChildren<TextMarkerComponent>(true))),
            destroyed.Subscribe(_ => show.ClearMarkerComponents())
        );
}

/// <summary>Shows and hides the signs of the current location; requests made between locations wait for the next.</summary>
public sealed class TextMarkerShowSystem : Subscriber
{
    private readonly Dictionary<string, List<ITextMarkerController>> _showMap = [];
    private readonly Dictionary<string, List<ITextMarkerController>> _hideMap = [];
    private readonly List<ITextMarkerController> _controllers = [];
    private readonly List<(ITextMarkerController Controller, bool IsShown)> _pending = [];
    private bool _hasMarkerComponents;

    public TextMarkerShowSystem(ITextMarkersDataService data, List<ITextMarkerController> special)
    {
        foreach (var model in data.GetAll())
        {
            var controller = special.Find(one => one.Uid == model.Uid);
            if (controller is null)
                _controllers.Add(controller = new DefaultTextMarkerController(model.Uid));
            controller.Model = model;
            foreach (var key in model.ShowEvents)
                Add(_showMap, key, controller);
            foreach (var key in model.HideEvents)
                Add(_hideMap, key, controller);
        }
        _controllers.AddRange(special);
    }

    [Inject]
    private void Listen(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistics));

    /// <summary>Hands each sign of a new location to its controller and plays what was asked meanwhile.</summary>
    public void SetMarkerComponents(List<TextMarkerComponent> components)
    {
        foreach (var component in components)
            if (_controllers.Find(controller => controller.Uid == component.Uid) is { } controller)
                controller.Component = component;
        _pending.ForEach(request => request.Controller.Show(request.IsShown));
        _pending.Clear();
        _hasMarkerComponents = true;
    }

    public void ClearMarkerComponents()
    {
        _hasMarkerComponents = false;
        _controllers.ForEach(controller => controller.Component = null);
    }

    private void OnStatistics(string key, int amount)
    {
        if (_showMap.TryGetValue(key, out var shown))
            shown.ForEach(controller => Request(controller, true));
        if (_hideMap.TryGetValue(key, out var hidden))
            hidden.ForEach(controller => Request(controller, false));
    }

    private void Request(ITextMarkerController controller, bool isShown)
    {
        if (_hasMarkerComponents)
            controller.Show(isShown);
        else
            _pending.Add((controller, isShown));
    }

    private static void Add(
        Dictionary<string, List<ITextMarkerController>> map,
        string key,
        ITextMarkerController controller
    )
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        list.Add(controller);
    }
}
