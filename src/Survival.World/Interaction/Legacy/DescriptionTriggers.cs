namespace Survival.Interaction;

/// <summary>Asks for the plain description of a name at a press. No popup serves it at present.</summary>
public class ObjectDescription : BaseObjectDescription, IPointerDown
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.Standart;

    public void SetName(string name) => Name = name;

    public virtual void OnPointerDown(PointerEvent pointer) => Ask();

    /// <summary>Only the box's top and bottom are wanted: the popup always goes above or below.</summary>
    protected override void Calculate()
    {
        if (Target is not { IsDestroyed: false } target)
            return;
        SetBox(target.Size);
        Draw();
        OnScaled?.Invoke();
    }

    /// <summary>Above or below, placed as it falls: the screen's edges are not looked at.</summary>
    protected override void Draw() => Target!.ScreenPosition = ToScreen(AboveOrBelow(ToCentre()));
}

/// <summary>Toggles the description of an older quest. No popup serves it at present.</summary>
public sealed class QuestObjectDescription : ObjectDescription
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.Quest;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsVisible)
            Dispose();
        else
            Show();
    }

    /// <summary>Always beside, placed as it falls.</summary>
    protected override void Draw() => Target!.ScreenPosition = ToScreen(Beside(ToCentre()));
}
