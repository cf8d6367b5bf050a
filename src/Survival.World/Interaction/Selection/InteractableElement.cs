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

    public string Path { get; set; } = "";
    public bool IsCustomizedSelect { get; init; }
    public InteractableViewType Type { get; set; }
    public InteractableHandForcedDirection ForcedDirection { get; set; }
    public bool ParentUp { get; set; }
    public bool WithShadow { get; set; }
    public bool IsSelected { get; set; }
    public bool IsTextUp { get; set; }

    public Widget Widget => SceneObject.Require<Widget>();

    protected Action<string, string>? OnPress { get; private set; }

    public void Listen(Action<string, string> onPress) => OnPress = onPress;

    public void Unlisten() => OnPress = null;

    public virtual void Select() { }

    public virtual void Deselect() { }

    public virtual void SetComponentUid(string uid) => _uid = uid;
}
