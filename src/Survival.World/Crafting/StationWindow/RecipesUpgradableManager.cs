using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The list of a station's recipes; those above its level stay in it, locked.</summary>
public sealed class RecipesUpgradableManager(
    UIRecipesUpgradablePanel view,
    StationRecipeSelect select,
    StationRecipeReset reset,
    StatisticsAdd statistics
) : ICrafting
{
    private StationInstance? _station;
    private IDisposable? _onReset;

    public string Uid => "RecipesUpgradable";

    private StationRecipe[] Recipes => _station?.Recipes ?? [];

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void SetStation(StationInstance? station)
    {
        _station = station;
        view.Deselect();
    }

    public void Listen()
    {
        _onReset ??= reset.Subscribe(view.Deselect);
        view.Listen(OnSlot);
        SetRecipes();
    }

    public void Unlisten()
    {
        _onReset?.Dispose();
        _onReset = null;
        view.Unlisten();
    }

    public void SetRecipes() => view.SetRecipes(Recipes, IsAvailable);

    public void SelectRecept(string? productUid) =>
        OnSlot(Array.FindIndex(Recipes, recipe => recipe.Product.Thing.Is(productUid)));

    private bool IsAvailable(StationRecipe recipe) => _station?.Level + 1 >= recipe.Level;

    private void OnSlot(int index)
    {
        if (Recipes.ElementAtOrDefault(index) is not { } recipe)
            return;
        if (!IsAvailable(recipe))
        {
            view.ShowText(index);
            return;
        }
        view.Select(index);
        select.Fire(recipe);
        statistics.Fire("station.recipe." + recipe.Uid, 1);
    }
}
