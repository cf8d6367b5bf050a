using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>A cell whose highlight is a hand that shows a drag.</summary>
public abstract class InteractableDragElement : SpecialisedInteractableElement
{
    private const float DragSeconds = 2;

    protected InteractableDragElement()
        : base("") => IsCustomizedSelect = true;

    protected InteractableSelecterInventory Hand => Resolve<InteractableSelecterInventory>();

    public override void Deselect()
    {
        Tween.Kill(Hand);
        Hand.Visible = false;
    }

    protected void ShowDrag(Transform from, Transform to)
    {
        var hand = Hand;
        Tween.Kill(hand);
        hand.Visible = true;
        Tween
            .To(() => 0f, t => hand.Transform.Position = Vector3.Lerp(from.Position, to.Position, t), 1, DragSeconds)
            .SetEase(Ease.InOutCubic)
            .SetTarget(hand)
            .OnComplete(Select);
    }

    protected UIDragItemCell? FindCell(string uid) =>
        Resolve<InteractableManager>().GetComponentTransform(Path, uid)?.Get<UIDragItemCell>();
}

/// <summary>An inventory cell whose item is to be dragged to the belt.</summary>
public sealed class InteractableComponentInventory : InteractableDragElement
{
    private Transform? _target;
    private Select? _pressed;

    public void Set(string uid, Transform target)
    {
        base.SetComponentUid(uid);
        _target = target;
    }

    public override void SetComponentUid(string uid) { }

    /// <summary>The uid changes with the cell's item during a drag, so it is remembered at the press.</summary>
    /// <remarks>Not named OnStart, which is every component's own first-frame call in our engine.</remarks>
    public void OnPressStart() => _pressed = new Select(Path, ComponentUid);

    public void OnClick()
    {
        if (_pressed is { } pressed)
            OnPress?.Invoke(pressed.Path, pressed.ComponentUid);
    }

    public override void Select()
    {
        Log.Info("[InteractableSelecteInventory] Select");
        ShowDrag(Transform, _target ?? Transform);
    }

    public override void Deselect()
    {
        Log.Info("[InteractableSelecteInventory] Deselect");
        base.Deselect();
    }
}

/// <summary>A station's input cell, into which the inventory cell of the same item is to be dragged.</summary>
public sealed class InteractableComponentStationInput : InteractableDragElement
{
    private UIDragItemCell? _source;

    /// <summary>A copy of the element's uid.</summary>
    public string Uid { get; private set; } = "";

    public override void SetComponentUid(string uid)
    {
        base.SetComponentUid(uid);
        Uid = uid;
    }

    public override void Select()
    {
        _source = FindCell(ComponentUid.Replace("Input", ""));
        if (_source is null)
            return;
        _source.ListenEndDrag(null, OnDragEnded);
        ShowDrag(_source.Transform, Transform);
    }

    public override void Deselect()
    {
        Log.Info("[InteractableComponentStationInput] Deselect");
        base.Deselect();
    }

    public void OnClick()
    {
        if (OnPress is null)
            return;
        OnPress(Path, ComponentUid);
        _source?.UnlistenEndDrag();
    }

    private void OnDragEnded(SceneObject target)
    {
        if (target == SceneObject)
            OnClick();
    }
}

/// <summary>A station's output cell, which counts as pressed when its product appears.</summary>
public sealed class InteractableComponentStationOutput : InteractableDragElement
{
    /// <summary>A copy of the element's uid.</summary>
    public string Uid { get; private set; } = "";

    public override void SetComponentUid(string uid)
    {
        base.SetComponentUid(uid);
        Uid = uid;
    }

    public override void Select()
    {
        if (FindCell(ComponentUid) is not { } cell)
            return;
        cell.ListenSet(() =>
        {
            OnClick();
            cell.UnlistenSet();
        });
        (Hand.Visible, Hand.Finger.Visible, Hand.Transform.Position) = (true, false, cell.Transform.Position);
    }

    public override void Deselect()
    {
        Log.Info("[InteractableComponentStationOutput] Deselect");
        Hand.Finger.Visible = true;
        base.Deselect();
    }

    public void OnClick() => OnPress?.Invoke(Path, ComponentUid);
}
