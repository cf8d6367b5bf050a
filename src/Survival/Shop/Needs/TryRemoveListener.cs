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
