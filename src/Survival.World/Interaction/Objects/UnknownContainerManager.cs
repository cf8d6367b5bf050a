using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The backpack panel in which an interaction object trades; a trade completes two of its steps.</summary>
public sealed class UnknownContainerManager : IBackpack
{
    private readonly UIUnknownContainer _view;
    private readonly LocalizationManager _localization;
    private readonly ScreenStateChange _stateChange;
    private readonly AddItemGroup _addItemGroup;
    private readonly OnBack _onBack;
    private readonly InteractionManager _interactionManager;
    private readonly Items _itemsDb;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly UpdateInterfaceTree _interfaceTree;
    private readonly TryRemoveItems _removeItems;
    private Dictionary<string, int> _require = [];
    private Dictionary<string, int> _offer = [];
    private Storage _requireStorage = new(new() { Uid = "" });
    private Storage _offerStorage = new(new() { Uid = "" });

    public UnknownContainerManager(
        UIUnknownContainer view,
        LocalizationManager localization,
        ScreenStateChange stateChange,
        AddItemGroup addItemGroup,
        OnBack onBack,
        InteractionManager interactionManager,
        Items itemsDb,
        PlayerBackpacksManager backpacks,
        UpdateInterfaceTree interfaceTree,
        TryRemoveItems removeItems
    )
    {
        (_view, _localization, _stateChange, _addItemGroup, _onBack) = (
            view,
            localization,
            stateChange,
            addItemGroup,
            onBack
        );
        (_interactionManager, _itemsDb, _backpacks, _interfaceTree, _removeItems) = (
            interactionManager,
            itemsDb,
            backpacks,
            interfaceTree,
            removeItems
        );
    }

    public string Uid => "Exchange";

    // Counted and taken with the chests, as the holding check counts: a price the player keeps in a chest would
    // show red, and once paid it would cost him nothing.
    private StackContainer Backpack => _backpacks.GetLargeBackpackWithChests();

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        (_offer, _require) = (_interactionManager.Items, _interactionManager.Have);
        (_offerStorage, _requireStorage) = (Build(_offer), Build(_require));
        _view.Set(_requireStorage);
        Refresh();
    }

    public void Listen()
    {
        _interfaceTree.Fire();
        string uid = _interactionManager.CurrentObject?.Uid ?? "";
        _view.Listen(
            _localization.Get(uid, "Name"),
            uid,
            Trade,
            _interactionManager.GetCurrentEvent()?.ButtonKey ?? ""
        );
    }

    public void Unlisten() => _view.Unlisten();

    public void Detach() => _view.Detach();

    private Storage Build(Dictionary<string, int> items)
    {
        var storage = new Storage(new() { Uid = "", Size = items.Count });
        foreach (var (cell, (uid, amount)) in storage.Cells.Zip(items))
            cell.Set(_itemsDb.Contains(uid) ? _itemsDb.Get(uid) : null, amount);
        return storage;
    }

    private void Refresh()
    {
        foreach (var (index, (uid, amount)) in _require.Index())
            _view.RefreshRequired(
                index,
                _requireStorage.Cells[index],
                _localization.Get(uid, "Name"),
                Backpack.Count(uid) >= amount ? Theme.Text : Theme.Bad
            );
    }

    private void Trade() =>
        _removeItems.Fire(
            new IngredientData
            {
                Ingredients =
                [
                    .. _require.Select(row => new Ingredient
                    {
                        Item = _itemsDb.Contains(row.Key) ? _itemsDb.Get(row.Key) : null,
                        Thing = new ThingType(row.Key),
                        Amount = row.Value,
                    }),
                ],
                OnEnough = OnEnough,
                Placement = "buy.ingridients.exchange",
            }
        );

    private void OnEnough()
    {
        _interactionManager.ObjectTakeItem();
        foreach (var (uid, amount) in _require)
            Backpack.Remove(new ThingType(uid), amount);
        _addItemGroup.Fire(
            new AddItemData([.. _offerStorage.Cells.Where(cell => cell.Thing is not null)])
            {
                Placement = $"Interaction.{_interactionManager.CurrentObject?.Uid}",
                // What does not fit goes to the mail: else the step would be done and the rest lost.
                IfNotEnoughPlaceThenSendToMail = true,
                OnSpaceEnough = _ =>
                {
                    _interactionManager.ObjectGiveItem();
                    _onBack.Fire();
                    _stateChange.Fire(ScreenState.None);
                },
            }
        );
        // The window is closed by the giving's end alone: a second close here would shut whatever stands on top by
        // then, the HUD's own menu or the notice that the rest went to the mail.
        _require.Clear();
    }
}

/// <summary>What an object says, the items that it asks for, and the button that settles it.</summary>
// No container of its own: our engine injects a component as it enters the scene, and it resolves the rest itself.
public sealed class UIUnknownContainer : AbstractPanel
{
    private readonly Label _header = Labels.Title();
    private readonly UIDropContainerDisplay _required = new();
    private readonly TextLocalization _descr;
    private readonly TextLocalization _descriptionRequired;
    private readonly TextLocalization _button;
    private readonly UISimpleButton _onTakeAll = Buttons
        .Primary("")
        .Named("Trade")
        .With(new InteractableComponent("TradeButton"));

    public UIUnknownContainer()
    {
        var (description, caption) = (Labels.Body().Centered(), Labels.Section().Centered());
        (_descr, _descriptionRequired, _button) = (
            UiTextLocalization.Of(description).Localization,
            UiTextLocalization.Of(caption).Localization,
            UiTextLocalization.Of(_onTakeAll.Caption).Localization
        );
        Add(
            Parts.Well(
                _header,
                description,
                new Spacer(),
                caption,
                _required.Centered(),
                new Spacer(),
                Buttons.Row(_onTakeAll)
            )
        );
    }

    public void Set(IStorage storage) => _required.Initialize(storage);

    /// <param name="description">The domain of the description: the object's uid.</param>
    /// <param name="button">The button's key; none gives the plain "Take all".</param>
    public void Listen(string header, string description, Action onTakeAll, string button)
    {
        _header.Text = header;
        _descr.Set(description, "Description");
        if (button.Length == 0)
        {
            _button.Set("Station", "Chest.CollectAll");
            _descriptionRequired.Set("Interface", "ContainerOpened.Description");
        }
        else
        {
            _button.Set("Buttons", button);
            _descriptionRequired.Set("Interface", "ContainerOpened.Description4");
        }
        _onTakeAll.Listen(onTakeAll);
    }

    public void RefreshRequired(int index, Cell cell, string name, Color colour) =>
        _required.Refresh(index, cell, name, colour);

    public override void Unlisten() => _onTakeAll.Unlisten();
}
