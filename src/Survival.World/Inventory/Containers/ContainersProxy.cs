using Survival.Core;
using Survival.Services;

namespace Survival.Inventory;

/// <summary>Takes ingredients out of a container and reports what was spent.</summary>
public sealed class ContainersProxy(VavizavidIvur analytics)
{
    /// <summary>A line that is not there in full is skipped.</summary>
    public void RemoveItems(
        IEnumerable<Ingredient> ingredients,
        StackContainer container,
        string stationId,
        string objectId
    )
    {
        foreach (var line in ingredients)
            if (line.Item is not null && container.Remove(line.Thing, line.Amount))
                analytics.ResourcesSpend(stationId, line.Thing.Uid, objectId, line.Amount);
    }

    public void RemoveItem(ThingType thing, int amount, StackContainer container, string placement) =>
        container.Remove(thing, amount);
}
