using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>Moves the items of an interaction object's list to and from the player.</summary>
public sealed class ItemHandover(Items items, PlayerBackpacksManager backpacks, TryRemoveItems check, AddItemGroup give)
{
    public int Held(string uid) => backpacks.GetLargeBackpackWithChests().Count(uid);

    /// <summary>
    /// Takes the list from wherever it was counted, chests included, and only when all of it is there:
    /// <paramref name="onEnough"/> runs first, then the items go, then <paramref name="onTaken"/>.
    /// </summary>
    public void Take(Dictionary<string, int> list, string placement, Action onEnough, Action onTaken) =>
        check.Fire(
            new IngredientData
            {
                Ingredients =
                [
                    .. list.Select(row => new Ingredient
                    {
                        Item = items.Get(row.Key),
                        Thing = new ThingType(row.Key),
                        Amount = row.Value,
                    }),
                ],
                Placement = placement,
                OnEnough = () =>
                {
                    onEnough();
                    foreach (var (uid, amount) in list)
                        backpacks.GetLargeBackpackWithChests().Remove(new ThingType(uid), amount);
                    onTaken();
                },
            }
        );

    /// <summary>Gives the list; what does not fit goes to the mail.</summary>
    public void Give(Dictionary<string, int> list, string placement, Action onGiven)
    {
        var request = new AddItemData
        {
            Placement = placement,
            IfNotEnoughPlaceThenSendToMail = true,
            OnSpaceEnough = _ => onGiven(),
        };
        foreach (var (uid, amount) in list)
            request.Items.Put(uid, amount, 0);
        give.Fire(request);
    }
}
