using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Gives the player the yield of a loose item: all of it, or none when it would not fit.</summary>
public sealed class PickablesManager(
    Pickables pickables,
    AddItemGroup addItems,
    StatisticsAdd statistics,
    AddExperience experience,
    Items items,
    PlayerBackpacksManager backpacks,
    AlertsShow alerts
)
{
    private readonly Pickables _pickables = pickables;

    // Held for a pickup's experience, which no pickup grants: only the spawn table's rows carry the flag it would
    // be granted by.
    private readonly AddExperience _experience = experience;

    public Pickable? Get(string uid) => _pickables.Get(uid);

    public void TakeWithAnalytics(string uid, bool isExp, Action<bool>? onSpaceEnough) =>
        Take(uid, isExp, onSpaceEnough);

    public void Take(string uid, bool isExp, Action<bool>? onSpaceEnough)
    {
        if (Get(uid) is not { } pickable)
        {
            Log.Error($"[{nameof(PickablesManager)}] no pickable '{uid}'");
            return;
        }
        List<ItemForAdd> yield = [];
        foreach (var entry in pickable.GetEntries())
            if (entry.IsSpecial)
                Log.Info($"Собран специальный предмет {entry.Name} в количестве {entry.Count}");
            else if (entry.Name != Items.Nothing)
                yield.Add(new(entry.Name, entry.Count));

        // Only a yield that fits whole is given, and only then counted: putting in the part that fits would leave the
        // item lying with its whole yield, to be picked up again and again.
        if (!Fits(yield))
        {
            alerts.Fire("InventoryFull");
            onSpaceEnough?.Invoke(false);
            return;
        }
        statistics.Fire("container.collected." + uid, 1);
        yield.ForEach(line => statistics.Fire("resource.collected." + line.Uid, line.Quantity));
        var total = yield.Sum(line => line.Quantity);
        // Named, where the hand-over's own default would do: the analytics refuse an "Unknown" placement with an error
        // at every pick-up.
        addItems.Fire(new AddItemData(yield) { Placement = "pickup", OnSpaceEnough = onSpaceEnough });
        statistics.Fire("resource.collected.all", total);
    }

    /// <summary>Tries the whole yield on a copy of the backpack, since its lines compete for the same free cells.</summary>
    private bool Fits(List<ItemForAdd> yield)
    {
        var cells = backpacks.GetLargeBackpack().Storage.Cells;
        var trial = new Inventory.Storage(new() { Uid = "Trial", Size = cells.Length });
        foreach (var (copy, cell) in trial.Cells.Zip(cells))
        {
            copy.CopyFrom(cell);
            copy.SetAvailable(cell.IsAvailable);
        }
        var container = new StackContainer(trial, items);
        return yield.TrueForAll(line =>
            container.IsEnoughSpace(new ThingType(line.Uid), line.Quantity)
            && container.Put(new ThingType(line.Uid), line.Quantity)
        );
    }
}
