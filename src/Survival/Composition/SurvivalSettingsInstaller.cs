/*
 * Supplies the container with the designer tables and with the player statuses built from one of
 * them. The tables are fetched by the field initialisers when the installer is constructed.
 * InstallBindings then binds them, makes the statuses, links stations, items and constructions to
 * one another, and finishes with the graphic bindings. The three public properties hand out the
 * linked tables directly, without going through the container.
 */
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.GlobalMap;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Route;
using Survival.Shop;
using Survival.Ui;

namespace Survival;

/// <summary>Hands the survival game its designer tables and makes the player's statuses from theirs.</summary>
public sealed class SurvivalSettingsInstaller : Installer
{
    // The designer tables, in the order they are bound.
    private readonly ArmorDatabase _armor = Tables.Get<ArmorDatabase>();
    /// <summary>
    /// A new table needs two edits: a field here and a matching line in BindTables. With the field
    /// alone the table is fetched but cannot be resolved from the container. The readonly keyword
    /// fixes the reference only; the contents can still change, as the linking step requires.
    /// </summary>
    private readonly EnemyModels _enemyModels = Tables.Get<EnemyModels>();
    private readonly ScriptableLoader _scriptableLoader = Tables.Get<ScriptableLoader>();
    private readonly EnemyWeaponsData _enemyWeapons = Tables.Get<EnemyWeaponsData>();
    private readonly Managers _managers = Tables.Get<Managers>();
    private readonly ExpData _expData = Tables.Get<ExpData>();
    private readonly FuelSettings _fuel = Tables.Get<FuelSettings>();
    private readonly ExtraSettings _extraSettings = Tables.Get<ExtraSettings>();
    private readonly MovementControllerSettings _motion = Tables.Get<MovementControllerSettings>();
    private readonly FootStepsSoundSettings _footSteps = Tables.Get<FootStepsSoundSettings>();
    private readonly StartIngridients _startIngredient = Tables.Get<StartIngridients>();
    private readonly JoysPlayerSettings _player = Tables.Get<JoysPlayerSettings>();
    /// <summary>
    /// This field and the next differ by one letter but hold different tables: the settings nested
    /// in Coordinates here, and the constructions that are later initialised with the items below.
    /// </summary>
    private readonly Coordinates.Settings _construction = Tables.Get<Coordinates.Settings>();
    private readonly Constructions _constructions = Tables.Get<Constructions>();
    private readonly ArmsData _armsData = Tables.Get<ArmsData>();
    private readonly Pickables _pickables = Tables.Get<Pickables>();
    private readonly ResourcesDataBase _resources = Tables.Get<ResourcesDataBase>();
    private readonly Stations _stations = Tables.Get<Stations>();
    private readonly ItemGenerator _generator = Tables.Get<ItemGenerator>();
    private readonly RoduRazuvIzoru _mixer = Tables.Get<RoduRazuvIzoru>();
    /// <summary>
    /// Several tables are classes called Settings nested in the class they serve. The outer name
    /// makes them distinct types, so they can be bound side by side without being confused.
    /// </summary>
    private readonly Pickup.Settings _pickupSettings = Tables.Get<Pickup.Settings>();
    private readonly PickupContainer.Settings _pickupContainerSettings = Tables.Get<PickupContainer.Settings>();
    private readonly Player.Station.Settings _stationSettings = Tables.Get<Player.Station.Settings>();
    private readonly WorldTime _worldTime = Tables.Get<WorldTime>();
    private readonly DescriptionBase _descriptionBase = Tables.Get<DescriptionBase>();
    private readonly LootBoxes _lootBoxes = Tables.Get<LootBoxes>();
    private readonly EventParams _eventParams = Tables.Get<EventParams>();
    private readonly WeaponModels _weaponModels = Tables.Get<WeaponModels>();
    private readonly DropContainersData dropContainersData = Tables.Get<DropContainersData>();
    private readonly MarkerSettingsData _markerSettingsData = Tables.Get<MarkerSettingsData>();
    private readonly LongUnlockData _longUnlockData = Tables.Get<LongUnlockData>();
    private readonly CharacteristicsData _characteristicsData = Tables.Get<CharacteristicsData>();
    private readonly EffectsData _effectsData = Tables.Get<EffectsData>();
    private readonly TimeOffersData _timeOffersData = Tables.Get<TimeOffersData>();
    private readonly TimeOffersGraphics _timeOffersGraphics = Tables.Get<TimeOffersGraphics>();
    private readonly BoxSettings _boxSettings = Tables.Get<BoxSettings>();
    private readonly NewYearSettings _newYearSettings = Tables.Get<NewYearSettings>();
    private readonly SocialButtonSettings _socialButtons = Tables.Get<SocialButtonSettings>();
    private readonly ClothData _clothData = Tables.Get<ClothData>();
    private readonly EquipWeaponPrefabs _weaponPrefabs = Tables.Get<EquipWeaponPrefabs>();
    private readonly ModernShopData _modernShopData = Tables.Get<ModernShopData>();
    private readonly ResourcesCategory _resourcesCategory = Tables.Get<ResourcesCategory>();
    private readonly IapForNeeds _iapForNeeds = Tables.Get<IapForNeeds>();
    private readonly HealthRegenerationSettings _healthRegenerationSettings = Tables.Get<HealthRegenerationSettings>();
    private readonly StatusesSettings _statusesSettings = Tables.Get<StatusesSettings>();
    private readonly MonsterSettings _monsterSettings = Tables.Get<MonsterSettings>();

    /// <summary>
    /// Kept apart from the list above because BindTables does not bind it: GameDataInstaller binds
    /// the Items table. It is fetched here for linking the other tables and for the Items property.
    /// </summary>
    private readonly Items _items = Tables.Get<Items>();

    /// <summary>
    /// The tables are bound before they are linked, so nothing should resolve and read stations,
    /// items or constructions until this method has finished.
    /// </summary>
    public override void InstallBindings()
    {
        BindTables();
        // Creates one status for each settings entry and binds them all under the same type, in
        // table order. Three entries give three Player.Status bindings, and an empty list gives
        // none without an error.
        foreach (var settings in _statusesSettings.Settings)
            Container.Instance(new Player.Status(settings));
        LinkTablesToItems();
        Container.BindGraphic();
    }

    /// <summary>
    /// Like the two properties below, it can be read as soon as the installer exists, but the table
    /// is linked only after InstallBindings has run.
    /// </summary>
    public Items Items => _items;

    public Constructions Buildings => _constructions;

    public Stations Stations => _stations;

    /// <summary>
    /// Connects the tables through the one Items object held by this installer. It relies on the
    /// field initialisers alone and not on the container.
    /// </summary>
    private void LinkTablesToItems()
    {
        // The order matters to what each table sees: stations receive the items before the items'
        // own Inject has run, while constructions are initialised after it. Check all three
        // methods before swapping the calls.
        _stations.Inject(_items);
        _items.Inject();
        _constructions.Initialize(_items);
    }

    /// <summary>
    /// Follows the order of the fields, which makes a forgotten table easy to spot by comparing the
    /// two lists.
    /// </summary>
    private void BindTables()
    {
        Container.Instance(_armor);
        Container.Instance(_enemyModels);
        Container.Instance(_scriptableLoader);
        Container.Instance(_enemyWeapons);
        Container.Instance(_managers);
        Container.Instance(_expData);
        Container.Instance(_fuel);
        Container.Instance(_extraSettings);
        Container.Instance(_motion);
        Container.Instance(_footSteps);
        Container.Instance(_startIngredient);
        Container.Instance(_player);
        Container.Instance(_construction);
        Container.Instance(_constructions);
        Container.Instance(_armsData);
        Container.Instance(_pickables);
        Container.Instance(_resources);
        Container.Instance(_stations);
        Container.Instance(_generator);
        Container.Instance(_mixer);
        Container.Instance(_pickupSettings);
        Container.Instance(_pickupContainerSettings);
        Container.Instance(_stationSettings);
        Container.Instance(_worldTime);
        Container.Instance(_descriptionBase);
        Container.Instance(_lootBoxes);
        Container.Instance(_eventParams);
        Container.Instance(_weaponModels);
        Container.Instance(dropContainersData);
        Container.Instance(_markerSettingsData);
        Container.Instance(_longUnlockData);
        Container.Instance(_characteristicsData);
        Container.Instance(_effectsData);
        Container.Instance(_timeOffersData);
        Container.Instance(_timeOffersGraphics);
        Container.Instance(_boxSettings);
        Container.Instance(_newYearSettings);
        Container.Instance(_socialButtons);
        Container.Instance(_clothData);
        Container.Instance(_weaponPrefabs);
        Container.Instance(_modernShopData);
        Container.Instance(_resourcesCategory);
        Container.Instance(_iapForNeeds);
        Container.Instance(_healthRegenerationSettings);
        // Bound as a whole table in addition to the separate Player.Status objects that
        // InstallBindings makes from its entries.
        Container.Instance(_statusesSettings);
        Container.Instance(_monsterSettings);
    }
}
