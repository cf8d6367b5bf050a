using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The root of the tree of windows: both HUD canvases lie under it, and it owns the selection frame.</summary>
public sealed class InteractableView : Component, IInteractableWindow
{
    private readonly Template<InteractableSelecter> _selecterPref = new(nameof(InteractableSelecter), () => new());
    private InteractableSelecter? _selecter;
    private Routine? _routine;
    private Routine? _routineUpdate;
    private UIHudInterface? _hudInterface;
    private UIHudController? _controllerInterface;
    private Action? _updateState;
    private bool _isListen;
    private LocalizationManager? _localization;
    private DeselectAllMarkersHint? _deselectAllMarkersHint;

    public string WindowUid => "Main";
    public bool IsActive => SceneObject.ActiveSelf;

    public InteractableSelecter Selecter =>
        _selecter ??= _selecterPref.Build().Do((_hudInterface ?? Resolve<UIHudInterface>()).Add);

    [Inject]
    private void Construct(LocalizationManager localization, DeselectAllMarkersHint deselectAllMarkersHint) =>
        (_localization, _deselectAllMarkersHint) = (localization, deselectAllMarkersHint);

    /// <summary>Keeps the callback; the root is always there, so it never calls it.</summary>
    public void Listen(Action onUpdate) => (_updateState, _isListen) = (onUpdate, true);

    public void Unlisten() => (_updateState, _isListen) = (null, false);

    /// <summary>Runs the update at the end of the frame, once however often it is asked for.</summary>
    public void UpdateState(Action update)
    {
        if (_routineUpdate is not null || !SceneObject.IsActive)
            return;
        try
        {
            _routineUpdate = StartRoutine(AtEndOfFrame());
        }
        catch (Exception exception)
        {
            Log.Info($"[{nameof(InteractableView)}] UpdateState _ {exception.StackTrace} {exception.Message}");
        }

        IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            _routineUpdate = null;
            update();
        }
    }

    /// <summary>
    /// Moves the frame onto the controls canvas while the main screen is up, else onto the interface canvas, and
    /// frames the element over the next frames. With no element the frame only changes canvas.
    /// </summary>
    public void Select(ComponentData? element, bool isMainScreen)
    {
        GameCanvas canvas = isMainScreen
            ? _controllerInterface ?? Resolve<UIHudController>()
            : _hudInterface ?? Resolve<UIHudInterface>();
        canvas.Add(Selecter);
        Selecter.BringToFront();
        StopRoutine(_routine);
        _routine = null;
        if (element is null || element.Transform.IsDestroyed)
            return;
        _routine = StartRoutine(SelectObject(element));
        _deselectAllMarkersHint?.Fire();
    }

    public void Deselect(ComponentData element)
    {
        if (!element.IComponent.IsCustomizedSelect)
            Selecter.Deselect();
        element.IComponent.Deselect();
        element.IComponent.IsSelected = false;
    }

    /// <summary>
    /// Takes both canvases in, so that every window's path begins here. The manager hands them over: the view is
    /// made from its template when the manager first asks for it, so its own waking would come after the tree is built.
    /// </summary>
    public void Adopt(UIHudInterface hudInterface, UIHudController hudController)
    {
        (_hudInterface, _controllerInterface) = (hudInterface, hudController);
        hudInterface.Transform.SetParent(Transform, true);
        hudController.Transform.SetParent(Transform, true);
    }

    protected override void OnDisabled()
    {
        _routineUpdate = null;
        StopAllRoutines();
        _routine = null;
    }

    private IEnumerator SelectObject(ComponentData element)
    {
        yield return null;
        var component = element.IComponent;
        string domain = $"{component.Path}.{component.ComponentUid}";
        // The frame is handed the text's key, not the text: our labels localize their key themselves, so the hint
        // follows a change of language while it shows.
        string key = $"{domain}.Name";
        string text = (_localization ?? Resolve<LocalizationManager>()).Get(domain, "Name", ignoreException: true);
        if (Untranslated.Is(text))
            (key, text) = ("", "");
        if (!component.IsCustomizedSelect)
        {
            Selecter.Select(
                element.Transform.Require<Widget>(),
                component.Type,
                component.ForcedDirection,
                component.WithShadow,
                component.ParentUp,
                key,
                component.IsTextUp
            );
            Selecter.SceneObject.SetActive(false);
            yield return null;
            Selecter.SceneObject.SetActive(true);
        }
        (component as InteractableComponentMarker)?.Txt = text;
        component.IsSelected = true;
        component.Select();
    }
}

/// <summary>Makes the widget it is on a window of the tree.</summary>
public sealed class InteractableWindow(string uid) : Component, IInteractableWindow
{
    private readonly string _uid = uid;
    private Action? _updateState;

    public string WindowUid => _uid;
    public bool IsActive => SceneObject.IsActive;

    public void Listen(Action onUpdate) => _updateState = onUpdate;

    public void Unlisten() => _updateState = null;

    protected override void OnEnabled() => _updateState?.Invoke();

    protected override void OnDisabled() => _updateState?.Invoke();
}
