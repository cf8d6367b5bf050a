using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Names the widget it is on, so that a finger hint can put the selection frame around it.</summary>
public sealed class InteractableComponent(string uid = "") : InteractableElement(uid), IInteractableButton
{
    public override void SetComponentUid(string uid)
    {
        if (uid == ComponentUid)
            return;
        base.SetComponentUid(uid);
        InteractableFingersManager.Instance?.OnRenamed(this);
    }

    public void Enable() => InteractableFingersManager.Instance?.EnableInteractable(this);

    protected override void OnEnabled() => Enable();

    protected override void OnDisabled() => InteractableFingersManager.Instance?.DisableInteractable(this);
}
