using Survival.Core;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Shop;

/// <summary>Prices the ingredients that the player lacks in coins, and takes the payment.</summary>
// The crafting window that asks for the prices lives with the world, below the shop, so it knows this class only by
// the question it declares.
public sealed class ThingsInDublons(PlayerBackpacksManager backpacks, DublonSignals dublons, PlayerManager player)
    : IDublonPrices
{
    private int Balance => player.GetPlayerJson().Dublon;

    /// <summary>True when something is missing, so that there is something to pay for.</summary>
    public bool IsEnough(IEnumerable<Ingredient> ingredients) =>
        ingredients.Any(line => GetAmountThing(line) < line.Amount);

    /// <summary>How many of the ingredient's thing the large backpack holds.</summary>
    public int GetAmountThing(Ingredient ingredient) => GetContainer().Count(ingredient.Thing);

    /// <summary>A copy of the ingredient that counts what the large backpack holds of it.</summary>
    public Ingredient GetAmountThingInContainer(Ingredient ingredient)
    {
        var held = ingredient.Clone();
        held.Amount = GetAmountThing(ingredient);
        return held;
    }

    public List<Ingredient> GetInContainer(IEnumerable<Ingredient> ingredients) =>
        [.. ingredients.Select(GetAmountThingInContainer)];

    public StackContainer GetContainer() => backpacks.GetLargeBackpack();

    /// <summary>At least 1, even when nothing is missing.</summary>
    public int GetCost(IEnumerable<Ingredient> ingredients) => CostOf(ingredients, GetAmountThing);

    public bool IsDublonsEnough(IEnumerable<Ingredient> ingredients) => Balance >= GetCost(ingredients);

    public void BuyInstantly(IEnumerable<Ingredient> ingredients, Action? onEnough, string placement) =>
        dublons.SubtractExtended.Fire(
            new()
            {
                Dublon = GetCost(ingredients),
                OnEnough = onEnough,
                Placement = placement,
            }
        );

    public void RemoveDublons(IEnumerable<Ingredient> ingredients, Action? onSuccessBuyOffer, string placement) =>
        dublons.SubtractExtended.Fire(
            new()
            {
                Dublon = GetCost(ingredients),
                OnBuyOffer = onSuccessBuyOffer,
                Placement = placement,
            }
        );

    /// <summary>
    /// How many times in a row the missing part can be paid for, as a copy of the stock runs down; at least 1. Each
    /// round pays the price worked out in the round before, and the stock is taken down after the price is worked out.
    /// </summary>
    public int Count(IReadOnlyList<Ingredient> ingredients)
    {
        var myList = GetInContainer(ingredients);
        var (cost, balance, count) = (GetCost(ingredients), Balance, 0);
        do
        {
            count++;
            balance -= cost;
            cost = GetCostInMyList(ingredients, myList);
            RemoveFromMyList(ingredients, myList);
        } while (balance >= cost);
        return count;
    }

    /// <summary>The price of what <paramref name="myList"/> does not cover, at least 1.</summary>
    public int GetCostInMyList(IEnumerable<Ingredient> ingredients, IReadOnlyList<Ingredient> myList) =>
        CostOf(
            ingredients,
            line =>
                myList.Where(held => held.Thing.Uid.Length > 0 && held.Thing.Is(line.Thing)).Sum(held => held.Amount)
        );

    /// <summary>Takes one payment's worth off each line of <paramref name="myList"/>, never below nothing.</summary>
    public void RemoveFromMyList(IReadOnlyList<Ingredient> ingredients, IEnumerable<Ingredient> myList)
    {
        foreach (var held in myList)
            if (held.Thing.Uid.Length > 0 && ingredients.FirstOrDefault(line => line.Thing.Is(held.Thing)) is { } line)
                held.Amount = Math.Max(0, held.Amount - line.Amount);
    }

    /// <summary>Whether the large backpack has an empty cell, or a stack of the same item with room for the amount.</summary>
    public bool IsEnoughPlaceInContainer(Ingredient ingredient) =>
        GetContainer()
            .Storage.Cells.Any(cell =>
                cell.IsEmpty()
                || cell.Thing is { StackSize: >= 1 and <= 1000 } item
                    && cell.Contains(ingredient.Thing)
                    && item.StackSize - cell.Quantity >= ingredient.Amount
            );

    private static int CostOf(IEnumerable<Ingredient> ingredients, Func<Ingredient, int> stock) =>
        (int)
            MathF.Round(
                MathF.Max(
                    1,
                    ingredients.Sum(line => (line.Item?.PurchaseCost ?? 0) * Math.Max(0, line.Amount - stock(line)))
                )
            );
}
