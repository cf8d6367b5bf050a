/*
 * Lists the visible hand recipes and announces the chosen one through RecipeSelect, which
 * CraftInfoManager listens to. A slot's index is its index in _recipes, so the view must be filled
 * from that same list.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A plain list of every visible hand recipe, without tabs or levels.</summary>
public sealed class RecipesManager(UIRecipesPanel view, Items items, RecipeSelect selected, ObserverManager observers)
    : IPanel,
        ICrafting
{
    private readonly List<Recipe> _recipes =
    [
        .. items.Recipes.Where(recipe => recipe.IsVisible).OrderBy(recipe => recipe.Order),
    ];
    /// <summary>
    /// The recipe to select at the next Listen, or -1 for none, which is also what FindIndex gives
    /// for an unknown Uid.
    /// </summary>
    private int _index = -1;

    public string Uid => "Recipes";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Listen()
    {
        view.Listen(OnSlot);
        view.SetRecipes(_recipes);
        view.Deselect();
        // Runs after the view is filled and cleared, or the highlight would be lost. A
        // CraftInfoManager.Listen that comes later clears its recipe again.
        if (_index >= 0)
            OnSlot(_index);
        _index = -1;
    }

    /// <summary>Selects that recipe at the next opening.</summary>
    public void FocusOnRecipie(string? uid) => _index = _recipes.FindIndex(recipe => recipe.Uid == uid);

    public void OnSlot(int index)
    {
        // Returns before the highlight moves, so the list and the recipe being crafted stay in
        // step.
        if (observers.GetObserver<bool>(CraftInfoManager.IsCraftingUid).Value)
            return;
        view.Select(index);
        selected.Fire(_recipes[index]);
    }
}

/// <summary>The hand recipes in one column.</summary>
public sealed class UIRecipesPanel() : RecipeListPanel<UIRecipeSlot>(columns: 1)
{
    public void SetRecipes(List<Recipe> recipes)
    {
        var texts = Resolve<LocalizationManager>();
        Fill(recipes, (slot, recipe) => slot.Set(recipe.Uid, texts.Get(recipe.Uid + ".Name"), recipe.Icon));
    }
}
