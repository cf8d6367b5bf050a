/*
 * Keeps a tree of windows, each holding the uids requested in it, and highlights the chosen
 * element of the window that is open. Requests arrive by signal or through AddComponent and
 * RemoveComponent. UpdateState, queued through the view, finds the open window, moves the
 * highlight and publishes it; presses are published through a second observable. An
 * UpdateInterfaceTree signal leads to a rebuild in LateStep, which carries the requests over to
 * the new tree.
 */
using Survival.Core;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Highlights the element that the tutorial asks for in whichever window is shown, and publishes presses.</summary>
public sealed class InteractableManager : Subscriber, ILateStepable
{
    public const string SelectedValue = "ComponentSelect";
    public const string ClickedValue = "ComponentClicked";

    private const int StepsBetweenRebuilds = 3;

    private readonly InteractableView _view;
    private readonly StopTrainingManager _training;
    private readonly SelectMarkerHint _markerHint;
    private readonly Observable<Select> _selected;
    private readonly Observable<Select> _clicked;
    private WindowData _root;
    /// <summary>
    /// The window that the last UpdateState found open; null before the first one.
    /// </summary>
    private string? _openedPath;
    private int _pause;

    /// <summary>What the callers asked for, by window path; a record of the requests kept beside the tree.</summary>
    private readonly Dictionary<string, List<string>> _waitRegister = [];

    public InteractableManager(
        InteractableView view,
        UIHudInterface hudInterface,
        UIHudController hudController,
        ObserverManager observers,
        StopTrainingManager training,
        SelectMarkerHint markerHint,
        SceneMarkerInteractionHint markers
    )
    {
        (_view, _training, _markerHint) = (view, training, markerHint);
        (_selected, _clicked) = (observers.Register<Select>(SelectedValue), observers.Register<Select>(ClickedValue));
        (_selected.Value, _clicked.Value) = (new Select(), new Select());
        view.Adopt(hudInterface, hudController);
        _root = BuildTree();
        // Scene markers get the press handler here, apart from the elements that BuildTree
        // connects.
        markers.SetPress(OnPress);
        Update();
    }

    /// <summary>
    /// Starts true because the constructor has just built the tree; the rebuild signal clears it
    /// and LateStep sets it again.
    /// </summary>
    public bool IsPaused { get; private set; } = true;

    public bool AddComponent(string windowsPath, string componentUid)
    {
        // The marker head is handled before the window search: the hint is fired at once and no
        // request is stored, so a rebuild does not repeat it.
        if (windowsPath == SceneMarkerInteractionHint.MARKER_HEAD)
        {
            _markerHint.Fire(componentUid, true);
            return true;
        }
        if (Find(windowsPath) is not { } window)
            return false;
        // The request stays with the window even if it is closed, and UpdateState can act on it
        // once the window opens. True therefore means that the window was found, not that anything
        // is highlighted.
        window.Request(componentUid);
        if (
            windowsPath == _openedPath
            && window.SelectComponent() is { } next
            && window.GetSelectedComponent()?.ComponentUid != next.ComponentUid
        )
            Select(next);
        return true;
    }

    public bool RemoveComponent(string windowsPath, string componentUid)
    {
        if (Find(windowsPath) is not { } window)
            return false;
        if (windowsPath == _openedPath)
            Deselect(window.GetSelectedComponent());
        window.Requested.Remove(componentUid);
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

    /// <summary>
    /// Null if the window or the element is not in the tree; of several elements with one uid, the
    /// first counts.
    /// </summary>
    public Transform? GetComponentTransform(string windowsPath, string componentUid) =>
        Find(windowsPath)?.Elements.FirstOrDefault(element => element.ComponentUid == componentUid)?.Transform;

    /// <summary>Has the highlight brought up to date at the end of the frame.</summary>
    public void Update() => _view.UpdateState(UpdateState);

    public void LateStep()
    {
        // After a rebuild the next three calls stop here, at 3, 2 and 1, and the fourth does the
        // work, which keeps frequent signals from rebuilding the tree each time.
        if (_pause-- > 0)
            return;
        (_pause, IsPaused) = (StepsBetweenRebuilds, true);
        // Requests live on the nodes, so they are collected before the tree is replaced or they
        // would be lost with it.
        var requests = _root.All().SelectMany(node => node.Requested.Select(uid => (node.WindowPath, uid))).ToList();
        // Has to run while _root is still the old tree; after BuildTree it would take away the
        // listeners just set.
        Unlisten();
        _root = BuildTree();
        // A request whose window is gone from the new tree is dropped, since AddComponent then
        // returns false.
        requests.ForEach(request => AddComponent(request.WindowPath, request.uid));
        Update();
    }

    public override void Dispose()
    {
        Unlisten();
        base.Dispose();
    }

    /// <summary>
    /// The rebuild signal only clears a flag, so several signals before the next LateStep cost a
    /// single rebuild.
    /// </summary>
    [Inject]
    private void Listen(
        UpdateInterfaceTree rebuild,
        RegisterInteractable register,
        UnregisterInteractable unregister,
        SelectComponentNow select,
        DeselectComponentNow deselect
    ) =>
        Keep(
            rebuild.Subscribe(() => IsPaused = false),
            register.Subscribe(
                (path, uid) =>
                {
                    // The request is noted in the register even when AddComponent finds no such
                    // window.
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
            deselect.Subscribe(DeselectNow)
        );

    /// <summary>
    /// "Shop.Items.Buy" gives "Shop.Items" and "Buy". Without a dot LastIndexOf is -1, so the path
    /// is empty, which means the root, and the whole text is the uid.
    /// </summary>
    private static (string Path, string Uid) Split(string address) =>
        (address[..Math.Max(0, address.LastIndexOf('.'))], address[(address.LastIndexOf('.') + 1)..]);

    private WindowData? Find(string path) =>
        path == _root.WindowPath ? _root : _root.GetWindow(path.Split('.', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Connects each window's changes to Update and each element's presses to OnPress, so a tree
    /// has to go through Unlisten before it is given up.
    /// </summary>
    private WindowData BuildTree()
    {
        var root = new WindowData(_view.SceneObject, _view, "");
        foreach (var node in root.All())
        {
            node.Window.Listen(Update);
            foreach (var element in node.Elements)
                element.Listen(OnPress);
        }
        return root;
    }

    private void Unlisten()
    {
        foreach (var node in _root.All())
        {
            node.Window.Unlisten();
            foreach (var element in node.Elements)
                element.Unlisten();
        }
    }

    private void UpdateState()
    {
        // Read before _openedPath changes, because the highlight to remove may be in the window
        // that was open until now.
        var previous = _openedPath is null ? null : Find(_openedPath)?.GetSelectedComponent();
        // When no window is selected the root itself counts as the open one.
        var window = _root.GetSelectedWindow() ?? _root;
        _openedPath = window.WindowPath;
        var next = window.SelectComponent();
        // An unchanged element keeps its highlight untouched; otherwise the old one is taken off
        // before the new one is put on.
        if (next != previous)
        {
            Deselect(previous);
            if (next is not null)
                Select(next);
        }
        // Published even if the element is the same, with an empty uid when the window has nothing
        // to highlight.
        _selected.SetValue(new Select(window.WindowPath, next?.ComponentUid ?? ""));
    }

    private void SelectNow(string address)
    {
        var (path, uid) = Split(address);
        if (Find(path) is not { } window)
        {
            Log.Error($"не найдено окно {path}");
            return;
        }
        window.Request(uid);
        // Goes straight to the view, so unlike Select it does not ask whether the training is
        // stopped, nor whether this window is open.
        if (window.SelectComponent() is { } element)
            _view.Select(element);
    }

    private void DeselectNow(string address)
    {
        var (path, uid) = Split(address);
        // Fired before the window is looked up, so a marker's hint goes out even when the path
        // matches no window.
        _markerHint.Fire(uid, false);
        Deselect(Find(path)?.SelectComponent());
        Find(path)?.Requested.Remove(uid);
    }

    private void Select(InteractableElement element)
    {
        // While the training is stopped nothing is drawn, but the requests stay in the tree.
        if (!_training.IsStop)
            _view.Select(element);
    }

    private void Deselect(InteractableElement? element)
    {
        if (element is null)
            return;
        _view.Deselect(element);
        // The marker hint for the same uid goes out together with the frame.
        _markerHint.Fire(element.ComponentUid, false);
    }

    private void OnPress(string path, string uid) => _clicked.SetValue(new Select(path, uid));
}
