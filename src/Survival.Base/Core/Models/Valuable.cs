namespace Survival.Core;

/// <summary>A quantity of a product: the unit of rewards and prices.</summary>
public sealed class Valuable
{
    public Valuable() { }

    public Valuable(Product product, int amount) => (Product, Amount) = (product, amount);

    public Product Product = new();
    public int Amount;

    /// <summary>Carried in the tables; nothing reads it.</summary>
    public int AmountFree;
}

/// <summary>Something a reward can give: an item's uid or one of the special ones. Tables write it as its uid.</summary>
public sealed class Product : IUnique
{
    [Stored]
    private string _uid;

    public Product()
        : this("") { }

    public Product(string uid) => _uid = uid;

    public string Uid => _uid;

    public static implicit operator Product(string uid) => new(uid);
}

/// <summary>Anything with a uid.</summary>
public interface IUnique
{
    string Uid { get; }
}
