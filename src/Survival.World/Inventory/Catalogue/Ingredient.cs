using System.Text.Json.Serialization;
using Survival.Core;

namespace Survival.Inventory;

/// <summary>One line of a recipe, a repair list or a reward.</summary>
public sealed class Ingredient
{
    public Ingredient() { }

    public Ingredient(ThingType thing, int amount) => (Thing, Amount) = (thing, amount);

    public Ingredient(Item item, int amount)
        : this(item.Uid, amount) => Item = item;

    public ThingType Thing;

    /// <summary>The row of <see cref="Thing"/>, filled by <see cref="Items.Resolve"/>.</summary>
    [JsonIgnore]
    public Item? Item;
    public int Amount;

    /// <summary>0 means the item's full durability.</summary>
    public int Durability;

    public Ingredient Clone() => (Ingredient)MemberwiseClone();
}
