using Survival.Core;

namespace Survival.Inventory;

/// <summary>The families of items that the bag, the body and the clothes sort by.</summary>
public static class ItemKinds
{
    /// <summary>Whether a soft clear of a storage removes it.</summary>
    public static bool IsLosable(this Item item) => item.IsDesctructable && !item.IsSpecial;

    public static bool IsHandHeld(this Item item) =>
        item.Kind is ThingClass.Tools or ThingClass.Weapon or ThingClass.LongrangedWeapon or ThingClass.ThrowingWeapon;

    public static bool IsClothing(this Item item) => item.Kind is >= ThingClass.Hat and <= ThingClass.Boots;

    public static bool IsEdible(this Item item) =>
        item.Kind is ThingClass.Food or ThingClass.Consumable or ThingClass.Water;
}
