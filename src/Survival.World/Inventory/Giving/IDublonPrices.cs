namespace Survival.Inventory;

/// <summary>What the missing part of a list of ingredients costs in dublons; the shop knows the prices.</summary>
public interface IDublonPrices
{
    /// <summary>The price of what the player's stock does not cover.</summary>
    int GetCost(IEnumerable<Ingredient> ingredients);

    /// <summary>How many times in a row the missing part can be paid for; at least 1.</summary>
    int Count(IReadOnlyList<Ingredient> ingredients);
}
