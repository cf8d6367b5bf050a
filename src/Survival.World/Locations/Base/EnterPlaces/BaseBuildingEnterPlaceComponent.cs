using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The zone of an ordinary building or heap.</summary>
public sealed class BaseBuildingEnterPlaceComponent(string uid, Renderer marker, Collider zone)
    : AbstractBaseBuildingEnterPlaceComponent(uid, marker, zone)
{
    protected override void OnTriggerEnterNow() => Resolve<BaseBuildingEnterPlaceActivate>().Fire(Uid, State);
}
