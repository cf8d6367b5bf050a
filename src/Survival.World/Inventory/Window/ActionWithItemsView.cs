using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The selected item's picture and description over the buttons use, split and throw away.</summary>
public sealed class ActionWithItemsView : Column
{
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Label _name = Labels.Heading().Centered();
    private readonly Label _description = Labels.Small("Inventory.SelectItem").Centered();
    private readonly EffectsInCraftView _effects = new();
    private readonly UISwitchButton _useButton = Buttons
        .Switch(ButtonLook.Primary, "Inventory.Use", Icons.Hand)
        .With(new InteractableComponent("UseButton"));
    private readonly UISwitchButton _splitButton = Buttons
        .Switch(ButtonLook.Plain, null, Icons.Split)
        .Named("Split")
        .WithTooltip("Inventory.Split");
    private readonly UISwitchButton _removeButton = Buttons
        .Switch(ButtonLook.Danger, null, Icons.Trash)
        .Named("Remove")
        .WithTooltip("Inventory.Remove");
    private (Item?, bool, bool, bool)? _shown;

    public ActionWithItemsView()
    {
        (_splitButton.Width, _removeButton.Width) = (null, null);
        this.With(
            Parts.Card(Parts.Showcase(_icon).Tall(Sizes.Picture), _name, _description, _effects.Hidden()).Grow(),
            _useButton,
            new Row { _splitButton.Grow(), _removeButton.Grow() }
        );
    }

    public void Listen(Action onUse, Action onRemove, Action onSplit)
    {
        _useButton.Listen(onUse);
        _removeButton.Listen(onRemove);
        _splitButton.Listen(onSplit);
    }

    public void Unlisten()
    {
        _useButton.Unlisten();
        _removeButton.Unlisten();
        _splitButton.Unlisten();
    }

    public void Set(Item? item, bool canUse, bool canRemove, bool canSplit)
    {
        if (_shown == (item, canUse, canRemove, canSplit))
            return;
        _shown = (item, canUse, canRemove, canSplit);
        (_icon.SpriteName, _icon.Color) = (item?.Icon ?? Icons.Hand, item is null ? Theme.Dimmed : Color.White);
        _name.Visible = _effects.Visible = item is not null;
        _description.Localize(item is null ? "Inventory.SelectItem" : $"{item.Uid}.Description");
        if (item is not null)
        {
            _name.Localize($"{item.Uid}.Name");
            _effects.Set(item.Uid.Uid);
        }
        _useButton.Caption.Localize(canUse && item?.IsEdible() == false ? "Inventory.Equip" : "Inventory.Use");
        _useButton.Set(canUse);
        _removeButton.Set(canRemove);
        _splitButton.Set(canSplit);
    }
}
