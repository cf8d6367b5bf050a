namespace Survival.Interaction;

/// <summary>Offers the player a quick remedy for something lacking.</summary>
public sealed class UsefulHintsShow : Signal<UsefulHintsType>;

public enum UsefulHintsType
{
    None,
    Fuel,
    Axe,
    PickAxe,
    Health,
    Water,
    Food,
}
