using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>The container to go to next in a house, with all the others.</summary>
public sealed record CompassObjectForDropInHouse(Transform Transform, List<DropInHouse> DropInHouse, bool IsOnMyFloor)
    : CompassObject(CompassIconType.DropInHouse, Transform);
