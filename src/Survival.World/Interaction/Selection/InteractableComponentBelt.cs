namespace Survival.Interaction;

/// <summary>A belt cell, which reports its clicks. It draws a square, with no forced hand and no parent shadow.</summary>
public sealed class InteractableComponentBelt(string uid = "") : Component, IInteractableComponent
{
    private string _uid = uid;
    private bool _isCustomizedHighlited;
    private bool _parentUp;
    private bool _isTextUp;
    private bool _isSelected;
    private Action<string, string>? _onPress;

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    public string Path { get; set; } = "";

    public bool IsSelected
    {
        get => _isSelected;
        set => _isSelected = value;
    }

    public bool IsCustomizedSelect
    {
        get => _isCustomizedHighlited;
        init => _isCustomizedHighlited = value;
    }

    public InteractableViewType Type => InteractableViewType.Square;

    public InteractableHandForcedDirection ForcedDirection => InteractableHandForcedDirection.None;

    public bool WithShadow
    {
        get => false;
        set { }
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

    /// <summary>The widget the cell stands on: our components have no rectangle of their own.</summary>
    public Widget Widget => SceneObject.Require<Widget>();

    public void SetComponentUid(string uid) => _uid = uid;

    public void Listen(Action<string, string> onPress) => _onPress = onPress;

    public void Unlisten() => _onPress = null;

    public void Select() { }

    public void Deselect() { }

    public void OnPointerClick(PointerEvent? pointer = null) => _onPress?.Invoke(Path, ComponentUid);
}
