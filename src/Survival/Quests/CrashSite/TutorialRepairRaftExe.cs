using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Repairing the wreck.</summary>
public sealed class TutorialRepairRaftExe(
    FinderInteractionObjects finder,
    InteractionSignal interaction,
    DestroyedRaftPlaceManager wreck,
    StartLocationManager startLocation,
    IBaseBuildingsManager buildings,
    QuestGuide guide
) : CrashSiteExe("RepairRaft", finder, interaction), ITickable
{
    private const string MARKER = "LocStartDestroyedRaft";
    private const string MARKER_EVENT = "LocStartDestroyedRaft.click";

    private bool _isPrepared;

    public void Tick()
    {
        if (!IsRunning || _isPrepared || !startLocation.IsInitialized || wreck.DestroyedRaftComponent is not { } place)
            return;
        _isPrepared = true;
        place.SetState(BaseBuildingEnterPlaceState.CanRepair, false);
        guide.LookAt(place.Transform.Position, 1.5f);
    }

    protected override void OnStart()
    {
        _isPrepared = false;
        Tick();
        Announce(MARKER);
    }

    protected override void OnStatistics(string key)
    {
        if (key == MARKER_EVENT && wreck.DestroyedRaftComponent is { } place)
            buildings.OpenBuilding(place.Uid, place.State);
    }
}
