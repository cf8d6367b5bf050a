/*
 * Compares requested ingredients with what the backpack and chests hold, and answers in one of
 * three ways. With nothing missing it runs OnEnough; otherwise it fires the things offer if the
 * tutorial is done, or runs OnNotEnough if it is not. The subscription made in the constructor
 * brings the requests in until Dispose.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>Answers whether the player, with the chests, holds a list of ingredients. It removes nothing.</summary>
public sealed class TryRemoveListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly TryRemoveItems _tryRemoveItems;
    private readonly ThingsOfferNeed _thingsOfferNeed;
    private readonly PlayerBackpacksManager _playerBackpacksManager;
    private readonly OfferReason _reason;

    public TryRemoveListener(
        TryRemoveItems tryRemoveItems,
        ThingsOfferNeed thingsOfferNeed,
        PlayerBackpacksManager playerBackpacksManager,
        OfferReason reason
    )
    {
        (_tryRemoveItems, _thingsOfferNeed, _playerBackpacksManager, _reason) = (
            tryRemoveItems,
            thingsOfferNeed,
            playerBackpacksManager,
            reason
        );
        _subscriptions.Add(_tryRemoveItems.Subscribe(OnTryRemove));
    }

    /// <summary>The main inventory with every chest.</summary>
    public StackContainer GetContainer() => _playerBackpacksManager.GetLargeBackpackWithChests();

    public List<string> GetDifference(IEnumerable<Ingredient> ingredients)
    {
        var owned = GetContainer();
        // Holding exactly the amount is enough: for a line of 5, owning 5 passes and owning 4 puts
        // the uid in the list.
        return [.. ingredients.Where(line => owned.Count(line.Thing) < line.Amount).Select(line => line.Thing.Uid)];
    }

    private void OnTryRemove(IngredientData data)
    {
        var missing = GetDifference(data.Ingredients);
        if (missing.Count == 0)
            data.OnEnough?.Invoke();
        else if (QuestsChecker.TutorialDone)
        {
            var owned = _playerBackpacksManager.GetLargeBackpackWithChests();
            // Recorded before Fire, so that an offer opened by that call can already state the
            // reason. A line of 5 with 2 owned is passed as its uid, 2 and 5.
            _reason.Lack([
                .. data
                    .Ingredients.Where(line => missing.Contains(line.Thing.Uid))
                    .Select(line => ((string)line.Thing.Uid, owned.Count(line.Thing), line.Amount)),
            ]);
            // The offer takes the place of OnNotEnough, which is not called on this path.
            _thingsOfferNeed.Fire(data.RecipeUid, missing, data.Placement);
        }
        else
            data.OnNotEnough?.Invoke();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        // With the list emptied, a second Dispose does nothing.
        _subscriptions.Clear();
    }
}
