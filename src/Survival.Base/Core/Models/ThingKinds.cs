/*
 * Sorts things in three independent ways, by class, use and group; members are numbered from 0 in
 * their written order, so inserting one renumbers those after it.
 */
namespace Survival.Core;

public enum ThingClass
{
    Trash,
    Food,
    Consumable,
    Tools,
    Weapon,
    Build,
    Resources,
    Hat,
    Cape,
    Pants,
    Boots,
    Water,
    LongrangedWeapon,
    Backpack,
    Fuel,
    SuperBox,
    ThrowingWeapon,
    Unusual,
    LootBox,
    Perk,
}

public enum ThingUse
{
    None,
    Hammer,
    MetalHammer,
    Spear,
    Axe,
    Hook,
    MetalHook,
    FishingRod,
    PickAxe,
    Consume,
    NonThing,
    Weapon,
    LongrangeWeapon,
    Bow,
    Firearms,
    Bait,
    QuickSwap,
}

public enum ThingGroup
{
    Ordinary,
    Food,
    Spear,
    Axe,
    Pickaxe,
    Health,
}
