/*
 * Drives the panel that describes one hand recipe and crafts it. A recipe arrives through the
 * RecipeSelect subscription into SetRecipe, which fills the view and lets RefreshButton decide
 * what the button offers. Pressing the button raises the shared IsCrafting flag, and OnCraft
 * lowers it, checks everything again and hands the recipe to the queue. While the flag is up,
 * SetRecipe and RecipesManager ignore new choices, so the recipe cannot change in mid-craft.
 */
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The recipe chosen in the plain list: its ingredients, and a craft that takes as long as its button's animation.</summary>
public sealed class CraftInfoManager(
    UICraftInfoPanel view,
    CraftingQueue queue,
    IHudBelt belt,
    ObserverManager observers,
    LocalizationManager texts,
    RecipeSelect selected,
    ItemCrafted itemCrafted,
    PlayerManager player,
    AnalyticsManager analytics,
    WindowsController windows,
    NewBuildProxyHelper raft,
    PlayerBackpacksManager backpacks,
    Items items
) : IPanel, ICrafting
{
    public const string IsCraftingUid = "IsCrafting";
    private const int Quantity = 1;

    private readonly Observable<bool> _isCrafting = Registered(observers, new(IsCraftingUid, true));
    private IDisposable[] _subscriptions = [];
    private Recipe? _selected;
    /// <summary>
    /// Counts the crafts made through this object and goes out with each analytics event; the first
    /// craft sends 1.
    /// </summary>
    private int _itemBuildCount;

    public string Uid => "CraftInfo";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    private static Observable<bool> Registered(ObserverManager observers, Observable<bool> observable)
    {
        // Passed by ref, so the manager may put another instance in its place; the field has to
        // keep the one that comes back.
        observers.RegisterObservable(ref observable);
        return observable;
    }

    public StackContainer GetContainer() => backpacks.GetLargeBackpack();

    public void Listen()
    {
        view.Listen(() => _isCrafting.Value = true, OnCraft, OnInventory, RefreshButton);
        // A repeated Listen without Unlisten must not subscribe twice, or each selection would be
        // handled twice. Unlisten empties the array so that the next Listen subscribes again.
        if (_subscriptions.Length == 0)
            _subscriptions =
            [
                selected.Subscribe(SetRecipe),
                itemCrafted.Subscribe(() => belt.OnBelt(_selected?.Result.Item)),
            ];
        view.Deselect();
        _selected = null;
        RefreshButton();
    }

    public void Unlisten()
    {
        view.Unlisten();
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
        _subscriptions = [];
    }

    public void SetRecipe(Recipe recipe)
    {
        if (_isCrafting.Value)
            return;
        _selected = recipe;
        // One entry for each ingredient, then one for the first tool. Without tools the last entry
        // is null, so a recipe with two ingredients still gives three entries.
        UICraftInfoPanel.Icon?[] entries =
        [
            .. recipe.Ingredients.Select(line => Entry(line.Item, line.Amount)),
            Entry(recipe.Tools is [var tool, ..] ? items.Get(tool) : null, 1),
        ];
        view.SetInfo(texts.Get(recipe.Uid + ".Name"), texts.Get(recipe.Uid + ".Description"), recipe.Icon, entries);
        RefreshButton();
    }

    /// <summary>
    /// The first obstacle found decides the button: no recipe, then level, then space, and only
    /// then ingredients and ownership. The label is cleared first because only the last branch may
    /// set it.
    /// </summary>
    public void RefreshButton()
    {
        view.SetLabel(false);
        // Recipe levels are shown one higher than stored: a recipe of level 4 asks a level 3
        // player for level 5. Without a player record the comparison is false, so the level does
        // not block.
        if (_selected is not { } recipe)
            view.SetCraft(false);
        else if (player.Record?.Level < recipe.Level)
            view.SetLevel(recipe.Level + 1);
        else if (!GetContainer().IsEnoughSpace(recipe.Result.Thing, recipe.Result.Amount))
            view.SetInventoryButton();
        else
        {
            view.SetCraft(!IsOwnedUnique() && queue.Check(recipe, Quantity));
            view.SetLabel(IsOwnedUnique());
        }
    }

    public bool CheckForUniqueBuildedItem() =>
        _selected?.Result.Item is { Single: true } item
        && (raft.IsItemAlreadyBuilded(item.Uid.Uid) || GetContainer().Contains(item.Uid));

    /// <summary>
    /// Tools are looked up through backpacks.Owns, not just in the container that GetContainer
    /// returns.
    /// </summary>
    public bool CheckForUniqueTools() =>
        _selected?.Result.Item is { Kind: ThingClass.Tools } item && backpacks.Owns(item.Uid.Uid);

    private bool IsOwnedUnique() => CheckForUniqueBuildedItem() || CheckForUniqueTools();

    private UICraftInfoPanel.Icon? Entry(Item? item, int require) =>
        item is null ? null : new(item, GetContainer().Count(item.Uid), require);

    private bool OnCraft()
    {
        // Also after a refusal, or the list would stay locked for good.
        _isCrafting.Value = false;
        // The button's state dates from before the animation, and the contents may have changed
        // since, so the queue is asked again.
        if (_selected is not { } recipe || !queue.Check(recipe, Quantity))
            return false;
        if (IsOwnedUnique())
        {
            _selected = null;
            return false;
        }
        queue.Apply(recipe, Quantity);
        belt.OnBelt(recipe.Result.Item);
        // The ingredients go into a dictionary keyed by Uid, so a recipe that lists one thing
        // twice would throw here, after the queue has been applied.
        analytics.Event(
            "game.craft.item",
            new Dictionary<string, object>
            {
                ["type"] = $"{recipe.Kind}",
                ["item"] = recipe.Uid,
                ["quantity"] = $"{Quantity}",
                ["ingredients"] = recipe
                    .Ingredients.Where(line => line.Item is not null)
                    .ToDictionary(line => line.Thing.Uid, line => $"{line.Amount}"),
                ["count"] = ++_itemBuildCount,
            }
        );
        // Reads the ingredient counts again now that the queue has been applied. It works only
        // because the flag was lowered at the top; otherwise SetRecipe would return at once.
        SetRecipe(recipe);
        return true;
    }

    private void OnInventory() => windows.Window<BackpackManager, string>().Fire(InventoryInfoManagerNEW.PanelUid);
}
