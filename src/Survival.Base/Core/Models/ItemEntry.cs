namespace Survival.Core;

/// <summary>One line of what a pickable or a container yields.</summary>
public interface IItemEntry
{
    string Uid { get; }
    int Count { get; }
    bool Special { get; }
}

/// <summary>A weighted row of a loot or pickable table.</summary>
public sealed class ItemEntry : IItemEntry
{
    /// <summary>The item's uid; "Nothing" stands for an empty draw.</summary>
    public string Name = null!;
    public float Chance = 1;
    public int Min;
    public int Max;
    public bool IsSpecial;
    public ThingClass Kind;
    public ThingGroup Group;
    public int MinPlayerLevel;
    public int MinDurability;
    public int MaxDurability;

    public string Uid => Name;
    public bool Special => IsSpecial;

    /// <summary>A fresh draw between the two bounds, both included.</summary>
    public int Count => Rng.Range(Min, Max + 1);
}
