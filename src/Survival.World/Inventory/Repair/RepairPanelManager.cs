/*
 * Lets the player restore a worn item. RepairManager holds the chosen cell and switches the
 * backpack window between the repair panel and the info panel; RepairPanelManager reads that cell,
 * works out the price and offers two ways to pay. Ingredients are checked by signal and then
 * removed, a video costs none, and both end in Finish, which repairs the cell and goes back.
 */
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Opens the repair panel on a cell.</summary>
public sealed class RepairManager(WindowsController windows)
{
    /// <summary>The cell being repaired.</summary>
    public Cell? Cell { get; private set; }

    public void Open(Cell cell)
    {
        // The cell is stored before the window is asked to switch, because the panel reads it when
        // it starts listening and when it refreshes.
        Cell = cell;
        windows.Window<BackpackManager, string>().Fire(RepairPanelManager.PanelUid);
    }

    public void Back() => windows.Window<BackpackManager, string>().Fire(InventoryInfoManagerNEW.PanelUid);
}

/// <summary>Restores an item to full durability for ingredients or a video.</summary>
public sealed class RepairPanelManager(
    RepairPanelView view,
    SelectionManager selection,
    RepairManager repair,
    AdvertiseShow advertise,
    TryRemoveItems check,
    PlayerBackpacksManager backpacks,
    LocalizationManager texts
) : SelectingPanel(PanelUid, view, selection)
{
    public const string PanelUid = "Repair";

    private Ingredient[] _ingredients = [];

    protected override IStorage[] Storages => [];

    /// <summary>The listed amounts in proportion to the wear, rounded down, but at least one of each.</summary>
    public static Ingredient[] CostOf(Cell cell) =>
        cell.Thing is { } item
            ?
            [
                .. item.IngredientsForRepair.Select(line => new Ingredient(
                    line.Thing,
                    Math.Max(1, line.Amount * (item.Durability - cell.Durability) / Math.Max(1, item.Durability))
                )
                {
                    Item = line.Item,
                }),
            ]
            : [];

    protected override void OnListen()
    {
        // The price is worked out once per listening, so the amounts shown, checked and removed
        // are the same. For a listed amount of 10 and a durability of 25 out of 100 it is 10 * 75
        // / 100 = 7; at 95 the division gives 0, which is raised to 1. With no cell the list is
        // empty, and the view hides the ingredients button.
        _ingredients = repair.Cell is { } cell ? CostOf(cell) : [];
        view.Listen(
            RepairForVideo,
            () =>
                check.Fire(
                    new()
                    {
                        Ingredients = _ingredients,
                        OnEnough = OnEnoughIngridients,
                        Placement = PanelUid,
                    }
                ),
            repair.Back
        );
    }

    public override void Refresh()
    {
        var (item, cell) = (repair.Cell?.Thing, repair.Cell);
        view.Set(
            item?.Icon ?? "",
            item is null ? "" : texts.Get($"{item.Uid}.Name"),
            item is { Durability: > 0 } && cell is not null ? (float)cell.Durability / item.Durability : 0,
            _ingredients,
            backpacks.GetLargeBackpackWithChests()
        );
    }

    protected override bool Filter(Cell? cell, int index, CellContainer container) => false;

    private void OnEnoughIngridients()
    {
        // Takes from the same combined container whose contents Refresh shows beside the price.
        var owned = backpacks.GetLargeBackpackWithChests();
        Array.ForEach(_ingredients, line => owned.Remove(line.Thing, line.Amount));
        Finish();
    }

    private void RepairForVideo() =>
        advertise.ShowVideo(
            "repair",
            result =>
            {
                if (result == Result.Success)
                    Finish();
            }
        );

    private void Finish()
    {
        // The cell must still hold its item, since Cell.Repair throws on an empty one.
        repair.Cell?.Repair();
        repair.Back();
    }
}

/// <summary>Binds the repair panel.</summary>
public sealed class RepairInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindWindow<RepairPanelView>("RepairPanel");
        Container.Single<RepairManager>();
        Container.Single<RepairPanelManager>();
    }
}
