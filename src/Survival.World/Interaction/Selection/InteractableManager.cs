using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Highlights the element that the tutorial asks for in whichever window is shown, and publishes presses.</summary>
public sealed class InteractableManager : IDisposable, ILateStepable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const int StepsBetweenRebuilds = 3;

    private readonly InteractableView _view;

    // The training stop and the HUD's controls panel stand in the game above the world: seams the world declares.
    private readonly ITrainingStop _training;
    private readonly SelectMarkerHint _markerHint;
    private readonly DeselectAllMarkersHint _deselectAllMarkers;

    // The HUD's controls panel is made with the HUD, after the tree that it lies in: it is asked for when first read.
    private readonly Lazy<IHudControls> _controls;
    private readonly Observable<Select> _observableComponentSelect;
    private readonly Observable<Select> _observableComponentClicked;
    private readonly WindowData _windows;
    private string[] _windowsOpened = [];
    private bool _isNotNeedToUpdateTree = true;
    private int _pause;

    /// <summary>What the callers asked for, by window path; a record of the requests kept beside the tree.</summary>
    private readonly Dictionary<string, List<string>> _waitRegister = [];

    public InteractableManager(
        InteractableView view,
        UIHudInterface hudInterface,
        UIHudController hudController,
        ObserverManager observers,
        ITrainingStop training,
        SelectMarkerHint markerHint,
        DeselectAllMarkersHint deselectAllMarkers,
        Lazy<IHudControls> controls,
        SceneMarkerInteractionHint markers
    )
    {
        (_view, _training, _markerHint, _deselectAllMarkers, _controls) = (
            view,
            training,
            markerHint,
            deselectAllMarkers,
            controls
        );
        (_observableComponentSelect, _observableComponentClicked) = (
            new Observable<Select>("ComponentSelect", true),
            new Observable<Select>("ComponentClicked", true)
        );
        observers.RegisterObservable(ref _observableComponentSelect);
        observers.RegisterObservable(ref _observableComponentClicked);
        // The view is made from its template when it is first asked for, here: its waking would come after the
        // tree below is built, so it takes both canvases in before.
        view.Adopt(hudInterface, hudController);
        _windows = new WindowData(view.SceneObject, "", OnPress);
        _windows.Listen(Update);
        foreach (var (path, uids) in _waitRegister)
        foreach (var uid in uids)
            AddComponent(path, uid);
        Update();
        markers.SetPress(OnPress);
    }

    public bool IsPaused => _isNotNeedToUpdateTree;

    public bool AddComponent(string windowsPath, string componentUid)
    {
        if (windowsPath == SceneMarkerInteractionHint.MARKER_HEAD)
        {
            _markerHint.Fire(componentUid, true);
            return true;
        }
        if (Find(windowsPath) is not { } window)
            return false;
        window.AddSelectedUid(componentUid);
        if (!PathEquals(windowsPath))
            return true;
        var current = window.GetSelectedComponent();
        if (
            window.SelectComponent() is not { } next
            || current?.IComponent.ComponentUid == next.IComponent.ComponentUid
        )
            return true;
        _deselectAllMarkers.Fire();
        Select(next);
        return true;
    }

    public bool RemoveComponent(string windowsPath, string componentUid)
    {
        if (Find(windowsPath) is not { } window)
            return false;
        if (PathEquals(windowsPath))
            Deselect(window.GetSelectedComponent());
        window.RemoveSelectedUid(componentUid);
        return true;
    }

    public void AddToWaitList(string windowPath, string componentUid)
    {
        var uids = _waitRegister.TryGetValue(windowPath, out var list) ? list : _waitRegister[windowPath] = [];
        if (!uids.Contains(componentUid))
            uids.Add(componentUid);
    }

    public void RemoveAtWaitList(string windowPath, string componentUid)
    {
        if (_waitRegister.TryGetValue(windowPath, out var uids))
            uids.Remove(componentUid);
    }

    public SceneObject? GetComponentTransform(string windowsPath, string componentUid) =>
        Find(windowsPath)?.GetComponent(componentUid)?.Transform;

    /// <summary>Has the highlight brought up to date at the end of the frame.</summary>
    public void Update() => _view.UpdateState(UpdateState);

    public void LateStep()
    {
        if (_pause >= 1)
        {
            _pause--;
            return;
        }
        Refresh();
        (_pause, _isNotNeedToUpdateTree) = (StepsBetweenRebuilds, true);
    }

    /// <summary>Builds the tree again from the scene and gives every window back what was asked of it.</summary>
    private void Refresh()
    {
        var requests = _windows.GetAllNeedSelect();
        _windows.Unlisten();
        _windows.Refresh(_view.SceneObject, "", OnPress);
        _windows.Listen(Update);
        foreach (var path in requests)
        foreach (var uid in path.ComponentUids)
        {
            AddComponent(path.WindowPath, uid);
            AddToWaitList(path.WindowPath, uid);
        }
        Update();
    }

    public void Dispose()
    {
        _view.Unlisten();
        _windows.Unlisten();
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }

    [Inject]
    private void Listen(
        UpdateInterfaceTree rebuild,
        RegisterInteractable register,
        UnregisterInteractable unregister,
        SelectComponentNow select,
        DeselectComponentNow deselect,
        UnloadLevel unloadLevel
    ) =>
        _subscriptions.AddRange([
            rebuild.Subscribe(() => _isNotNeedToUpdateTree = false),
            register.Subscribe(
                (path, uid) =>
                {
                    AddComponent(path, uid);
                    AddToWaitList(path, uid);
                }
            ),
            unregister.Subscribe(
                (path, uid) =>
                {
                    RemoveComponent(path, uid);
                    RemoveAtWaitList(path, uid);
                }
            ),
            select.Subscribe(SelectNow),
            deselect.Subscribe(DeselectNow),
            unloadLevel.Subscribe(Dispose),
        ]);

    /// <summary>Whether the path names the deepest window that the last update found shown.</summary>
    private bool PathEquals(string windowsPath) =>
        windowsPath.Split('.', StringSplitOptions.RemoveEmptyEntries).SequenceEqual(_windowsOpened);

    /// <summary>A full address: its window's segments, empty ones kept, and the element's uid last.</summary>
    private static (string[] Segments, string Uid) Split(string address) =>
        address.Split('.') is var segments ? (segments[..^1], segments[^1]) : default;

    private WindowData? Find(string path) => Find(path.Split('.', StringSplitOptions.RemoveEmptyEntries));

    // The root answers to its own uid: found only by its children, an element of the root could never be asked for,
    // nor the root's requests given back after a rebuild.
    private WindowData? Find(string[] segments) =>
        segments is [var only] && only == _windows.WindowPath ? _windows : _windows.GetWindow(segments);

    private void UpdateState()
    {
        try
        {
            var previous =
                _windowsOpened.Length == 0 ? null : _windows.GetWindow(_windowsOpened)?.GetSelectedComponent();
            _windowsOpened = [];
            var node = _windows;
            while (node.GetSelectedWindow() is { } shown)
            {
                _windowsOpened = shown.WindowPath.Split('.');
                node = shown;
            }
            if (node.SelectComponent() is not { } next)
            {
                Deselect(previous);
                Select(null);
                _observableComponentSelect.SetValue(new Select(node.WindowPath, ""));
                return;
            }
            // A new element of the window already written keeps the frame where it is: only the requests move it there.
            var (last, selected) = (_observableComponentSelect.Value, Of(next));
            if (last.Path != selected.Path && last.ComponentUid != selected.ComponentUid)
            {
                Deselect(previous);
                Select(next);
            }
            _observableComponentSelect.SetValue(selected);
        }
        catch (Exception exception)
        {
            Log.Info($"[{nameof(InteractableManager)}] UpdateState exeption. {exception}");
        }
    }

    private void SelectNow(string address)
    {
        var (path, uid) = Split(address);
        if (Find(path) is not { } window)
        {
            Log.Error($"не найдено окно {string.Join('.', path)}");
            return;
        }
        window.AddSelectedUid(uid);
        _view.Select(window.SelectComponent(), isMainScreen: true);
    }

    private void DeselectNow(string address)
    {
        var (path, uid) = Split(address);
        _markerHint.Fire(uid, false);
        if (Find(path) is not { } window)
            return;
        if (window.SelectComponent() is { } element)
            Deselect(element);
        window.RemoveSelectedUid(uid);
    }

    private void Select(ComponentData? element)
    {
        if (!_training.IsStop)
            _view.Select(element, _controls.Value.ControlsShown);
    }

    private void Deselect(ComponentData? element)
    {
        if (element is null)
            return;
        _view.Deselect(element);
        _markerHint.Fire(element.IComponent.ComponentUid, false);
    }

    private static Select Of(ComponentData element) => new(element.IComponent.Path, element.IComponent.ComponentUid);

    private void OnPress(string path, string uid) => _observableComponentClicked.SetValue(new Select(path, uid));
}
