using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Where an entry ring lies from the player, as the hint that sends the player there says it.</summary>
public enum RingSide
{
    Ahead,
    FarSide,
    Left,
    Right,
    Behind,
}
