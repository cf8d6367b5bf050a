/*
 * Offers to shorten the order in the main cell of the current station, by dublons, a video or a
 * quest's free turn. Offer reads the remaining time and the order's start once, opens the popup
 * with them and hands it callbacks that act later. Because the queue may move on meanwhile, the
 * callbacks ask IsStillRunning before they touch it; Complete then ends the order and hands the
 * main cell on. The station passed in must be the queue's current one.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Shortens the order in the current station's main cell.</summary>
public sealed class SequenceSpeedUp(
    ISequenceStationManager queue,
    WindowsController windows,
    OnBack back,
    DublonSignals dublons,
    AdvertiseShow advertise,
    QuestStationsHelper quests,
    StatisticsAdd statistics
)
{
    private const int VideoSeconds = 300;
    private const int LeastSecondsForVideo = 60;

    public void Offer(StationInstance station, Action onChanged)
    {
        // The popup names the recipe the player has chosen (or the quest's free one), as the order did.
        if (
            queue.GetMainCellState() != SequenceStationCellState.Waiting
            || (quests.GetFreeRecipe(station.Name, queue.GetRecipe()) ?? queue.GetRecipe()) is not { } recipe
        )
            return;
        // The start time serves as the order's identity: a later order in the main cell has
        // another Timestamp, which IsStillRunning notices.
        var (seconds, began) = (queue.GetRemainingTime(), station[StationEntries.Timestamp]);
        var isFree = quests.IsFreeSpeedUp(station.Name);
        var cost = isFree ? 0 : Cost.GetInt(seconds);
        windows
            .Window<SpeedUpPopupManager, SpeedUpPopupManager.Data>()
            .Fire(
                new()
                {
                    DublonsCost = cost,
                    VideoSpeedUp = "-" + (seconds <= VideoSeconds ? TimeUtil.GetHMS(seconds) : "5:00"),
                    RemainingTime = seconds,
                    StationName = station.Name,
                    RecipeName = recipe.Uid,
                    WindowType =
                        seconds < LeastSecondsForVideo
                            ? SpeedUpPopupManager.Data.Type.WithoutVideo
                            : SpeedUpPopupManager.Data.Type.CookSpeedUp,
                    OnDublons = () => AfterClosing(isFree ? Free : Pay),
                    OnVideo = () =>
                        AfterClosing(() => advertise.ShowVideo("speedup.station.recipe", OnVideoEnded, recipe.Uid)),
                    OnFree = Free,
                }
            );

        // The order may end while the popup or the video is up.
        bool IsStillRunning()
        {
            queue.CheckEndCooking();
            return queue.GetMainCellState() == SequenceStationCellState.Waiting
                && station[StationEntries.Timestamp] == began;
        }

        void Pay()
        {
            if (IsStillRunning())
                dublons.DublonSubtract.Fire(cost, Complete, null, station.Name + "-speedup_craft_cell");
        }

        // The free turn is reported as used and counted even when the order ended first; only the
        // change to the queue depends on the check.
        void Free()
        {
            if (IsStillRunning())
                Complete();
            quests.FreeSpeedUpDone(station.Name);
            statistics.Fire("station.speedup.click", 1);
        }

        // With 400 seconds left the order goes down to 100; with 200 left it finishes at once.
        // Without Success nothing changes.
        void OnVideoEnded(Result result)
        {
            if (result != Result.Success || !IsStillRunning())
                return;
            if (queue.GetRemainingTime() < VideoSeconds)
                Complete();
            else
            {
                queue.SpeedUpMain(VideoSeconds);
                onChanged();
            }
        }

        // SpeedUpMain sets the start time to now, so the order that ChangeMainAndOrdinary brings
        // in counts from this moment; the sort then puts the waiting cells in front again.
        void Complete()
        {
            queue.SpeedUpMain();
            queue.ChangeMainAndOrdinary();
            queue.SortOrdinaryCells(SequenceStationCellState.Waiting);
            onChanged();
        }
    }

    private void AfterClosing(Action action)
    {
        back.Fire();
        action();
    }
}
