/*
 * Holds three pieces of furniture closed until the landing zone's saved level is 2 or more, and
 * passes a refresh of the landing zone on to them once it is.
 */
using Survival.Interaction;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The furniture waits for the landing zone's second level.</summary>
public sealed class LandingZoneFirstInteriorEnableCondition(BaseBuildingsSaver saver, NeedRefreshEnterPlace refresh)
    : IDisposable,
        IEnterPlaceEnableCondition
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string LandingZone = "LandingZone";

    public List<string> Uid => ["Bed", "RockingChair", "Table"];

    /// <summary>
    /// The argument is ignored, which is why OnRefresh can pass 0.
    /// </summary>
    public bool IsEnable(int level) => saver.GetLevel(LandingZone) > 1;

    [Inject]
    private void Subscribe() => _subscriptions.Add(refresh.Subscribe(OnRefresh));

    private void OnRefresh(string uid, bool isPlayerIntoPlace)
    {
        // The events fired below carry furniture uids, so they fail this test on coming back here
        // and the chain ends.
        if (uid == LandingZone && IsEnable(0))
            foreach (var furniture in Uid)
                refresh.Fire(furniture, false);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
