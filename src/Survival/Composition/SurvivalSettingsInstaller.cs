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
    public override void InstallBindings()
    {
        BindTables();
        foreach (var settings in Tables.Get<StatusesSettings>().Settings)
            Container.Instance(new Player.Status(settings));
        LinkTablesToItems();
        Container.BindGraphic();
    }

    public Items Items => Tables.Get<Items>();

    public Constructions Buildings => Tables.Get<Constructions>();

    public Stations Stations => Tables.Get<Stations>();

    private static void LinkTablesToItems()
    {
        var items = Tables.Get<Items>();
        Tables.Get<Stations>().Inject(items);
        items.Inject();
        Tables.Get<Constructions>().Initialize(items);
    }

    private void BindTables()
    {
        Container.Table<ArmorDatabase>();
        Container.Table<EnemyModels>();
        Container.Table<ScriptableLoader>();
        Container.Table<EnemyWeaponsData>();
        Container.Table<Managers>();
        Container.Table<ExpData>();
        Container.Table<FuelSettings>();
        Container.Table<ExtraSettings>();
        Container.Table<MovementControllerSettings>();
        Container.Table<FootStepsSoundSettings>();
        Container.Table<StartIngridients>();
        Container.Table<JoysPlayerSettings>();
        Container.Table<Coordinates.Settings>();
        Container.Table<Constructions>();
        Container.Table<ArmsData>();
        Container.Table<Pickables>();
        Container.Table<ResourcesDataBase>();
        Container.Table<Stations>();
        Container.Table<ItemGenerator>();
        Container.Table<RoduRazuvIzoru>();
        Container.Table<Pickup.Settings>();
        Container.Table<PickupContainer.Settings>();
        Container.Table<Player.Station.Settings>();
        Container.Table<WorldTime>();
        Container.Table<DescriptionBase>();
        Container.Table<LootBoxes>();
        Container.Table<EventParams>();
        Container.Table<WeaponModels>();
        Container.Table<DropContainersData>();
        Container.Table<MarkerSettingsData>();
        Container.Table<LongUnlockData>();
        Container.Table<CharacteristicsData>();
        Container.Table<EffectsData>();
        Container.Table<TimeOffersData>();
        Container.Table<TimeOffersGraphics>();
        Container.Table<BoxSettings>();
        Container.Table<NewYearSettings>();
        Container.Table<SocialButtonSettings>();
        Container.Table<ClothData>();
        Container.Table<EquipWeaponPrefabs>();
        Container.Table<ModernShopData>();
        Container.Table<ResourcesCategory>();
        Container.Table<IapForNeeds>();
        Container.Table<HealthRegenerationSettings>();
        Container.Table<StatusesSettings>();
        Container.Table<MonsterSettings>();
    }
}
