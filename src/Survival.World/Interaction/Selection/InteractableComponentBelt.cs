namespace Survival.Interaction;

/// <summary>A belt cell, which reports its clicks.</summary>
public sealed class InteractableComponentBelt(string uid = "") : SpecialisedInteractableElement(uid)
{
    private bool _isSelected;

    public override bool IsSelected
    {
        get => _isSelected;
        set => _isSelected = value;
    }

    public void OnPointerClick(PointerEvent? pointer = null) => OnPress?.Invoke(Path, ComponentUid);
}
