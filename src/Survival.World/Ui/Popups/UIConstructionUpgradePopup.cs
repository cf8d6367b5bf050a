using Survival.Inventory;

namespace Survival.Ui;

/// <summary>Shows what a building becomes and what that takes.</summary>
public sealed class UIConstructionUpgradePopup : AbstractWindowPrefab
{
    private readonly PopupFrame _frame = new();
    private readonly Image _currentLevel = new(null, Sizes.CellLarge);
    private readonly Image _nextLevel = new(null, Sizes.CellLarge);
    private readonly Row _ingredients = new Row().Centered();
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _upgrade = Buttons.Primary("Buttons.Upgrade");

    public UIConstructionUpgradePopup() =>
        Add(
            _frame.With(
                Buttons.Row(_currentLevel, new Image(Icons.ArrowRight), Parts.Showcase(_nextLevel)),
                _ingredients,
                Buttons.Row(_cancel, _upgrade)
            )
        );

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
        _frame.Title.Text = text.ToUpperInvariant();
        _ingredients.ClearChildren();
        _ingredients.Add(
            items.Select((item, i) => new ItemCell().Do(cell => cell.SetNeed(item.Icon, currents[i], counts[i])))
        );
    }

    public void Listen(Action onUpgrade, Action onCancel)
    {
        _upgrade.Listen(onUpgrade);
        _cancel.Listen(onCancel);
        _frame.Close.Listen(onCancel);
    }

    public override void Unlisten() => this.UnlistenControls();
}
