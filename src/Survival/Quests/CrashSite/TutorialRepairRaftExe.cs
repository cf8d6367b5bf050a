/*
 * Makes the wrecked raft repairable while its quest runs. Starting the quest sets the raft's place
 * to CanRepair and turns the guide to it, at once if the start location is initialized, otherwise
 * when its observable first reports true. A click on the marker comes back as a statistics key and
 * opens the building, provided Initialize has subscribed. Ending the quest cancels a pending wait
 * and takes the marker away.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Repairing the wreck.</summary>
public sealed class TutorialRepairRaftExe(
    DestroyedRaftPlaceManager destroyedRaftPlaceManager,
    QuestGuide guide,
    StartLocationManager startLocationManager,
    FinderInteractionObjects finder,
    InteractionSignal interactionSignal,
    StatisticsHappened statisticsHappened,
    IBaseBuildingsManager baseBuildingsManager,
    SceneMarkerSystem markers
) : ITutorialExe, IInitializable, IDisposable
{
    private const string MARKER = "LocStartDestroyedRaft";
    private const string MARKER_EVENT = "LocStartDestroyedRaft.click";

    private IDisposable? _listening;
    private IDisposable? _disposable;
    private bool _isQuestStarted;

    public string Quest => "RepairRaft";

    public void Initialize() => _listening = statisticsHappened.Subscribe(OnStatistics);

    public void Dispose()
    {
        _listening?.Dispose();
        _listening = null;
        StopWaiting();
    }

    public void StartQuest()
    {
        _isQuestStarted = true;
        if (startLocationManager.IsInitialized)
            PrepareRepair();
        else
        {
            // Drops a wait left by an earlier start, so that two subscriptions never prepare the
            // raft twice.
            StopWaiting();
            _disposable = R3.ObservableSubscribeExtensions.Subscribe(
                startLocationManager.IsInitializedObservable,
                isInitialized =>
                {
                    // The field is null until Subscribe has returned and again after StopWaiting,
                    // so a value that arrives during subscribing or after a cancel is ignored.
                    if (!isInitialized || _disposable is null)
                        return;
                    StopWaiting();
                    PrepareRepair();
                }
            );
        }
        finder.SetMarkerWait(MARKER, marker => interactionSignal.Fire(marker, InteractionAction.IWasBorn));
    }

    public void EndQuest()
    {
        _isQuestStarted = false;
        // Without this, a location that initializes after the quest's end would still turn the
        // raft to CanRepair and pull the guide to it.
        StopWaiting();
        // The ring is put out once the wreck is whole; its sign, wearing the key's E, floated on over the sand beside
        // the raft, leading nowhere.
        finder.SetMarkerWait(
            MARKER,
            marker =>
            {
                interactionSignal.Fire(marker, InteractionAction.IDestroyed);
                markers.Delete((marker.MarkerPosition ?? marker.Transform).SceneObject);
                marker.SceneObject.SetActive(false);
            }
        );
    }

    private void PrepareRepair()
    {
        if (destroyedRaftPlaceManager.DestroyedRaftComponent is not { } place)
            return;
        place.SetState(BaseBuildingEnterPlaceState.CanRepair, false);
        guide.LookAt(place.Transform.Position, 1.5f);
    }

    private void StopWaiting()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    private void OnStatistics(string key, int amount)
    {
        // The state is read at the moment of the click, so the building opens with whatever state
        // the place has by then.
        if (_isQuestStarted && key == MARKER_EVENT && destroyedRaftPlaceManager.DestroyedRaftComponent is { } place)
            baseBuildingsManager.OpenBuilding(place.Uid, place.State);
    }
}
