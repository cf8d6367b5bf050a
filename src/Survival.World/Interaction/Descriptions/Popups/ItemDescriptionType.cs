/*
 * Selects the layout and actions in ItemDescriptionView.Init, where None has no layout.
 */
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Interaction;

public enum ItemDescriptionType
{
    None,
    Item,
    Food,
    Station,
    Tools,
    ItemFind,
    Cloth,
    Backpack,
}
