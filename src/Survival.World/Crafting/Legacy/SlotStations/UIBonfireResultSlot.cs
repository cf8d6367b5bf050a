using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>An item of the bonfire's recipe, with its count; a long press describes it.</summary>
public sealed class UIBonfireResultSlot : ItemCell
{
    private readonly ItemObjectFindDescription _description = new();

    public UIBonfireResultSlot()
        : base(Sizes.Cell) => this.With(_description, new DescriptionsClicker());

    public void Set(Item item, int count)
    {
        Set(item.Icon, count);
        _description.SetItem(item);
    }
}
