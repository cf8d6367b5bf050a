using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The root of the tree of windows: both HUD canvases lie under it, and it owns the selection frame.</summary>
public sealed class InteractableView : Component, IInteractableWindow
{
    private bool _isUpdatePending;

    public string WindowUid => "Main";
    public bool IsActive => SceneObject.ActiveSelf;

    public InteractableSelecter Selecter => field ??= new InteractableSelecter().Do(Resolve<UIHudInterface>().Add);

    public void Listen(Action onUpdate) { }

    public void Unlisten() { }

    /// <summary>Runs the update at the end of the frame, once however often it is asked for.</summary>
    public void UpdateState(Action update)
    {
        if (_isUpdatePending || !SceneObject.IsActive)
            return;
        _isUpdatePending = true;
        StartRoutine(AtEndOfFrame());

        IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            _isUpdatePending = false;
            update();
        }
    }

    public void Select(InteractableElement element)
    {
        Resolve<DeselectAllMarkersHint>().Fire();
        string domain = $"{element.Path}.{element.ComponentUid}";
        string key = $"{domain}.Name";
        string text = Resolve<LocalizationManager>().Get(domain, "Name", ignoreException: true);
        if (LocalizationManager.IsMissing(text))
            (key, text) = ("", "");
        if (!element.IsCustomizedSelect)
            Selecter.Select(element, key);
        (element as InteractableComponentMarker)?.Txt = text;
        element.IsSelected = true;
        element.Select();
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
        hudInterface.Transform.SetParent(Transform, true);
        hudController.Transform.SetParent(Transform, true);
    }

    protected override void OnDisabled() => _isUpdatePending = false;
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
