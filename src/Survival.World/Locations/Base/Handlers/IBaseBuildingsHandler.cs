using Survival.Core;
using Survival.Interaction;
using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Carries out the player's use of a building that is in one of its states.</summary>
public interface IBaseBuildingsHandler
{
    List<State> Types { get; }
    void Open(string uid);
}
