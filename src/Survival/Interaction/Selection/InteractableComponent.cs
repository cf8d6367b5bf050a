/*
 * Gives interface elements a uid and a press callback, so that highlights and finger hints can
 * address them. InteractableManager sets the callback through Listen. InteractableComponent tells
 * InteractableFingersManager when it is enabled, disabled or renamed, while the belt variant
 * passes its clicks to the callback.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>What all kinds of element have in common.</summary>
public abstract class InteractableElement(string uid) : Component, IInteractableComponent
{
    private string _uid = uid;

    /// <summary>
    /// The setter goes through the virtual method so that a derived class can announce the new uid;
    /// writing the field directly would skip that.
    /// </summary>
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

    /// <summary>
    /// There is one slot, so a second Listen replaces the first callback.
    /// </summary>
    public void Listen(Action<string, string> onPress) => OnPress = onPress;

    public void Unlisten() => OnPress = null;

    public virtual void Select() { }

    public virtual void Deselect() { }

    public virtual void SetComponentUid(string uid) => _uid = uid;
}

/// <summary>Names the widget it is on, so that a finger hint can put the selection frame around it.</summary>
public sealed class InteractableComponent(string uid = "") : InteractableElement(uid), IInteractableButton
{
    public override void SetComponentUid(string uid)
    {
        // An unchanged uid stops here, which spares the finger manager a needless update.
        if (uid == ComponentUid)
            return;
        // The new uid has to be stored before the manager is told, or it would still read the old
        // one.
        base.SetComponentUid(uid);
        InteractableFingersManager.Instance?.OnAvailableInteractableUpdate();
    }

    public void Enable() => InteractableFingersManager.Instance?.EnableInteractable(this);

    protected override void OnEnabled() => Enable();

    protected override void OnDisabled() => InteractableFingersManager.Instance?.DisableInteractable(this);
}

/// <summary>A belt cell, which reports its clicks.</summary>
public sealed class InteractableComponentBelt(string uid = "") : InteractableElement(uid)
{
    /// <summary>
    /// Does nothing while nobody listens.
    /// </summary>
    public void OnPointerClick(PointerEvent? pointer = null) => OnPress?.Invoke(Path, ComponentUid);
}
