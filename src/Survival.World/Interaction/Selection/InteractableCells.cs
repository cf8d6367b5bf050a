using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>An inventory cell whose item is to be dragged to the belt; its highlight is a hand that shows the drag.</summary>
public sealed class InteractableComponentInventory : Component, IInteractableComponent
{
    private string _uid = "";
    private bool _parentUp;
    private bool _isTextUp;
    private Action<string, string>? _onPress;

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    public string Path { get; set; } = "";

    public bool IsSelected { get; set; }

    public bool IsCustomizedSelect => true;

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

    public void Listen(Action<string, string> onPress) => _onPress = onPress;

    public void Unlisten() => _onPress = null;

    private Transform? _target;
    private Select? _pressed;

    public void Set(string uid, Transform target)
    {
        _uid = uid;
        _target = target;
    }

    public void SetComponentUid(string uid) { }

    /// <summary>The uid changes with the cell's item during a drag, so it is remembered at the press.</summary>
    /// <remarks>Not named OnStart, which is every component's own first-frame call in our engine.</remarks>
    public void OnPressStart() => _pressed = new Select(Path, ComponentUid);

    public void OnClick()
    {
        if (_pressed is { } pressed)
            _onPress?.Invoke(pressed.Path, pressed.ComponentUid);
    }

    public void Select()
    {
        Log.Info("[InteractableSelecteInventory] Select");
        InventoryHand.ShowDrag(this, Transform, _target ?? Transform, Select);
    }

    public void Deselect()
    {
        Log.Info("[InteractableSelecteInventory] Deselect");
        InventoryHand.Hide(this);
    }
}

/// <summary>A station's input cell, into which the inventory cell of the same item is to be dragged.</summary>
public sealed class InteractableComponentStationInput : Component, IInteractableComponent
{
    private string _uid = "";
    private bool _parentUp;
    private bool _isTextUp;
    private Action<string, string>? _onPress;

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    public string Path { get; set; } = "";

    public bool IsSelected { get; set; }

    public bool IsCustomizedSelect => true;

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

    public void Listen(Action<string, string> onPress) => _onPress = onPress;

    public void Unlisten() => _onPress = null;

    private UIDragItemCell? _source;

    /// <summary>A copy of the element's uid.</summary>
    public string Uid { get; private set; } = "";

    public void SetComponentUid(string uid)
    {
        _uid = uid;
        Uid = uid;
    }

    public void Select()
    {
        _source = InventoryHand.FindCell(this, ComponentUid.Replace("Input", ""));
        if (_source is null)
            return;
        _source.ListenEndDrag(null, OnDragEnded);
        InventoryHand.ShowDrag(this, _source.Transform, Transform, Select);
    }

    public void Deselect()
    {
        Log.Info("[InteractableComponentStationInput] Deselect");
        InventoryHand.Hide(this);
    }

    public void OnClick()
    {
        if (_onPress is null)
            return;
        _onPress(Path, ComponentUid);
        _source?.UnlistenEndDrag();
    }

    private void OnDragEnded(SceneObject target)
    {
        if (target == SceneObject)
            OnClick();
    }
}

/// <summary>A station's output cell, which counts as pressed when its product appears.</summary>
public sealed class InteractableComponentStationOutput : Component, IInteractableComponent
{
    private string _uid = "";
    private bool _parentUp;
    private bool _isTextUp;
    private Action<string, string>? _onPress;

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    public string Path { get; set; } = "";

    public bool IsSelected { get; set; }

    public bool IsCustomizedSelect => true;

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

    public void Listen(Action<string, string> onPress) => _onPress = onPress;

    public void Unlisten() => _onPress = null;

    /// <summary>A copy of the element's uid.</summary>
    public string Uid { get; private set; } = "";

    public void SetComponentUid(string uid)
    {
        _uid = uid;
        Uid = uid;
    }

    public void Select()
    {
        if (InventoryHand.FindCell(this, ComponentUid) is not { } cell)
            return;
        cell.ListenSet(() =>
        {
            OnClick();
            cell.UnlistenSet();
        });
        var hand = InventoryHand.Of(this);
        (hand.Visible, hand.Finger.Visible, hand.Transform.Position) = (true, false, cell.Transform.Position);
    }

    public void Deselect()
    {
        Log.Info("[InteractableComponentStationOutput] Deselect");
        InventoryHand.Of(this).Finger.Visible = true;
        InventoryHand.Hide(this);
    }

    public void OnClick() => _onPress?.Invoke(Path, ComponentUid);
}

/// <summary>The inventory's hand, which the cells of the inventory and of the stations move to show a drag.</summary>
internal static class InventoryHand
{
    private const float DragSeconds = 2;

    public static InteractableSelecterInventory Of(Component cell) => cell.Resolve<InteractableSelecterInventory>();

    /// <summary>Moves the hand from one place to the other over two seconds, and then again.</summary>
    public static void ShowDrag(Component cell, Transform from, Transform to, Action again)
    {
        var hand = Of(cell);
        Tween.Kill(hand);
        hand.Visible = true;
        Tween
            .To(() => 0f, t => hand.Transform.Position = Vector3.Lerp(from.Position, to.Position, t), 1, DragSeconds)
            .SetEase(Ease.InOutCubic)
            .SetTarget(hand)
            .OnComplete(again);
    }

    public static void Hide(Component cell)
    {
        var hand = Of(cell);
        Tween.Kill(hand);
        hand.Visible = false;
    }

    /// <summary>The drag cell of that uid in the cell's window.</summary>
    public static UIDragItemCell? FindCell(IInteractableComponent cell, string uid) =>
        ((Component)cell).Resolve<InteractableManager>().GetComponentTransform(cell.Path, uid)?.Get<UIDragItemCell>();
}
