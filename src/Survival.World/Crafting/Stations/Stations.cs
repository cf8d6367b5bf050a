using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>The table of every kind of production station, with its recipes and upgrades.</summary>
public sealed class Stations : DownloadableScriptableObject
{
    public List<Station> List = [];
    public List<StationBonusValue> Bonuses = [];

    private IEnumerable<StationRecipe> AllRecipes => List.SelectMany(station => station.Recipes);

    public override void Clear() => List.Clear();

    /// <summary>Links every ingredient to its item row.</summary>
    public void Inject(Items items)
    {
        foreach (var line in AllRecipes.SelectMany(recipe => recipe.Consume.Concat(recipe.Result)))
            line.Item = items.Get(line.Thing);
        foreach (var line in List.SelectMany(station => station.Upgrades).SelectMany(upgrade => upgrade.Ingredients))
            line.Item = items.Get(line.Thing);
    }

    public Station? Find(string? uid) => List.SingleOrDefault(station => station.Uid == uid);

    public string GetStationWithRecipe(string recipeUid) =>
        List.Find(station => station.Recipes.Any(recipe => recipe.Uid == recipeUid))?.Uid ?? "";

    public StationRecipe? GetRecipe(string? uid)
    {
        foreach (var station in List)
        foreach (var recipe in station.Recipes)
            if (recipe.Uid == uid)
                return recipe;
        return null;
    }

    public StationRecipe? GetRecipeWithResult(string itemUid) =>
        AllRecipes.FirstOrDefault(recipe => recipe.Product.Thing.Is(itemUid));
}

/// <summary>The text key that describes a bonus.</summary>
public sealed class StationBonusValue
{
    public StationBonus Uid;
    public string Localization = "";
}

public enum StationBonus
{
    NoDefined,
    MapExtension1,
    MapExtension2,
    HomePlus1,

    /// <summary>The landing zone's last raise, which makes it the camp's harbour; it unlocks nothing else.</summary>
    // Its own value, as the three bonuses before it: the upgrade window lists what a level brings from its bonuses,
    // and a last raise with none to name read as one that brings nothing.
    Harbour,
}
