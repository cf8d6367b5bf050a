using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The action button's use of the zone that the player stands in.</summary>
public sealed class EnterPlaceActivity(
    BaseBuildingEnterPlacesManager places,
    IBaseBuildingsManager buildings,
    // The treasures' window is the shop's, which this assembly may not name: it answers through this interface.
    ISanctuaryWindow treasures
) : IActivityNonThing
{
    public string Icon => ActionIcons.Use;
    public int Priority => 1200;

    public bool Check() => places.CurrentEnterPlace != "" && places.CurrentEnterPlaceState != State.NoInteraction;

    public void Act(Cell? cell)
    {
        if (places.CurrentEnterPlace == "Sanctuary.Enter")
            treasures.OpenWindow();
        else
            buildings.OpenBuilding(places.CurrentEnterPlace, places.CurrentEnterPlaceState);
    }
}
