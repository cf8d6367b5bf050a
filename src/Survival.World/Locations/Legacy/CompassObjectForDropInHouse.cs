using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>The container to go to next in a house, with all the others.</summary>
public sealed class CompassObjectForDropInHouse(Transform transform, List<DropInHouse> dropInHouse, bool isOnMyFloor)
    : CompassObject(CompassIconType.DropInHouse, transform)
{
    public bool IsOnMyFloor = isOnMyFloor;
    public List<DropInHouse> DropInHouse = dropInHouse;
}
