namespace Ostrel.Engine.Interface;

/// <summary>One press of the pointer, from down to up, or its passing over a widget.</summary>
public sealed class PointerEvent
{
    /// <summary>In screen pixels, from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public float Wheel { get; set; }
    public bool IsDragging { get; set; }

    /// <summary>True when a key or code stands in for the pointer.</summary>
    public bool IsSimulated { get; init; }

    /// <summary>The topmost widget under the pointer now.</summary>
    public Widget? Over { get; set; }

    /// <summary>The widget that took the press.</summary>
    public Widget? Pressed { get; set; }

    /// <summary>The widget that takes the drag. A handler may pass the rest of the drag to another.</summary>
    public Widget? Dragged { get; set; }
}

/// <summary>A component that hears the pointer. An event goes to every handler on the nearest widget that has one.</summary>
public interface IPointerHandler;

public interface IPointerDown : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told of the release wherever it happens, when its widget took the press.</summary>
public interface IPointerUp : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when the pointer is released over the widget it went down on, unless an ancestor was dragged meanwhile.</summary>
public interface IPointerClick : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when the pointer comes over the widget or any of its children.</summary>
public interface IPointerEnter : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExit : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes drags that start on the widget or its children.</summary>
public interface IDrag : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    /// <summary>Called after the release and after any drop.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}

public interface IDrop : IPointerHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheel : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
