namespace Survival.Interaction;

/// <summary>A belt cell, which reports its clicks.</summary>
public sealed class InteractableComponentBelt(string uid = "") : SpecialisedInteractableElement(uid)
{
    public void OnPointerClick(PointerEvent? pointer = null) => OnPress?.Invoke(Path, ComponentUid);
}
