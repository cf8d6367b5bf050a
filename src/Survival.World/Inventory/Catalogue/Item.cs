using Ostrel.Engine.Storage;
using Survival.Core;

namespace Survival.Inventory;

/// <summary>One kind of thing the player can hold.</summary>
public sealed class Item
{
    /// <summary>The uid that means no item at all.</summary>
    public static readonly ThingType None = new("None");

    /// <summary>Made from <see cref="_uid"/> when the row is read.</summary>
    [NotStored]
    public ThingType Uid { get; set; }

    [Stored]
    private string? _uid = null;

    public ThingClass Kind { get; set; }
    public ThingUse Use { get; set; }
    public ThingGroup Group { get; set; }

    /// <summary>The sprite's name.</summary>
    public string Icon { get; set; } = "";

    public string BackgroundIcon { get; set; } = "";

    /// <summary>May be thrown away, and is lost on death.</summary>
    public bool IsDesctructable { get; set; } = true;

    /// <summary>Cannot be crafted while one is built or carried.</summary>
    public bool Single { get; set; }
    public int StackSize { get; set; } = 10;

    /// <summary>The durability when fresh; 0 for things that do not wear.</summary>
    public int Durability { get; set; }
    public OnConsume? OnConsume { get; set; }

    /// <summary>The price of one unit in dublons when a missing ingredient is bought.</summary>
    public float PurchaseCost { get; set; }
    public OnBuild? OnBuild { get; set; }
    public int RepairCost { get; set; }

    /// <summary>Survives death.</summary>
    public bool IsSpecial { get; set; }
    public Ingredient[] IngredientsForRepair { get; set; } = [];

    /// <summary>What using one up leaves behind.</summary>
    public string AfterUseItem { get; set; } = "";

    public bool Stackable => StackSize > 1;

    /// <summary>Whether a soft clear of a storage removes it.</summary>
    public bool IsLosable => IsDesctructable && !IsSpecial;

    public bool IsHandHeld =>
        Kind is ThingClass.Tools or ThingClass.Weapon or ThingClass.LongrangedWeapon or ThingClass.ThrowingWeapon;
    public bool IsClothing => Kind is >= ThingClass.Hat and <= ThingClass.Boots;
    public bool IsEdible => Kind is ThingClass.Food or ThingClass.Consumable or ThingClass.Water;

    public bool Is(ThingType uid) => Uid == uid;

    /// <summary>Once the row is read: its uid from the stored text.</summary>
    public void OnLoaded() => Uid = new ThingType(_uid);

    /// <summary>Looks up the row of every repair line; a line the table cannot name is logged and left without one.</summary>
    public void Inject(Items db)
    {
        foreach (var line in IngredientsForRepair)
            line.Item = db.Get(line.Thing);
    }

    public override string? ToString() => _uid;
}

/// <summary>What eating or drinking an item does.</summary>
public sealed class OnConsume
{
    public bool Remove { get; set; } = true;
    public int Health { get; set; }
    public int Thirst { get; set; }
    public int Hunger { get; set; }
}

/// <summary>Build data of an item.</summary>
public sealed class OnBuild
{
    public string Element { get; set; } = "";
}
