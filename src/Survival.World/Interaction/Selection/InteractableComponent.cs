using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Names the widget it is on, so that a finger hint can put the selection frame around it.</summary>
public sealed class InteractableComponent(string uid = "") : Component, IInteractableComponent, IInteractableButton
{
    private string _uid = uid;
    private bool _isCustomizedHighlited;
    private InteractableViewType _type;
    private InteractableHandForcedDirection _forcedDirection;
    private bool _withParentShadow;
    private bool _parentUp;
    private bool _isTextUp;

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    public string Path { get; set; } = "";

    public bool IsSelected { get; set; }

    public bool IsCustomizedSelect
    {
        get => _isCustomizedHighlited;
        init => _isCustomizedHighlited = value;
    }

    public InteractableViewType Type
    {
        get => _type;
        set => _type = value;
    }

    public InteractableHandForcedDirection ForcedDirection
    {
        get => _forcedDirection;
        set => _forcedDirection = value;
    }

    public bool WithShadow
    {
        get => _withParentShadow;
        set => _withParentShadow = value;
    }

    public bool ParentUp
    {
        get => _parentUp;
        set => _parentUp = value;
    }

    public bool IsTextUp
    {
        get => _isTextUp;
        set => _isTextUp = value;
    }

    /// <summary>
    /// The widget the element stands on: our components have no rectangle of their own, so the shared frame and the
    /// finger hints measure this one.
    /// </summary>
    public Widget Widget => SceneObject.Require<Widget>();

    public void SetComponentUid(string uid)
    {
        if (uid == _uid)
            return;
        _uid = uid;
        InteractableFingersManager.Instance?.OnRenamed(this);
    }

    public void Listen(Action<string, string> onPress) { }

    public void Unlisten() { }

    public void Select() { }

    public void Deselect() { }

    public void Enable() => InteractableFingersManager.Instance?.EnableInteractable(this);

    protected override void OnEnabled() => Enable();

    protected override void OnDisabled() => InteractableFingersManager.Instance?.DisableInteractable(this);
}
