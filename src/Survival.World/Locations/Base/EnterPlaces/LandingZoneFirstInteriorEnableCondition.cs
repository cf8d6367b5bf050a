using Survival.Interaction;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

// On the Subscriber base: the listeners it takes are kept there, and all let go in Dispose.
/// <summary>The furniture waits for the landing zone's second level.</summary>
public sealed class LandingZoneFirstInteriorEnableCondition(BaseBuildingsSaver saver, NeedRefreshEnterPlace refresh)
    : Subscriber,
        IEnterPlaceEnableCondition
{
    private const string LandingZone = "LandingZone";

    public List<string> Uid => ["Bed", "RockingChair", "Table"];

    public bool IsEnable(int level) => saver.GetLevel(LandingZone) > 1;

    [Inject]
    private void Subscribe() => Keep(refresh.Subscribe(OnRefresh));

    private void OnRefresh(string uid, bool isPlayerIntoPlace)
    {
        if (uid == LandingZone && IsEnable(0))
            foreach (var furniture in Uid)
                refresh.Fire(furniture, false);
    }
}
