namespace Survival.Core;

/// <summary>A quantity of a product: the unit of rewards and prices.</summary>
public sealed class Valuable
{
    public Valuable() { }

    public Valuable(Product product, int amount) => (Product, Amount) = (product, amount);

    public Product Product { get; set; } = new();
    public int Amount { get; set; }
    public int AmountFree { get; set; }
}

/// <summary>Something a reward can give: an item's uid or one of the special ones. Tables write it as its uid.</summary>
public sealed class Product(string uid) : IUnique
{
    public Product()
        : this("") { }

    public string Uid { get; set; } = uid;

    public static implicit operator Product(string uid) => new(uid);
}

/// <summary>Anything with a uid.</summary>
public interface IUnique
{
    string Uid { get; }
}
