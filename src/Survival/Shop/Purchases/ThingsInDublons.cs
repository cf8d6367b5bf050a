using Survival.Core;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Shop;

/// <summary>Prices the ingredients that the player lacks in coins, and takes the payment.</summary>
public sealed class ThingsInDublons(PlayerBackpacksManager backpacks, DublonSignals dublons, PlayerManager player)
{
    private int Balance => player.GetPlayerJson().Dublon;

    /// <summary>True when something is missing, so that there is something to pay for.</summary>
    public bool IsEnough(IEnumerable<Ingredient> ingredients) =>
        ingredients.Any(line => GetAmountThing(line) < line.Amount);

    public int GetAmountThing(Ingredient ingredient) => backpacks.GetLargeBackpack().Count(ingredient.Thing);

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

    /// <summary>How many times in a row the missing part can be paid for, as the stock runs down; at least 1.</summary>
    public int Count(IReadOnlyList<Ingredient> ingredients)
    {
        var (count, balance, cost) = (0, Balance, GetCost(ingredients));
        do
        {
            balance -= cost;
            cost = CostOf(ingredients, line => Math.Max(0, GetAmountThing(line) - count * line.Amount));
            count++;
        } while (balance >= cost);
        return count;
    }

    private static int CostOf(IEnumerable<Ingredient> ingredients, Func<Ingredient, int> stock) =>
        (int)
            MathF.Round(
                MathF.Max(
                    1,
                    ingredients.Sum(line => (line.Item?.PurchaseCost ?? 0) * Math.Max(0, line.Amount - stock(line)))
                )
            );
}
