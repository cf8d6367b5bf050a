using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The root of the tree of windows: both HUD canvases lie under it, and it owns the selection frame.</summary>
public sealed class InteractableView : Component, IInteractableWindow
{
    private bool _isUpdatePending;
    private Routine? _routine;
    private Action? _updateState;
    private bool _isListen;
    private UIHudInterface? _hudInterface;
    private UIHudController? _controllerInterface;

    public string WindowUid => "Main";
    public bool IsActive => SceneObject.ActiveSelf;

    public InteractableSelecter Selecter => field ??= new InteractableSelecter().Do(Resolve<UIHudInterface>().Add);

    /// <summary>Keeps the callback; the root is always there, so it never calls it.</summary>
    public void Listen(Action onUpdate) => (_updateState, _isListen) = (onUpdate, true);

    public void Unlisten() => (_updateState, _isListen) = (null, false);

    /// <summary>Runs the update at the end of the frame, once however often it is asked for.</summary>
    public void UpdateState(Action update)
    {
        if (_isUpdatePending || !SceneObject.IsActive)
            return;
        try
        {
            _isUpdatePending = true;
            StartRoutine(AtEndOfFrame());
        }
        catch (Exception exception)
        {
            Log.Error($"[{nameof(InteractableView)}] UpdateState _ {exception.StackTrace} {exception.Message}");
        }

        IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            _isUpdatePending = false;
            update();
        }
    }

    /// <summary>
    /// Moves the frame onto the controls canvas while the main screen is up, else onto the interface canvas, and
    /// frames the element over the next frames. With no element the frame only changes canvas.
    /// </summary>
    public void Select(InteractableElement? element, bool isMainScreen)
    {
        GameCanvas canvas = isMainScreen
            ? _controllerInterface ?? Resolve<UIHudController>()
            : _hudInterface ?? Resolve<UIHudInterface>();
        canvas.Add(Selecter);
        Selecter.BringToFront();
        StopRoutine(_routine);
        _routine = null;
        if (element is null || element.IsDestroyed)
            return;
        _routine = StartRoutine(SelectObject(element));
        Resolve<DeselectAllMarkersHint>().Fire();
    }

    public void Deselect(InteractableElement element)
    {
        if (!element.IsCustomizedSelect)
            Selecter.Deselect();
        element.Deselect();
        element.IsSelected = false;
    }

    /// <summary>Takes both canvases in, so that every window's path begins here.</summary>
    public void Adopt(UIHudInterface hudInterface, UIHudController hudController)
    {
        (_hudInterface, _controllerInterface) = (hudInterface, hudController);
        hudInterface.Transform.SetParent(Transform, true);
        hudController.Transform.SetParent(Transform, true);
    }

    protected override void OnDisabled()
    {
        _isUpdatePending = false;
        StopAllRoutines();
        _routine = null;
    }

    private IEnumerator SelectObject(InteractableElement element)
    {
        yield return null;
        string domain = $"{element.Path}.{element.ComponentUid}";
        string key = $"{domain}.Name";
        string text = Resolve<LocalizationManager>().Get(domain, "Name", ignoreException: true);
        if (Untranslated.Is(text))
            (key, text) = ("", "");
        if (!element.IsCustomizedSelect)
        {
            Selecter.Select(
                element.Widget,
                element.Type,
                element.ForcedDirection,
                element.WithShadow,
                element.ParentUp,
                key,
                element.IsTextUp
            );
            Selecter.SceneObject.SetActive(false);
            yield return null;
            Selecter.SceneObject.SetActive(true);
        }
        (element as InteractableComponentMarker)?.Txt = text;
        element.IsSelected = true;
        element.Select();
    }
}

/// <summary>Makes the widget it is on a window of the tree.</summary>
public sealed class InteractableWindow(string uid) : Component, IInteractableWindow
{
    private Action? _onUpdate;

    public string WindowUid => uid;
    public bool IsActive => SceneObject.IsActive;

    public void Listen(Action onUpdate) => _onUpdate = onUpdate;

    public void Unlisten() => _onUpdate = null;

    protected override void OnEnabled() => _onUpdate?.Invoke();

    protected override void OnDisabled() => _onUpdate?.Invoke();
}
