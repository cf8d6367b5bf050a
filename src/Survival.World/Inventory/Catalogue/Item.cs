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
    public ThingType Uid;

    [Stored]
    private string? _uid = null;

    public ThingClass Kind;
    public ThingUse Use;
    public ThingGroup Group;

    /// <summary>The sprite's name.</summary>
    public string Icon = "";

    public string BackgroundIcon = "";

    /// <summary>May be thrown away, and is lost on death.</summary>
    public bool IsDesctructable = true;

    /// <summary>Cannot be crafted while one is built or carried.</summary>
    public bool Single;
    public int StackSize = 10;

    /// <summary>The durability when fresh; 0 for things that do not wear.</summary>
    public int Durability;
    public OnConsume? OnConsume;

    /// <summary>The price of one unit in dublons when a missing ingredient is bought.</summary>
    public float PurchaseCost;
    public OnBuild? OnBuild;
    public int RepairCost;

    /// <summary>Survives death.</summary>
    public bool IsSpecial;
    public Ingredient[] IngredientsForRepair = [];

    /// <summary>What using one up leaves behind.</summary>
    public string AfterUseItem = "";

    public bool Stackable => StackSize > 1;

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
    public bool Remove = true;
    public int Health;
    public int Thirst;
    public int Hunger;
}

/// <summary>Build data of an item.</summary>
public sealed class OnBuild
{
    public string Element = "";
}
