/*
 * Points the guide at a chest through the base class, then makes sure that the first chest found
 * has canned food to take.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>A retired tutorial step: taking canned food out of the chest.</summary>
public sealed class TutorialGetItemsFromChest(QuestGuide guide, StationManager stations, Items items)
    : AbstractExeWithLookAtStation(guide)
{
    private const string Food = "Canned";
    private const int Cans = 3;

    public override string Quest => "GetDrop";

    public override string AlertKey => "Tutorial.3";

    public override void StartQuest()
    {
        base.StartQuest();
        LookAtStation("Chest", 1, 1.5f);
        // Food is put in only when the chest has none, so starting the step again with cans still
        // inside adds no more.
        if (stations.FindStations("Chest").FirstOrDefault()?.StorageInput is not { } chest)
            Log.Error("Building Chest wasn't found. This is an error");
        else if (chest.Find(new ThingType(Food)) is null && items.Get(Food) is { } food)
            chest.Cells[0].Put(food, Cans, 0);
    }
}
