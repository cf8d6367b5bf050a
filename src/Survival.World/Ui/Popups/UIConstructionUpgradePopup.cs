/*
 * Shows a building's present and next level with the ingredients the step takes, and offers to
 * upgrade or cancel. Show fills the one set of widgets made in the constructor, and Listen ties
 * the two buttons to the caller's actions. The view does not check whether the ingredients
 * suffice.
 */
using Survival.Inventory;

namespace Survival.Ui;

/// <summary>Shows what a building becomes and what that takes.</summary>
public sealed class UIConstructionUpgradePopup : AbstractWindowPrefab
{
    // The most ingredients a building's next level asks for.
    private const int Slots = 5;

    private readonly PopupFrame _frame = new();
    private readonly Image _currentLevel = new(null, Sizes.CellLarge);
    private readonly Image _nextLevel = new(null, Sizes.CellLarge);
    private readonly Label _header;

    // Plain item cells: the stations' own slot stands in a tier above the interface's.
    private readonly List<ItemCell> _ingredients = [.. Enumerable.Range(0, Slots).Select(_ => new ItemCell().Hidden())];
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _upgrade = Buttons.Primary("Buttons.Upgrade");

    public UIConstructionUpgradePopup()
    {
        _header = _frame.Title;
        // With the frame's close button hidden, the cancel button is the popup's own way to
        // refuse.
        _frame.Close.Visible = false;
        Add(
            _frame.With(
                Buttons.Row(_currentLevel, new Image(Icons.ArrowRight), Parts.Showcase(_nextLevel)),
                new Row { _ingredients }.Centered(),
                Buttons.Row(_cancel, _upgrade)
            )
        );
    }

    /// <summary>
    /// The three lists run in parallel by index: counts and currents need an entry for each item,
    /// and more than five items would run past the slots and throw.
    /// </summary>
    public void Show(
        string currentIcon,
        string nextIcon,
        IReadOnlyList<Item> items,
        IReadOnlyList<int> counts,
        IReadOnlyList<int> currents,
        string text
    )
    {
        _currentLevel.SetSprite(currentIcon);
        _nextLevel.SetSprite(nextIcon);
        // The invariant culture keeps the capitals the same whatever the device's language.
        _header.Text = text.ToUpperInvariant();
        // Slots from the last showing are cleared first; after four ingredients, a building with
        // two would otherwise still show the old third and fourth.
        foreach (var slot in _ingredients)
            slot.Visible = false;
        for (var i = 0; i < items.Count; i++)
        {
            _ingredients[i].Visible = true;
            // Both numbers are integers, so swapping them would still compile: the current amount
            // goes before the needed count.
            _ingredients[i].SetNeed(items[i].Icon, currents[i], counts[i]);
        }
    }

    public void Listen(Action onUpgrade, Action onCancel)
    {
        _upgrade.Listen(onUpgrade);
        _cancel.Listen(onCancel);
    }

    public override void Unlisten() => this.UnlistenControls();
}
