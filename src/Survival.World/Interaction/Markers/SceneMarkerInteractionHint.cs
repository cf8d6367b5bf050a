using Survival.Core;
using Survival.Crafting;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The tutorial's highlight of one station or loot container, under a name such as "Markers.Chest".</summary>
public sealed class MarkerHint(SceneObject root)
{
    public SceneObject Root = root;
    public MarkerHintComponent? Hint;
    public string? Name;
}

/// <summary>Lets hints point at scene markers as they point at the interface, and reports taps on those markers.</summary>
public sealed class SceneMarkerInteractionHint : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public static readonly string MARKER_HEAD = "Markers";

    private readonly SelectMarkerHint _selectMarkerHint;
    private readonly DeselectAllMarkersHint _deselectAllMarkersHint;
    private readonly UnloadLevel _unloadLevel;
    private readonly List<MarkerHint> _hints = [];

    /// <summary>The hint whose marker stays visible at any distance.</summary>
    public MarkerHint? SelectedHit;

    private Action<string>? _action;

    // A selection asked for before its marker is made would wait here; nothing of this game sets it.
#pragma warning disable CS0169
    private string? _needToSelect;
#pragma warning restore CS0169

    public SceneMarkerInteractionHint(
        SelectMarkerHint selectMarkerHint,
        DeselectAllMarkersHint deselectAllMarkersHint,
        UnloadLevel unloadLevel
    )
    {
        (_selectMarkerHint, _deselectAllMarkersHint, _unloadLevel) = (
            selectMarkerHint,
            deselectAllMarkersHint,
            unloadLevel
        );
        _subscriptions.AddRange([
            _selectMarkerHint.Subscribe(ChangeMarker),
            _deselectAllMarkersHint.Subscribe(DeselectAll),
            _unloadLevel.Subscribe(Unload),
        ]);
    }

    public void SetPress(Action<string, string> onPress) => _action = name => onPress(MARKER_HEAD, name);

    /// <summary>Gives what a tap on the marker must also do, or null when its view takes no hints.</summary>
    public Action? Add(SceneObject root, AbstractSpriteMarker view)
    {
        if (
            view.SceneObject.GetInChildren<MarkerHintComponent>(includeInactive: true) is not { } component
            || _hints.Exists(hint => hint.Root == root)
        )
            return null;
        var hint = new MarkerHint(root) { Hint = component };
        if (root.Get<DropContainerComponent>() is { } container)
            hint.Name = $"{MARKER_HEAD}.{container.Uid}";
        else if (root.Get<UIStationComponent>() is { } station)
            hint.Name = $"{MARKER_HEAD}.{station._station}";
        _hints.Add(hint);
        return () => _action?.Invoke(hint.Name!);
    }

    public void Delete(SceneObject root)
    {
        if (_hints.FindIndex(hint => hint.Root == root) is var index and >= 0)
            _hints.RemoveAt(index);
    }

    public void Clear() => _hints.Clear();

    public void Select(string name)
    {
        if (_hints.Find(hint => hint.Name == name) is not { } hint)
            return;
        hint.Hint?.SetOn();
        SelectedHit = hint;
    }

    /// <summary>Takes the highlight off the named marker; whichever marker was selected is selected no more.</summary>
    public void Deselect(string name)
    {
        if (_hints.Find(hint => hint.Name == name) is not { } hint)
            return;
        hint.Hint?.AllOff();
        SelectedHit = null;
    }

    public void ChangeMarker(string name, bool on)
    {
        if (on)
            Select(name);
        else
            Deselect(name);
    }

    /// <summary>Takes every highlight off; the selected marker stays selected.</summary>
    public void DeselectAll() => _hints.ForEach(hint => hint.Hint?.AllOff());

    /// <summary>The scene is going: the signals are dropped and taps report nothing more.</summary>
    public void Unload()
    {
        Dispose();
        _action = null;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>
/// The gold frame that throbs around a scene marker while a hint points at it: round its picture while the station
/// is idle, round its work while it produces.
/// </summary>
public sealed class MarkerHintComponent : Widget
{
    private readonly Widget? _head = Ring(Theme.Highlight with { Radius = Sizes.Icon / 2 });
    private readonly Widget? _gear = Ring(Theme.Highlight with { Radius = Sizes.Icon });
    private bool _on;
    private AbstractListenMarker? _marker;

    public MarkerHintComponent(bool on = false)
    {
        _on = on;
        this.Floating(Anchor.Fill).ClickThrough().With(_head, _gear);
    }

    public void SetOn()
    {
        _on = true;
        // A marker out of the player's range is switched off, and its frame has not started yet: it is looked for
        // now, or the hint would wait for the marker to come into range before it showed.
        if (FindMarker() is { } marker)
            SetOn(marker.GetState());
    }

    /// <summary>Shows the frame for this state, whether or not the hint is on.</summary>
    public void SetOn(StateMarker state)
    {
        _head?.Visible = state == StateMarker.Extended;
        _gear?.Visible = state == StateMarker.Initial;
    }

    public void AllOff()
    {
        _on = false;
        _head?.Visible = false;
        _gear?.Visible = false;
    }

    protected override void OnStart()
    {
        FindMarker();
        if (_on)
            SetOn();
    }

    private AbstractListenMarker? FindMarker()
    {
        if (_marker is null && GetInParents<AbstractListenMarker>() is { } marker)
        {
            _marker = marker;
            marker.ListenStateChange(OnStateChange);
        }
        return _marker;
    }

    private void OnStateChange(StateMarker state)
    {
        if (_on)
            SetOn(state);
    }

    private static Widget Ring(Skin skin) =>
        new Widget().Floating(Anchor.Fill).Inset(-Gap.Small).Skinned(skin).With(new Throb(0.15f)).Hidden();
}
