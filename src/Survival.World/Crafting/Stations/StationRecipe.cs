using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>Something a station makes.</summary>
public sealed class StationRecipe
{
    private int _duration;

    public enum Type
    {
        Normal,
        Premium,
        Free,
    }

    public string Uid = "";

    /// <summary>The station level that offers it, counted from 1.</summary>
    public int Level;

    /// <summary>Seconds that one video takes off.</summary>
    public int SpeedUpTime;
    public Ingredient[] Consume = [];

    /// <summary>The products; the first names, counts and pictures the recipe.</summary>
    public Ingredient[] Result = [];

    public Type RecipeType;

    /// <summary>The production time in seconds. Written before skills, read after them.</summary>
    public int Duration
    {
        get => (int)MathF.Round(StationSkills.Apply(_duration, this));
        set => _duration = value;
    }

    /// <summary>The result that names, counts and pictures the recipe.</summary>
    public Ingredient Product => Result[0];

    public bool CanCreate(IEnumerable<Cell> cells)
    {
        var held = new Dictionary<string, int>();
        foreach (var cell in cells)
            if (cell.Thing is { } item)
                held[item.Uid.Uid] = held.GetValueOrDefault(item.Uid.Uid) + cell.Quantity;
        return Consume.All(line => held.TryGetValue(line.Thing.Uid, out var amount) && amount >= line.Amount);
    }

    public StationRecipe Clone()
    {
        var copy = (StationRecipe)MemberwiseClone();
        copy.Consume = [.. Consume.Select(line => line.Clone())];
        copy.Result = [.. Result.Select(line => line.Clone())];
        return copy;
    }
}
