using Survival.Core;

namespace Survival.Interaction;

/// <summary>Hands the signs of each location that comes to the show system, and takes them back when it goes.</summary>
public sealed class TextMarkerInitSystem(
    TextMarkerShowSystem show,
    MapLocationCreated created,
    MapLocationDestroyed destroyed
) : IDisposable, IInitializable
{
    private readonly List<IDisposable> _subscriptions = [];

    // The signs of the location that stands now.
    private List<TextMarkerComponent> _components = [];

    public void Initialize() =>
        _subscriptions.AddRange([created.Subscribe(OnLocationCreated), destroyed.Subscribe(OnLocationDestroyed)]);

    // Each sign's text is a localized label of its own, which follows the language by itself.
    private void OnLocationCreated(string location, SceneObject root)
    {
        _components = root.GetAllInChildren<TextMarkerComponent>(true);
        show.SetMarkerComponents(_components);
    }

    private void OnLocationDestroyed(string location)
    {
        _components = [];
        show.ClearMarkerComponents();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Shows and hides the signs of the current location; requests made between locations wait for the next.</summary>
public sealed class TextMarkerShowSystem : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly Dictionary<string, List<ITextMarkerController>> _showMap = [];
    private readonly Dictionary<string, List<ITextMarkerController>> _hideMap = [];
    private readonly List<ITextMarkerController> _controllers = [];
    private readonly List<PendingWrapper> _pending = [];
    private bool _hasMarkerComponents;

    public TextMarkerShowSystem(
        ITextMarkersDataService data,
        StatisticsHappened happened,
        List<ITextMarkerController> special
    )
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
        _subscriptions.AddRange([happened.Subscribe(OnStatistics)]);
    }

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
            _pending.Add(new(controller, isShown));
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

    /// <summary>A request made while no location stood, to be played at the next.</summary>
    private sealed class PendingWrapper(ITextMarkerController controller, bool isShown)
    {
        public ITextMarkerController Controller = controller;
        public bool IsShown = isShown;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
