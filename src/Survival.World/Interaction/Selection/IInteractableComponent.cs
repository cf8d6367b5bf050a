namespace Survival.Interaction;

/// <summary>An interface element that the tutorial can point at.</summary>
public interface IInteractableComponent
{
    string ComponentUid { get; }

    /// <summary>The path of the element's window, written by the tree.</summary>
    string Path { get; set; }

    /// <summary>The element draws its own highlight instead of using the shared frame.</summary>
    bool IsCustomizedSelect { get; }
    InteractableViewType Type { get; }
    InteractableHandForcedDirection ForcedDirection { get; }
    bool ParentUp { get; }
    bool WithShadow { get; set; }
    bool IsSelected { get; set; }
    bool IsTextUp { get; }

    void Listen(Action<string, string> onPress);
    void Unlisten();
    void Select();
    void Deselect();
    void SetComponentUid(string uid);
}

/// <summary>A node of the tree of windows that elements are addressed by.</summary>
public interface IInteractableWindow
{
    string WindowUid { get; }
    bool IsActive { get; }

    void Listen(Action onUpdate);
    void Unlisten();
}

public enum InteractableViewType
{
    Square,
    Circle,
    RoundSquare,
    Empty,
}

public enum InteractableHandForcedDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
    FromParentCenter,
    WithoutHand,
}

/// <summary>The address of an element: its window's path and its own uid. Both are none until first written.</summary>
public readonly record struct Select
{
    public readonly string Path;
    public readonly string ComponentUid;

    public Select(string path, string componentUid) => (Path, ComponentUid) = (path, componentUid);
}
