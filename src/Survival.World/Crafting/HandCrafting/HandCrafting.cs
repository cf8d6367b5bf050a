using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The rules of making something by hand: who may, what it takes, and where the product goes.</summary>
public sealed class HandCrafting(
    PlayerManager player,
    PlayerBackpacksManager backpacks,
    NewBuildProxyHelper raft,
    InventoryInfoManagerNEW body,
    AddItemGroup addItem,
    AddExperience experience,
    DublonSignals dublons,
    IDublonPrices prices,
    StatisticsAdd statistics,
    VavizavidIvur analytics,
    OnBackFull backToHud,
    ScreenStateChange screenState,
    FindConstructionPlace findPlace,
    CraftBuilding craftBuilding,
    ReplaceSignals replace,
    AlertsShow alerts
)
{
    private const int SandboxCount = 1000;

    public static bool IsFree(Recipe recipe) =>
        SaveGameManager.SandboxEnabled || StoryProgress.FreeBuilding.Contains(recipe.Result.Thing.Uid);

    public static Ingredient[] PriceOf(Recipe recipe) =>
        IsFree(recipe) ? [] : Array.FindAll(recipe.Ingredients, line => line.Item is not null);

    public bool HasRequirement(Recipe recipe) =>
        recipe.Requirement.Length == 0 || raft.IsItemAlreadyBuilded(recipe.Requirement);

    public bool HasLevel(Recipe recipe) => (player.Record?.Level ?? 0) + 1 >= recipe.Level;

    public bool IsAvailable(Recipe recipe) => HasRequirement(recipe) && HasLevel(recipe);

    public bool IsAlreadyOwned(Recipe recipe) =>
        !SaveGameManager.SandboxEnabled
        && recipe.Result.Item is { Single: true } item
        && (backpacks.Owns(item.Uid.Uid) || raft.IsItemAlreadyBuilded(item.Uid.Uid));

    /// <summary>The dublons that make up for what the inventory lacks; 0 when it lacks nothing.</summary>
    public int DublonPrice(Recipe recipe) =>
        backpacks.GetLargeBackpack().HasAll(PriceOf(recipe)) ? 0 : prices.GetCost(PriceOf(recipe));

    /// <summary>
    /// Asked before anything is paid. A part that is built needs no cell; otherwise the product may use the cells
    /// that the ingredients it takes leave empty, though nothing is taken here.
    /// </summary>
    public bool HasRoom(Recipe recipe, bool forDublons = false)
    {
        if (recipe.Result.Item is not { } item)
            return false;
        if (
            item.Kind == ThingClass.Build
            || (recipe.Result.Amount == 1 && body.HasPlaceFor(item))
            || backpacks
                .GetLargeBackpack()
                .IsEnoughSpaceAfterTaking(
                    item,
                    recipe.Result.Amount,
                    TakenFrom(forDublons),
                    PriceOf(recipe),
                    untilLast: forDublons
                )
        )
            return true;
        alerts.Fire("InventoryFull");
        return false;
    }

    /// <summary>Makes the product from ingredients that were found to be there.</summary>
    public void Craft(Recipe recipe, Action onMade) => Make(recipe, forDublons: false, onMade);

    /// <summary>Makes the product, paying dublons for what the inventory lacks.</summary>
    public void CraftForDublons(Recipe recipe, Action onMade)
    {
        // A building part is charged each time a copy is placed, not here.
        var isBuilding = recipe.Result.Item?.Kind == ThingClass.Build;
        if (isBuilding && player.Record?.Dublon >= DublonPrice(recipe))
        {
            Make(recipe, forDublons: true, onMade);
            return;
        }
        // Should the coin offer open, the window comes back on this recipe.
        if (!isBuilding)
            CraftingStudiedManager.OpenUid = new(recipe.Type, recipe.Uid);
        Charge(recipe, () => Make(recipe, forDublons: true, onMade));
    }

    private void Charge(Recipe recipe, Action? onPaid) =>
        dublons.DublonSubtract.Fire(DublonPrice(recipe), onPaid, null, $"Craft.{recipe.Type}.{recipe.Uid}");

    private void Make(Recipe recipe, bool forDublons, Action onMade)
    {
        if (recipe.Result.Item is not { } item)
            return;
        statistics.Fire("craft.button.click", 1);
        if (item.Kind == ThingClass.Build)
        {
            StartPlacing(recipe, item, forDublons);
            return;
        }
        TakeIngredients(recipe, forDublons);
        var count = CountOf(recipe, item, forDublons);
        if (count > 1 || !body.DistributionItemOnBelt(item, 0, "craft"))
            addItem.Fire(new AddItemData(item, count) { Placement = "craft" });
        if (recipe.Kind == RecipeClass.Stations)
            experience.Fire(ExpType.Station);
        statistics.Fire("craft.item." + recipe.Uid, 1);
        onMade();
    }

    private void StartPlacing(Recipe recipe, Item part, bool forDublons)
    {
        var copies = new Cell();
        copies.Set(part, CountOf(recipe, part, forDublons));
        screenState.Fire(ScreenState.None);
        backToHud.Fire();
        findPlace.Fire(part.Uid.Uid);
        craftBuilding.Fire(copies, () => OnBuilt(recipe, forDublons));
        replace.CraftBuilding.Fire();
    }

    /// <summary>
    /// How many the craft makes: the recipe's amount, or, for a building part, as many copies as can be paid for.
    /// A free tutorial part takes no ingredients, so it is one copy rather than as many as the player could pay.
    /// </summary>
    private int CountOf(Recipe recipe, Item item, bool forDublons)
    {
        if (SaveGameManager.SandboxEnabled)
            return SandboxCount;
        var count =
            item.Kind != ThingClass.Build ? recipe.Result.Amount
            : IsFree(recipe) ? 1
            : forDublons ? prices.Count(PriceOf(recipe)) + 1
            : PriceOf(recipe)
                .Select(line => backpacks.GetLargeBackpackWithChests().Count(line.Thing) / line.Amount)
                .DefaultIfEmpty(int.MaxValue)
                .Min();
        return count == 0 || item.Single || recipe.Type == "Production" ? 1 : count;
    }

    private void OnBuilt(Recipe recipe, bool forDublons)
    {
        if (recipe.Kind is RecipeClass.Stations or RecipeClass.Build)
            experience.Fire(recipe.Kind == RecipeClass.Stations ? ExpType.Station : ExpType.Building);
        analytics.OnCraftBuilding(recipe.Uid);
        if (forDublons)
        {
            analytics.GetItem("craft_dublon", recipe.Result.Thing.Uid, 1);
            Charge(recipe, null);
        }
        TakeIngredients(recipe, forDublons);
        statistics.Fire("craft.item." + recipe.Uid, 1);
    }

    // The dublons pay for all that the inventory lacks, so such a craft leaves the chests alone. An ordinary craft
    // takes from the chests too: they count when the ingredients are checked, so taking from the inventory alone
    // would make the product for nothing when part of it lies in a chest.
    private void TakeIngredients(Recipe recipe, bool forDublons)
    {
        var owned = TakenFrom(forDublons);
        foreach (var line in PriceOf(recipe))
            if (owned.Remove(line.Thing, line.Amount, untilLast: forDublons))
                analytics.ResourcesSpend("Craft", line.Thing.Uid, recipe.Result.Thing.Uid, line.Amount);
    }

    private StackContainer TakenFrom(bool forDublons) =>
        forDublons ? backpacks.GetLargeBackpack() : backpacks.GetLargeBackpackWithChests();
}
