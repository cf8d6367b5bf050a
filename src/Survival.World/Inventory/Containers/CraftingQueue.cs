namespace Survival.Inventory;

/// <summary>Instant crafting out of the belt and the base backpack.</summary>
public sealed class CraftingQueue(StackContainer container)
{
    public bool Check(Recipe recipe, int amount) =>
        (recipe.Tools.Length == 0 || recipe.Tools.Any(tool => container.Contains(tool)))
        && recipe.Ingredients.All(line => container.Count(line.Thing) >= line.Amount * amount)
        && container.IsEnoughSpace(recipe.Result.Thing, recipe.Result.Amount * amount);

    /// <summary>Relies on a <see cref="Check"/> made just before.</summary>
    public void Apply(Recipe recipe, int amount)
    {
        foreach (var line in recipe.Ingredients)
            container.Remove(line.Thing, line.Amount * amount);
        container.Put(recipe.Result.Thing, recipe.Result.Amount * amount);
    }
}
