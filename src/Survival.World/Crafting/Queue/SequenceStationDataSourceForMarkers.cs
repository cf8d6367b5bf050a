/*
 * Builds the progress shown over a sequence station. GetProgress runs Summarise inside the queue's
 * Inspect, which makes that station current, ends the orders that are due and then switches back
 * to the previous station, if there was one. The result holds the main cell first and the ordinary
 * cells after it.
 */
using Survival.Interaction;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>Tells the marker over a sequence station what its cells hold. Looking advances the queue.</summary>
public sealed class SequenceStationDataSourceForMarkers(ISequenceStationManager queue)
    : AbstractDataSourceForStationProgress
{
    public override string StationKind => StationKinds.Sequence;

    public override StationProgress GetProgress(SceneObject root) => queue.Inspect(_instances[root.Id], Summarise);

    private StationProgress Summarise()
    {
        var state = queue.GetMainCellState();
        var main = ProgressOf(new(state, queue.GetMainCellRecipe()));
        var isProducing = state == SequenceStationCellState.Waiting;
        if (isProducing)
        {
            var (now, remaining) = (WallClock.Now.Ticks, queue.GetRemainingTime());
            main.Init(now, remaining * TimeSpan.TicksPerSecond);
            main.Actualize(now);
            main.IsProduсe = true;
            // Set after Actualize, so that this share stands: 15 of 60 seconds left gives 0.75.
            // The floor of 1 keeps a duration of zero from being the divisor.
            main.Progress = 1 - (float)remaining / Math.Max(1, queue.GetMainCellDurationTime());
        }
        CellProgress[] cells = [main, .. queue.GetOrdinaryCells().Select(ProgressOf)];
        return new StationProgress(false, cells.All(cell => cell.IsEmpty), isProducing, cells);
    }

    private static CellProgress ProgressOf(SequenceStationOrdinarySlotData slot)
    {
        if (slot.State < SequenceStationCellState.Waiting || slot.Recipe is null)
            return new CellProgress { IsEmpty = true };
        var cell = new Cell();
        cell.Set(slot.Recipe.Product.Item, slot.Count);
        return new CellProgress { Cell = cell, Progress = slot.State == SequenceStationCellState.Ready ? 1 : 0 };
    }
}
