/*
 * Shows a construction's price beside what the player holds, and has the whole price checked when
 * the player confirms. Open must come first, since it stores the data that the confirm handler
 * reads later. When the check succeeds, the opener's callback runs and the window goes back.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Asks for the ingredients of a construction's next level. Whoever opens it takes them.</summary>
public sealed class ConstructionUpgradePopupManager(
    UIConstructionUpgradePopup view,
    OnBack back,
    TryRemoveItems check,
    PlayerBackpacksManager backpacks,
    Items items,
    LocalizationManager texts
) : AbstractWindowManager(view), IPopUp, IOpen<ConstructionUpgradePopupManager.Data>
{
    private Data? _data;

    public void Open(Data value)
    {
        _data = value;
        var (lines, owned) = (value.Ingredients, backpacks.GetLargeBackpack());
        // Links the items on the caller's own ingredient objects. A line with an empty uid is not
        // looked up.
        foreach (var line in lines)
            if (line.Thing.Uid.Length > 0)
                line.Item = items.Get(line.Thing);
        // Makes a new array without the lines that have no item, so _data still holds the full
        // price for the check.
        lines = Array.FindAll(lines, line => line.Item is not null);
        // The three lists are parallel: index i is the same ingredient in each, because all come
        // from the filtered lines.
        view.Show(
            value.CurrentIcon,
            value.NextIcon,
            [.. lines.Select(line => line.Item).OfType<Item>()],
            [.. lines.Select(line => line.Amount)],
            [.. lines.Select(line => owned.Count(line.Thing))],
            texts.Get(value.Construction + ".Name")
        );
    }

    public override void Listen() =>
        view.Listen(
            () =>
                check.Fire(
                    new()
                    {
                        Ingredients = _data?.Ingredients ?? [],
                        Placement = "Construction.Upgrade",
                        OnEnough = OnEnough,
                    }
                ),
            back.Fire
        );

    /// <summary>
    /// The opener's action runs before the window closes.
    /// </summary>
    private void OnEnough()
    {
        _data?.OnEnough();
        back.Fire();
    }

    /// <summary>The construction, its look before and after, its price, and what follows when the player has it all.</summary>
    public sealed class Data(
        string construction,
        string currentIcon,
        string nextIcon,
        Ingredient[] ingredients,
        Action onEnough
    )
    {
        public string Construction = construction;
        public string CurrentIcon = currentIcon;
        public string NextIcon = nextIcon;
        public Ingredient[] Ingredients = ingredients;
        public Action OnEnough = onEnough;
    }
}
