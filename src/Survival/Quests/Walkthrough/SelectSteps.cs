using Survival.Interaction;

namespace Survival.Quests;

/// <summary>One step of an interface walk-through: elements to press in order, and others lit alongside.</summary>
public sealed class SelectSteps
{
    public List<Select> SupportSteps = [];
    public List<Select> MainSteps = [];
}

/// <summary>An element that statistics events point at.</summary>
public sealed class SelectStep
{
    public List<string> StatisticEvents = [];
    public string InteractableUid = "";
    public InteractableType InteractableType;
}

public enum InteractableType
{
    Temp,
    Permanent,
    Hide,
}
