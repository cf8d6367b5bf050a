/*
 * Shows the recipes of one station and announces the one picked. SetStation only stores the
 * station and its recipes; Listen subscribes and draws them, so it has to come after. A click and
 * a selection by item both end in OnSlot, which marks the slot, fires the recipe signal and counts
 * the choice. Slot indexes from the view are positions in the stored array, so both must keep the
 * same order.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The list of a station's recipes; those above its level stay in it, locked.</summary>
public sealed class RecipesUpgradableManager(
    UIRecipesUpgradablePanel view,
    StationRecipeSelect onSelect,
    StationRecipeReset recipeReset,
    StatisticsAdd statisticsAdd
) : ICrafting
{
    private StationInstance? _station;
    private StationRecipe[] _recipes = [];
    private string _selectRecept = "";
    /// <summary>
    /// Makes Listen and Unlisten harmless to repeat: a second Listen would otherwise overwrite
    /// _onReset and leave the first subscription undisposed.
    /// </summary>
    private bool _isListen;
    private IDisposable? _onReset;

    public string Uid => "RecipesUpgradable";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void SetStation(StationInstance? station, string? selectRecept)
    {
        (_station, _selectRecept) = (station, selectRecept ?? "");
        _recipes = [.. station?.Recipes ?? []];
    }

    public void Listen()
    {
        if (_isListen)
            return;
        _onReset = recipeReset.Subscribe(OnReset);
        view.Listen(OnSlot, OnLowLevel);
        SetRecipes();
        // Only the first drawing gets the stored choice; a later SetRecipes passes an empty one.
        _selectRecept = "";
        view.Deselect();
        _isListen = true;
    }

    public void Unlisten()
    {
        if (!_isListen)
            return;
        _onReset?.Dispose();
        _onReset = null;
        view.Unlisten();
        _isListen = false;
    }

    /// <summary>Draws the list again, as after a level-up.</summary>
    public void SetRecipes()
    {
        if (_station is not null && _recipes.Length > 0)
            view.SetRecipes(_station, _recipes, _selectRecept);
    }

    /// <summary>Selects the first recipe that makes this item; nothing for none.</summary>
    public void SelectRecept(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
            return;
        // With products A, B, B, asking for B gives index 1; no match gives -1 and leaves the
        // selection alone.
        var index = Array.FindIndex(_recipes, recipe => recipe.Product.Thing.Is(uid));
        if (index >= 0)
            OnSlot(index);
    }

    /// <summary>
    /// Touches only the view: unlike the overload by item, it fires no recipe signal and no
    /// statistics itself.
    /// </summary>
    public void SelectRecept(int index) => view.SelectAndFlash(index);

    public void CloseWindow() => view.ClearInteractableComponents();

    private void OnSlot(int index)
    {
        if (index < 0 || index >= _recipes.Length)
            return;
        view.Select(index);
        onSelect.Fire(_recipes[index]);
        statisticsAdd.Fire("station.recipe." + _recipes[index].Uid, 1);
    }

    private void OnLowLevel(int index) => view.ShowText(index);

    private void OnReset() => view.Deselect();
}
