using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Shows what the current station's next level costs and changes, and starts the upgrade.</summary>
public sealed class UpgradeStationManager(
    UIUpgradeStationPanel view,
    StationManager stations,
    Stations table,
    OnBack back,
    PlayerBackpacksManager backpacks,
    TryRemoveItems check,
    ContainersProxy spending,
    GameTimer timer,
    StatisticsAdd add,
    StatisticsInc count,
    FreeUpgrade free
) : AbstractWindowManager(view), IPopUp, IOpen<Action<bool>>
{
    private Action<bool>? _onCloseWindow;

    /// <summary>The callback learns whether the upgrade was started.</summary>
    public void Open(Action<bool> value) => _onCloseWindow = value;

    public override void Listen()
    {
        if (stations.Current is not { } station)
            return;
        var level = Math.Min(station.Level, station.Upgrades.Length - 1);
        var upgrade = station.Upgrades[level];
        var price = free.IsUpgradeFreeAt(station.Name) ? [] : upgrade.Ingredients;
        view.Listen(() => OnBack(false), () => OnUpgrade(station, upgrade, price));
        count.Fire($"window.upgrade.{station.Name}.open");
        view.SetHeader(station.Name, station.Icon, level + 1, upgrade.Time);
        view.SetPrice(price, backpacks.GetLargeBackpackWithChests());
        view.SetBonusKey(
            station.Recipes.Length > 0
                ? null
                : table.Bonuses.Find(bonus => $"{bonus.Uid}" == upgrade.Recipes.FirstOrDefault()?.Recipe)?.Localization
        );
        view.SetRecipes(TimeChanges(station, level));
    }

    public static IEnumerable<RecipeTimeChange> TimeChanges(StationInstance station, int level) =>
        from entry in station.Upgrades[level].Recipes
        join recipe in station.Recipes on entry.Recipe equals recipe.Uid
        let cutNow = station
            .Upgrades.Take(level)
            .Select(earlier => earlier.CutFor(recipe.Uid))
            .LastOrDefault(cut => cut is not null)
            ?? 0
        select new RecipeTimeChange(
            recipe.Uid,
            recipe.Product.Thing.Is(recipe.Uid) ? recipe.Product.Item?.Icon ?? "" : station.Icon,
            After(cutNow, recipe),
            After(entry.TimeCoef, recipe)
        );

    private static int After(int cut, StationRecipe recipe) => (int)MathF.Round((1 - cut / 100f) * recipe.Duration);

    private void OnUpgrade(StationInstance station, StationUpgrade upgrade, Ingredient[] price)
    {
        // The free upgrade asks for nothing and takes nothing: what the player happens to hold of the level's price
        // stays theirs, since the window showed no price to pay. Taking the level's ingredients here would empty the
        // backpack of whatever it held in full.
        if (free.IsUpgradeFreeAt(station.Name))
            free.EnableFreeForCampfire();
        check.Fire(
            new()
            {
                Ingredients = price,
                Placement = "buy.ingridients.upgrade",
                RecipeUid = $"button.upgrade.{station.Name}.{station.Level + 2}",
                OnEnough = () =>
                {
                    spending.RemoveItems(price, backpacks.GetLargeBackpackWithChests(), "Upgrade", station.Name);
                    station[StationEntries.ProcessCount] = timer.Start(upgrade.Time, false, false);
                    OnBack(true);
                },
            }
        );
    }

    private void OnBack(bool started)
    {
        (var onClose, _onCloseWindow) = (_onCloseWindow, null);
        back.Fire();
        add.Fire("upgrade.window.close", 1);
        onClose?.Invoke(started);
    }
}
