namespace Survival.Locations;

/// <summary>The tool that a resource is gathered with.</summary>
public enum MarkerIconNameType
{
    Axe,
    PickAxe,
    EmptyHand,
}

/// <summary>Says which tool a resource needs, and so which icon its marker shows.</summary>
public sealed class MarkerIconName(MarkerIconNameType type = MarkerIconNameType.Axe) : Component
{
    public const string HandIcon = "UIicon_action_02";

    public MarkerIconNameType Type { get; private set; } = type;

    public string Icon =>
        Type switch
        {
            MarkerIconNameType.Axe => "UIicon_action_03",
            MarkerIconNameType.PickAxe => "UIicon_action_04",
            _ => HandIcon,
        };

    public void SetType(MarkerIconNameType type) => Type = type;
}
