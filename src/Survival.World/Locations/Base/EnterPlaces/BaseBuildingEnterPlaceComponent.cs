using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The zone of an ordinary building or heap.</summary>
public sealed class BaseBuildingEnterPlaceComponent(string uid, Renderer marker, Collider zone)
    : AbstractBaseBuildingEnterPlaceComponent(uid, marker, zone)
{
    private BaseBuildingEnterPlaceActivate? _placeActivate;
    private BaseBuildingEnterPlaceDeactivate? _placeDeactivate;

    protected override void OnStart()
    {
        _placeActivate = Resolve<BaseBuildingEnterPlaceActivate>();
        _placeDeactivate = Resolve<BaseBuildingEnterPlaceDeactivate>();
    }

    protected override void OnTriggerEnterNow() =>
        (_placeActivate ??= Resolve<BaseBuildingEnterPlaceActivate>()).Fire(Uid, State);

    protected override void OnTriggerExitNow() =>
        (_placeDeactivate ??= Resolve<BaseBuildingEnterPlaceDeactivate>()).Fire();
}
