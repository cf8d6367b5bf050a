namespace Survival.Interaction;

/// <summary>Asks for the plain description of a name at a press. No popup serves it at present.</summary>
public class ObjectDescription : BaseObjectDescription, IPointerDown
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.Standart;

    public void SetName(string name) => Uid = name;

    public virtual void OnPointerDown(PointerEvent pointer) => Ask();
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
}
