using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Shows what the current station's next level costs and changes, and starts the upgrade.</summary>
public sealed class UpgradeStationManager(
    UIUpgradeStationPanel view,
    StationManager stations,
    OnBack back,
    LocalizationManager localization,
    Items items,
    PlayerBackpacksManager backpacks,
    TryRemoveItems check,
    GameTimer timer,
    Stations table,
    StatisticsAdd add,
    StatisticsInc count,
    FreeUpgrade free,
    ContainersProxy spending
) : AbstractWindowManager(view), IPopUp, IOpen<Action<bool>>
{
    private readonly UIUpgradeStationPanel _view = view;
    private StationInstance _instance = null!;
    private int _currentLevel;
    private Action<bool>? _onCloseWindow;

    /// <summary>The callback learns whether the upgrade was started.</summary>
    public void Open(Action<bool> value) => _onCloseWindow = value;

    public override void Listen()
    {
        _instance = stations.Current!;
        _view.Listen(() => OnBack(false), OnUpgrade);
        count.Fire("window.upgrade." + _instance.Name + ".open");
        Fill();
    }

    private void Fill()
    {
        var title = localization.Get(_instance.Name + ".Name").ToUpperInvariant();
        _currentLevel = (int)_instance[StationEntries.Level];
        if (_currentLevel >= _instance.Upgrades.Length)
            _currentLevel = _instance.Upgrades.Length - 1;
        var levelText = string.Format(localization.Get("Crafting.Level"), _currentLevel + 1);
        _view.SetDescription(title, levelText, _instance.Icon);

        var upgrade = _instance.Upgrades[_currentLevel];
        _view.SetSlots(IsFree ? [] : upgrade.Ingredients, backpacks.GetLargeBackpackWithChests());

        string? bonus = null;
        if (_instance.Recipes.Length == 0 && upgrade.Recipes.FirstOrDefault() is { } named)
            bonus = table.Bonuses.Find(row => $"{row.Uid}" == named.Recipe)?.Localization;
        _view.SetBonus(bonus);

        _view.SetRecipes([.. TimeChanges(_instance, _currentLevel)], _instance.Icon, items);
    }

    private bool IsFree => _instance.Name == "Campfire" && free.IsFreeForCampfire();

    /// <summary>For each recipe that the level lists, its time now and its time once the level is reached.</summary>
    internal static IEnumerable<RecipeTimeChange> TimeChanges(StationInstance station, int level) =>
        from entry in station.Upgrades[level].Recipes
        join recipe in station.Recipes on entry.Recipe equals recipe.Uid
        let cutNow = station
            .Upgrades.Take(level)
            .Select(earlier => earlier.CutFor(recipe.Uid))
            .LastOrDefault(cut => cut is not null)
            ?? 0
        select new RecipeTimeChange(recipe.Uid, After(cutNow, recipe), After(entry.TimeCoef, recipe));

    private static int After(int cut, StationRecipe recipe) => (int)MathF.Round((1 - cut / 100f) * recipe.Duration);

    private void OnUpgrade()
    {
        var upgrade = _instance.Upgrades[_currentLevel];
        if (IsFree)
        {
            free.EnableFreeForCampfire();
            Upgrade([]);
            return;
        }
        check.Fire(
            new()
            {
                Ingredients = upgrade.Ingredients,
                Placement = "buy.ingridients.upgrade",
                RecipeUid = "button.upgrade." + _instance.Name + "." + (_instance[StationEntries.Level] + 2),
                OnEnough = () => Upgrade(upgrade.Ingredients),
            }
        );
    }

    // The free upgrade takes nothing: what the player happens to hold of the level's price stays theirs, since the
    // window showed no price to pay. Taking the level's ingredients here would empty the backpack of whatever it held
    // in full.
    private void Upgrade(Ingredient[] price)
    {
        var upgrade = _instance.Upgrades[_currentLevel];
        spending.RemoveItems(price, backpacks.GetLargeBackpackWithChests(), "Upgrade", _instance.Name);
        _instance[StationEntries.ProcessCount] = timer.Start(upgrade.Time, false, false);
        OnBack(true);
    }

    private void OnBack(bool started)
    {
        (var onClose, _onCloseWindow) = (_onCloseWindow, null);
        back.Fire();
        add.Fire("upgrade.window.close", 1);
        onClose?.Invoke(started);
    }
}
