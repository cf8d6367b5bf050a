/*
 * Keeps a pool of slot-and-name columns that grows to the longest price shown so far; Set refills
 * the first ones and hides the rest.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A price: each ingredient with how many the player has, and its name.</summary>
public sealed class IngredientsRow : Row
{
    private readonly List<(Widget Root, UIUpgradableResultSlot Slot, Label Name)> _slots = [];

    public IngredientsRow() => this.Justified(Align.Center).Aligned(Align.Start);

    public void Set(IReadOnlyList<Ingredient> ingredients, StackContainer owned)
    {
        // Columns are added but not removed: a price of 3 after one of 2 builds one more, and a
        // later price of 1 hides two.
        while (_slots.Count < ingredients.Count)
        {
            var (slot, name) = (
                new UIUpgradableResultSlot().Named($"Ingredient{_slots.Count}"),
                Labels.Small().Centered()
            );
            _slots.Add(
                (
                    new Column(Ui.Gap.Tiny) { slot, name }
                        .Aligned(Align.Center)
                        .Wide(Sizes.CellLarge)
                        .Do(Add),
                    slot,
                    name
                )
            );
        }
        foreach (var (i, (root, slot, name)) in _slots.Index())
        {
            root.Visible = i < ingredients.Count;
            // Skips before indexing, since i may lie past the end of ingredients.
            if (!root.Visible)
                continue;
            // The owned count is read once, so call Set again after the container changes.
            slot.Set(ingredients[i].Item, ingredients[i].Amount, current: owned.Count(ingredients[i].Thing));
            name.Localize($"{ingredients[i].Thing}.Name");
        }
    }
}
