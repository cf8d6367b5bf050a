using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>
/// The item popup: it holds a layout for plain items, food, finds and clothes, fills the one an item asks for and
/// offers to use, equip, make or throw it away.
/// </summary>
public sealed class ItemDescriptionView : BaseDescription
{
    private const string Equipment = "Equipment";
    private const string Belt = "Belt";

    private readonly ItemDescription _itemDescription = new();
    private readonly FoodDescription _foodDescription = new();
    private readonly ItemFindDescription _itemFindDescription = new();
    private readonly ClothDescription _clothDescription = new();
    private LocalizationManager? _localization;
    private Injector? _container;
    private Items? _items;
    private SelectionManager? _selectionManager;
    private Stations? _stations;
    private StationManager? _stationManager;
    private IHudControls? _hudControlsManager;
    private PutInPlayer? _putInPlayer;
    private EffectsData? _effectsData;
    private Action? _onHide;
    private BaseDescription? _currentActive;

    public ItemDescriptionView()
    {
        // The container shows nothing of its own: each layout is seen by its own alpha.
        Alpha = 1;
        this.Floating(Anchor.Center)
            .Hidden()
            .With(_itemDescription, _foodDescription, _itemFindDescription, _clothDescription);
    }

    public override DescriptionType Type => DescriptionType.Item;

    [Inject]
    private void Construct(
        LocalizationManager localization,
        Injector container,
        Items items,
        SelectionManager selectionManager,
        Stations stations,
        StationManager stationManager,
        IHudControls hudControlsManager,
        PutInPlayer putInPlayer,
        EffectsData effectsData
    ) =>
        (
            _localization,
            _container,
            _items,
            _selectionManager,
            _stations,
            _stationManager,
            _hudControlsManager,
            _putInPlayer,
            _effectsData
        ) = (
            localization,
            container,
            items,
            selectionManager,
            stations,
            stationManager,
            hudControlsManager,
            putInPlayer,
            effectsData
        );

    protected override void LateStart()
    {
        foreach (
            var layout in new BaseDescription[]
            {
                _itemDescription,
                _foodDescription,
                _itemFindDescription,
                _clothDescription,
            }
        )
            _container?.Inject(layout.SceneObject);
    }

    /// <summary>The container has no life of its own; only its layouts go after their time.</summary>
    public override void Active()
    {
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    /// <param name="target">The widget described, which the arrow points at.</param>
    /// <param name="forUse">The popup describes the selected inventory cell or, for a find, may lead to the item's recipe.</param>
    /// <param name="movable">Whether the popup follows its target; ours stand where they were placed.</param>
    /// <returns>The layout shown, or none when the popup has been destroyed with its window.</returns>
    public BaseDescription? Init(
        ItemDescriptionType type,
        string uid,
        string icon,
        Widget target,
        bool forUse,
        Action? onHide,
        bool movable
    )
    {
        if (IsDestroyed || _localization is null)
            return null;
        _onHide = onHide;
        Active();
        var title = _localization.Get(uid, "Name").ToUpperInvariant();
        var text = _localization.Get(uid, "Description");
        var make = forUse ? Make(uid) : null;
        var at = target.ScreenRect.Center;
        var selected = _selectionManager?.Selected;
        // The selected cell's actions belong to the popup that describes that cell: described from a recipe's or a
        // result's slot while a cell is selected, an item offered to throw away or wear the selected cell's item.
        var cell = forUse ? selected : null;
        string? storage = cell is null ? null : _selectionManager?.SelectedContainer?.Storage.Uid;
        bool inGame = SceneManager.Active.Name == SceneNames.GAME;
        Action? equipA = storage is not (null or Equipment or Belt) && inGame ? Equip : null;
        Action? equipB = storage is not (null or Belt) && inGame ? Equip : null;
        bool mayDrop = cell is not null;
        _currentActive = type switch
        {
            ItemDescriptionType.Item => _itemDescription.Init(title, text, icon, at, mayDrop, make, null, movable),
            ItemDescriptionType.Food => _foodDescription.Init(
                title,
                text,
                icon,
                at,
                Effects(uid),
                forUse,
                null,
                movable
            ),
            ItemDescriptionType.Station => _itemDescription.Init(title, text, icon, at, mayDrop, null, null, movable),
            ItemDescriptionType.Tools => _itemDescription.Init(
                title,
                text,
                icon,
                at,
                mayDrop && uid is not ("Hook" or "MetalHook"),
                null,
                null,
                movable,
                onEquip: equipA
            ),
            ItemDescriptionType.ItemFind => _itemFindDescription.Init(title, text, icon, at, make, null, movable),
            ItemDescriptionType.Cloth => _clothDescription.Init(
                title,
                text,
                icon,
                at,
                Effects(uid),
                mayDrop,
                null,
                movable,
                onEquip: equipA
            ),
            ItemDescriptionType.Backpack => _itemDescription.Init(
                title,
                text,
                icon,
                at,
                cell is not null && storage != Belt,
                null,
                null,
                movable,
                onEquip: equipB
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        return _currentActive;
    }

    public override void Hide()
    {
        _currentActive?.Hide();
        _currentActive = null;
        SceneObject.SetActive(false);
        _onHide?.Invoke();
    }

    /// <summary>Opens the station that makes the item, or the crafting window on that station while none is built.</summary>
    public Action? Make(string uid)
    {
        if (_items is null || !_items.Contains(uid) || _stations is null || _stationManager is not { } stations)
            return null;
        if (
            _stations.List.Find(row => row.Recipes.Any(recipe => recipe.Result.Any(result => result.Thing.Is(uid))))
            is not { } station
        )
            return null;
        if (stations.FindStations(station.Uid).Any())
            return () => stations.Open(station.Uid, uid);
        return () => _hudControlsManager?.CraftOpen(station.Uid);
    }

    private void Equip() => _putInPlayer?.Fire();

    private IReadOnlyList<WindowView> Effects(string uid) => _effectsData?.GetWindowView(uid) ?? [];
}
