namespace Survival.Inventory;

/// <summary>Asks whether ingredients are there; after the tutorial the missing ones are offered for sale.</summary>
public sealed class TryRemoveItems : Signal<IngredientData>;

/// <summary>Ingredients to look for, and what follows.</summary>
public sealed class IngredientData
{
    public Ingredient[] Ingredients = [];
    public Action? OnEnough;

    /// <summary>Called only during the tutorial, when no offer can open.</summary>
    public Action? OnNotEnough;
    public string Placement = "";

    /// <summary>What the ingredients are for; it chooses the offer.</summary>
    public string RecipeUid = "";
}
