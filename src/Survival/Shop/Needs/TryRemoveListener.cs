using Survival.Interaction;
using Survival.Inventory;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>Answers whether the player, with the chests, holds a list of ingredients. It removes nothing.</summary>
public sealed class TryRemoveListener : Subscriber
{
    private readonly ThingsOfferNeed _offer;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly OfferReason _reason;

    public TryRemoveListener(
        TryRemoveItems request,
        ThingsOfferNeed offer,
        PlayerBackpacksManager backpacks,
        OfferReason reason
    )
    {
        (_offer, _backpacks, _reason) = (offer, backpacks, reason);
        Keep(request.Subscribe(OnTryRemove));
    }

    /// <summary>The main inventory with every chest.</summary>
    public StackContainer GetContainer() => _backpacks.GetLargeBackpackWithChests();

    public List<string> GetDifference(IEnumerable<Ingredient> ingredients)
    {
        var owned = GetContainer();
        return [.. ingredients.Where(line => owned.Count(line.Thing) < line.Amount).Select(line => line.Thing.Uid)];
    }

    private void OnTryRemove(IngredientData data)
    {
        var missing = GetDifference(data.Ingredients);
        if (missing.Count == 0)
            data.OnEnough?.Invoke();
        else if (QuestsChecker.TutorialDone)
        {
            var owned = _backpacks.GetLargeBackpackWithChests();
            _reason.Lack([
                .. data
                    .Ingredients.Where(line => missing.Contains(line.Thing.Uid))
                    .Select(line => ((string)line.Thing.Uid, owned.Count(line.Thing), line.Amount)),
            ]);
            _offer.Fire(data.RecipeUid, missing, data.Placement);
        }
        else
            data.OnNotEnough?.Invoke();
    }
}

/// <summary>Asks whether ingredients are there; after the tutorial the missing ones are offered for sale.</summary>
public sealed class TryRemoveItems : Signal<IngredientData>;

/// <summary>Ingredients to look for, and what follows.</summary>
public sealed class IngredientData
{
    public Ingredient[] Ingredients { get; set; } = [];
    public Action? OnEnough { get; set; }

    /// <summary>Called only during the tutorial, when no offer can open.</summary>
    public Action? OnNotEnough { get; set; }
    public string Placement { get; set; } = "";

    /// <summary>What the ingredients are for; it chooses the offer.</summary>
    public string RecipeUid { get; set; } = "";
}
