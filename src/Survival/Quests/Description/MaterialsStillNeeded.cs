using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Opens the quest description window on the materials that something still needs.</summary>
public sealed class SpecialQuestDescription(
    WindowsController windows,
    WindowsOpenSequencer sequencer,
    PlayerBackpacksManager backpacks,
    Items items
)
{
    public bool Show(Recipe recipe, bool stayWindowInSequence) =>
        QuestsChecker.IsQuestRun("CollectForWarehouse")
        && recipe.Uid is "MeatDryer" or "LeatherTable"
        && ShowNow(recipe, stayWindowInSequence);

    /// <summary>Shows nothing, and answers false, when the player has every ingredient.</summary>
    public bool ShowNow(Recipe recipe, bool stayWindowInSequence)
    {
        var held = GetContainer();
        List<ItemForAdd> missing =
        [
            .. recipe
                .Ingredients.Where(ingredient => ingredient is { Item: not null, Amount: > 0 })
                .Select(ingredient => new ItemForAdd(
                    ingredient.Thing.Uid,
                    Math.Max(0, ingredient.Amount - held.Count(ingredient.Thing))
                )),
        ];
        if (missing.TrueForAll(item => item.Quantity == 0))
            return false;
        ShowNow(missing, stayWindowInSequence);
        return true;
    }

    public void ShowNow(List<ItemForAdd> needed, bool stayWindowInSequence)
    {
        foreach (var row in needed)
            row.Icon = (items.Contains(row.Uid) ? items.Get(row.Uid)?.Icon : null) ?? row.Icon;

        var value = new QuestDescriptionValue(QuestDescriptionType.BuildStation, needed)
        {
            OnInterfaceCanvas = !stayWindowInSequence,
        };
        if (stayWindowInSequence)
            sequencer.AddInQueue<QuestDescriptionWindowManager, QuestDescriptionValue>(value);
        else
            windows.Window<QuestDescriptionWindowManager, QuestDescriptionValue>().Fire(value);
    }

    /// <summary>The entries as recipe ingredients, each with its row of the item table.</summary>
    public List<Ingredient> GetIngredients(IEnumerable<ItemForAdd> needed) =>
        [.. needed.Select(row => new Ingredient(new ThingType(row.Uid), row.Quantity) { Item = items.Get(row.Uid) })];

    /// <summary>The backpack together with every chest, where the ingredients are counted.</summary>
    public StackContainer GetContainer() => backpacks.GetLargeBackpackWithChests();

    /// <summary>Queues the explanation of a topic behind the windows that are already waiting.</summary>
    public void Explain(QuestDescriptionType topic) =>
        sequencer.AddInQueue<QuestDescriptionWindowManager, QuestDescriptionValue>(new QuestDescriptionValue(topic));
}
