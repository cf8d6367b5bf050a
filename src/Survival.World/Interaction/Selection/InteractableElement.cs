namespace Survival.Interaction;

/// <summary>What all kinds of element have in common.</summary>
public abstract class InteractableElement(string uid) : Component, IInteractableComponent
{
    private string _uid = uid;

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    private readonly bool _isCustomizedHighlited;
    private InteractableViewType _type;
    private InteractableHandForcedDirection _forcedDirection;
    private bool _withParentShadow;
    private bool _parentUp;
    private bool _isTextUp;

    public string Path { get; set; } = "";

    public bool IsCustomizedSelect
    {
        get => _isCustomizedHighlited;
        init => _isCustomizedHighlited = value;
    }

    public virtual InteractableViewType Type
    {
        get => _type;
        set => _type = value;
    }

    public virtual InteractableHandForcedDirection ForcedDirection
    {
        get => _forcedDirection;
        set => _forcedDirection = value;
    }

    public bool ParentUp
    {
        get => _parentUp;
        set => _parentUp = value;
    }

    public virtual bool WithShadow
    {
        get => _withParentShadow;
        set => _withParentShadow = value;
    }

    public virtual bool IsSelected { get; set; }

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

    protected Action<string, string>? OnPress { get; private set; }

    public void Listen(Action<string, string> onPress) => OnPress = onPress;

    public void Unlisten() => OnPress = null;

    public virtual void Select() { }

    public virtual void Deselect() { }

    public virtual void SetComponentUid(string uid) => _uid = uid;
}

/// <summary>
/// The kinds that draw their own highlight or report presses: a square, no forced hand, no parent shadow, whatever
/// is written to them.
/// </summary>
public abstract class SpecialisedInteractableElement(string uid) : InteractableElement(uid)
{
    public override InteractableViewType Type
    {
        get => InteractableViewType.Square;
        set { }
    }

    public override InteractableHandForcedDirection ForcedDirection
    {
        get => InteractableHandForcedDirection.None;
        set { }
    }

    public override bool WithShadow
    {
        get => false;
        set { }
    }
}
