/*
 * Registers the survival game's services, signals and scene objects in the container, and passes
 * the application's quitting on to listeners. InstallBindings hooks the quit handler, runs the
 * private install steps from signals to sequence stations, and ends with the character figure,
 * GameStarter and PickUpUtil. The sequence is part of the behaviour, because entries of equal
 * execution order initialise in the order they are bound, so moving a line or a step can change
 * the start of the game. Create3dPlayer makes its copy during installation, while InstallUi
 * registers a method that copies the hands on request. The quit handlers sit in a static run-local
 * value, so they belong to the run and not to one installer object.
 */
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.GunFight;
using Survival.Hud;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Progression;
using Survival.Quests;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>The composition root of the survival game. Equal execution orders initialise in the order bound here.</summary>
public sealed class SurvivalInstaller : Installer
{
    /// <summary>
    /// GameStarter is bound almost last, so with an order equal to the others it would initialise
    /// after them. This separate value takes it out of that sequence.
    /// </summary>
    private const int GameStarterOrder = -1;

    // One for each run rather than for the process: a test host plays many runs in one process. It starts with a
    // handler that does nothing, so that raising it never finds it empty.
    private static readonly RunLocal<Action> Quit = new(() => () => { });

    /// <summary>The application quits while the game scene is loaded.</summary>
    public static event Action OnQuit
    {
        // Combines the new handler with the current run's list and stores the result back.
        // Delegates do not merge duplicates: a handler added twice is called twice and needs two
        // removals.
        add => Quit.Value += value;
        // Delegate.Remove returns null only when nothing is left in the list. The do-nothing
        // handler that Quit starts with cannot be named by a caller, so it stays behind and the
        // result is not null, which is what the ! relies on. Removing a handler that was never
        // added leaves the list as it was.
        remove => Quit.Value = (Action)Delegate.Remove(Quit.Value, value)!;
    }

    /// <summary>
    /// The calls below form one sequence: signals come first, then helpers, interface, player,
    /// inventory, effects, enemies, armour and stations. A feature added to a step takes its place
    /// in the initialisation order from that step's position as well as from its line within the
    /// step.
    /// </summary>
    public override void InstallBindings()
    {
        // Heard once a run, however often the game scene is loaded.
        App.Quitting -= RaiseOnQuit;
        // The removal just before does nothing on the first installation and takes away the
        // earlier subscription on later ones. It works across installer objects because
        // RaiseOnQuit is static, so the two delegates compare equal. With three loads of the game
        // scene and no removal, one quit would call the handlers three times.
        App.Quitting += RaiseOnQuit;
        InstallSignals();
        InstallHelpers();
        InstallUi();
        InstallUx();
        InstallPlayer();
        InstallInventory();
        InstallEffects();
        InstallEnemy();
        InstallArmor();
        InstallSequenceStation();
        Create3dPlayer();
        // NonLazy has GameStarter created without waiting for a request, and the explicit order
        // places its initialisation apart from the entries bound above, although its line stands
        // after them.
        Container.Single<GameStarter>().NonLazy().InitializeOrder(GameStarterOrder);
        Container.Single<PickUpUtil>();
    }

    /// <summary>
    /// Stays subscribed to App.Quitting after the game scene has been left, as nothing in this
    /// class unsubscribes it for good. The scene test therefore has to be made at the moment of
    /// quitting and not when subscribing.
    /// </summary>
    private static void RaiseOnQuit()
    {
        // Quitting from another scene, such as the first one, ends here without calling any
        // handler. The value can be invoked without a null test because the list keeps its
        // do-nothing handler.
        if (SceneManager.IsLoaded(SceneNames.GAME))
            Quit.Value();
    }

    /// <summary>The interface's two steps together; the installation above runs them in its own sequence.</summary>
    public void InstallGui()
    {
        // InstallUx follows InstallUi here just as in InstallBindings, which keeps the relative
        // order of their entries. Calling this on a container that InstallBindings also fills
        // would register the entries of both steps a second time.
        InstallUi();
        InstallUx();
    }

    /// <summary>A maintenance command that no game flow runs: forgets everything this device keeps for the game.</summary>
    public static void ClearPrefs()
    {
        // Clearing has to come before saving, so that it is the emptied preferences that get
        // written. SplashInstaller.ClearPrefs forwards to this method, so a change here alters
        // that command too.
        Preferences.Clear();
        Preferences.Save();
    }

    /// <summary>
    /// Instantiates the whole template under the parent and returns the T found in the copy,
    /// switched-off children included, so a component that starts inactive still counts. A null
    /// parent is allowed, as Create3dPlayer shows. The template must exist, since the ! only quiets
    /// the compiler and tests nothing at run time. When the copy holds no T the call throws: a
    /// template named Player3dCamera without the view gives "'Player3dCamera' has no Player3dView."
    /// </summary>
    private static T Copy<T>(Template? template, Transform? parent)
        where T : Component =>
        template!.Instantiate(parent).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{template.Name}' has no {typeof(T).Name}.");

    /// <summary>The figure of the character window, copied into the scene by the engine; the scene's start injects it.</summary>
    private void Create3dPlayer()
    {
        // The copy is made here, during installation, and with no parent. A prefab without a
        // Player3dView therefore stops InstallBindings before GameStarter is bound, whereas the
        // hands in InstallUi fail only when requested.
        var view = Copy<Player3dView>(ResourceManager.GetPrefab(ResourceFolders.Player, "Player3dCamera"), null);
        Container.Instance(view);
    }

    /// <summary>
    /// Runs before the other install steps. The list is not complete: signals tied to one feature
    /// are declared beside it, for example OpenWindow in InstallHelpers, TurnSwitcher in
    /// InstallInventory and CharacteristicChanged in InstallEffects. Search those steps too before
    /// declaring a signal here, so that it is not declared twice.
    /// </summary>
    private void InstallSignals()
    {
        Container.DeclareSignal<WorldBorderReached>();
        Container.DeclareSignal<InventoryTabChange>();
        Container.DeclareSignal<OnBack>();
        Container.DeclareSignal<OnBackFull>();
        Container.DeclareSignal<OnBackWindow>();
        Container.DeclareSignal<OnInterfaceInitialized>();
        Container.DeclareSignal<ApplicationQuit>();
        Container.DeclareSignal<LevelUpSignal>();
        Container.DeclareSignal<AddMessage>();
        Container.DeclareSignal<Die>();
        Container.DeclareSignal<Damage>();
        Container.DeclareSignal<EffectDamage>();
        Container.DeclareSignal<DamageOnZombieRaft>();
        Container.DeclareSignal<DamageWithPosition>();
        Container.DeclareSignal<RemoveItem>();
        Container.DeclareSignal<ItemsRefresh>();
        Container.DeclareSignal<AddItemGroup>();
        Container.DeclareSignal<Consume>();
        Container.DeclareSignal<ItemCrafted>();
        Container.DeclareSignal<ResourceCollected>();
        Container.DeclareSignal<PlayerOutRaft>();
        Container.DeclareSignal<OpenStation>();
        Container.DeclareSignal<OpenDropContainer>();
        Container.DeclareSignal<CloseDropContainer>();
        Container.DeclareSignal<AddExperience>();
        Container.DeclareSignal<AddQuantityExperience>();
        Container.DeclareSignal<RecipeSelect>();
        Container.DeclareSignal<TabSwitchNow>();
        Container.DeclareSignal<RecipeStudyInProgress>();
        Container.DeclareSignal<CraftBuilding>();
        Container.DeclareSignal<StationRecipeSelect>();
        Container.DeclareSignal<StationRecipeReset>();
        Container.DeclareSignal<ScreenStateChange>();
        Container.DeclareSignal<BackpackClose>();
        Container.DeclareSignal<ResetBuilding>();
        Container.DeclareSignal<InventoryNext>();
        Container.DeclareSignal<PlayerBackpackActivate>();
        Container.DeclareSignal<LockInput>();
        Container.DeclareSignal<ListenMarker>();
        Container.DeclareSignal<UnlistenMarker>();
        Container.DeclareSignal<AddSpecialItem>();
        Container.DeclareSignal<RemoveSpecialItem>();
        Container.DeclareSignal<ScreenMessage>();
        Container.DeclareSignal<AddItemMessage>();
        Container.DeclareSignal<ShowStatus>();
        Container.DeclareSignal<HideStatus>();
        Container.DeclareSignal<ShowMessage>();
        Container.DeclareSignal<HideMessage>();
        Container.DeclareSignal<TimeHideMessage>();
        Container.DeclareSignal<LowStatusSignal>();
        Container.DeclareSignal<StationClose>();
        Container.DeclareSignal<CollectItems>();
        Container.DeclareSignal<PlayerLookAt>();
        Container.DeclareSignal<PlayerLookAtWithEndCallback>();
        Container.DeclareSignal<PlayerStopLookAt>();
        Container.DeclareSignal<FindConstructionPlace>();
        Container.DeclareSignal<TestAdvSwitch>();
        Container.DeclareSignal<RenewSpawnFloatingItems>();
        Container.DeclareSignal<AutoMove>();
        Container.DeclareSignal<AutoMoveToPosition>();
        Container.DeclareSignal<BuildingsChange>();
        Container.DeclareSignal<PressButton>();
        Container.DeclareSignal<TimeOfferEnd>();
        Container.DeclareSignal<MonsterUnderground>();
        Container.DeclareSignal<MortalEnemyDead>();
        Container.DeclareSignal<SkipActiveZone>();
    }

    /// <summary>
    /// Collects entries used across features, so it mixes plain singles, objects taken from the
    /// scene and the signals that go with them. It precedes the interface steps, which puts its
    /// entries ahead of theirs at equal execution order.
    /// </summary>
    private void InstallHelpers()
    {
        // NonLazy marks a class that has to exist from the start. Without the call it would be
        // created only once something else asked for it, so whatever it does by itself would begin
        // late or not at all. Check for such a role before removing the mark from an entry.
        Container.Single<GunFightPrizesGiver>().NonLazy();
        Container.Single<InterstitialShow>();
        Container.Single<EnemyChecker>();
        Container.DeclareSignal<OpenWindow>();
        Container.Single<NickGenerator>().NonLazy();
        Container.Single<MarketProxy>();
        // Transitions is a class nested in MarketProxy and is registered under its own type. The
        // same pairing recurs below for other managers, so a manager that gains a nested
        // Transitions class needs a second line like this one.
        Container.Single<MarketProxy.Transitions>();
        Container.Single<AnalyticsFirstPurchase>();
        Container.Single<GameTimeManager>();
        Container.Single<StepableManager>().NonLazy();
        Container.Single<GameSettings>().NonLazy();
        Container.DeclareSignal<GraphicsChange>();
        Container.FromScene<UIHudController>();
        Container.FromScene<UIHudInterface>();
        Container.FromScene<DrawGizmo>();
        Container.Single<PrefabsFactory>();
        Container.Single<NavigationStack>();
        Container.Single<WindowsController>();
        Container.Single<WindowsOpenSequencer>();
        Container.DeclareSignal<TempBlockWindows>();
        Container.Single<PickablesManager>();
        Container.FromScene<AudioPlayer>();
        Container.DeclareSignal<PlaySoundSignal>();
        Container.DeclareSignal<PlaySoundSignalWithVolume>();
        Container.FromScene<MusicPlayer>();
        Container.Single<WorldTimeManager>();
        Container.Single<ItemsForConsume>();
        Container.Single<DamageManager>().NonLazy();
        Container.DeclareSignal<PlayerDoesDamage>();
        Container.Single<ResourceCategoryManager>();
        Container.Single<HealthRegeneratorManager>().NonLazy();
        Container.Single<ContainersProxy>();
        Container.Single<AsyncActions>();
        Container.Single<SmoothDisappearManager>();
    }

    /// <summary>
    /// Binds the HUD, the player's movement and hands, and the building preview. Besides
    /// registering, it searches the scene for the hands' parent and fetches their prefab, so the
    /// scene's objects must already be in place when it runs.
    /// </summary>
    private void InstallUi()
    {
        Container.Single<UiPointer>();
        Container.Single<HudPanelManager>();
        Container.Single<HudControlsManager>();
        Container.Single<HudControlsManager.Transitions>();
        Container.Single<HudDamageManager>();
        // Holds back a quest's box or turn of the view while a creature is fighting the player.
        Container.Single<FightWatch>();
        Container.Single<HudBeltManager>();
        Container.Single<SplashPanelManager>();
        Container.FromScene<Movement>();
        // The hands go under the head's marker; without one the binding fails when the hands are first asked for.
        var parent = SceneObject.FindAny<ArmsInitializer>(includeInactive: true)?.Transform;
        // The prefab and the parent are both looked up now and captured by the method below. An
        // ArmsInitializer that enters the scene after this point is not noticed.
        var hands = ResourceManager.GetPrefab(ResourceFolders.Player, "FirstPersonCamera");
        // The missing parent is reported inside the method, so a scene without an ArmsInitializer
        // can still be installed as long as nobody asks for the hands. The parent is checked while
        // the arguments are evaluated, before Copy runs, so a failure leaves no stray copy in the
        // scene.
        Container.FromMethod(_ =>
            Copy<ArmsDrawer>(
                hands,
                parent ?? throw new InvalidOperationException("No ArmsInitializer stands in the scene.")
            )
        );
        Container.Single<NewBuildProxyBuilder>();
        Container.Single<NewBuildProxyReplacer>();
        Container.Single<NewBuildProxyHelper>();
        Container.Single<DestroyBuildingsForPreview>();
        // Here the interface is the contract and the second type is the class chosen for it. Code
        // that asks for IConstructionSource, ILookAt or ICorrectorPosition does not name the raft
        // or Varkon variants, so they can be exchanged on these lines.
        Container.Bind<IConstructionSource, ConstructionSourceForRaft>();
        Container.Bind<ILookAt, LookAtInVarkon>();
        Container.Bind<ICorrectorPosition, CorrectorPositionForVarkon>();
        Container.Single<ChangeModeBuilder>();
        Container.Bind<IColliderBarriers, ColliderBarriersManager>();
        // The binding above names only IColliderBarriers. This one registers the class under
        // IDisposable too, so that it can also be found by whoever collects the disposables.
        // FlyStartSwitcherCondition is bound in the same double way in InstallInventory.
        Container.Bind<IDisposable, ColliderBarriersManager>();
        Container.Single<GetServerTime>();
    }

    /// <summary>
    /// The largest step: health, statuses, shop, boxes, crafting, mail, stations, saving and
    /// markers are bound here, including much that is not interface. Look here first when a manager
    /// is absent from the step its name suggests, and insert new entries with care, because their
    /// line decides their turn among equal orders.
    /// </summary>
    private void InstallUx()
    {
        Container.Single<HealthManager>();
        Container.Single<HealthManager.Transitions>();
        Container.Single<LowStatusManager>();
        Container.Single<LowStatusManager.Transitions>();
        Container.Single<StatusSignals>();
        Container.Single<PlayerStatus>();
        Container.Single<SurvivalPauseManager>();
        Container.Single<SurvivalPauseManager.Transitions>();
        // This class binds only the nested Transitions of PauseManager. The manager that has its
        // own entry here is SurvivalPauseManager, with a separate Transitions class on the line
        // above.
        Container.Single<PauseManager.Transitions>();
        Container.Single<ExitFromGameManager>();
        Container.Single<CraftingStudiedManager>();
        Container.Single<CraftUpgradableManager>();
        Container.Single<BackpackManager>().NonLazy();
        Container.Single<BankManager>();
        Container.Single<BankButtonsListener>().NonLazy();
        Container.Single<FundedBoxWindowManager>();
        Container.Single<FundedBoxContainer>();
        Container.Single<FundedBoxShop>();
        Container.Single<InventoryInfoManagerNEW>();
        Container.Single<InventoryInfoManagerNEW.Transitions>();
        Container.Single<InventoryStatusManager>();
        Container.Single<PutInPlayerManager>();
        // IBackpack is bound twice in this method, here and to LongUnlockManager below. The
        // interface therefore does not stand for one particular class, and adding or removing a
        // binding changes the set of backpacks registered.
        Container.Bind<IBackpack, DropContainerManagerOpened>();
        Container.Single<CloseDropPopupManager>();
        Container.Single<LotteryBoxWindowManager>();
        Container.Single<LotteryBoxWindowManager.Transitions>();
        Container.Single<MainBoxPrizeOpenManager>();
        Container.Bind<IBackpack, LongUnlockManager>();
        Container.Single<DragInventoryManagerExtendable>();
        Container.Single<AvailableInventory>();
        Container.Single<ActionWithItemsManager>();
        Container.Single<DragInventoryManagerExtendable.Transitions>();
        Container.Single<BurnerPanelManager>();
        Container.Single<BurnerFiller>();
        Container.Single<BurnerManager>();
        Container.Bind<IIndicatorDataSource, IndicatorDataSourceFuel>();
        Container.Single<BurnerWork>();
        Container.Single<FlyBan>();
        Container.Single<FlyManager>();
        Container.Single<FlyButtonManager>();
        Container.Single<FlyButtonHint>();
        Container.Single<StartAltCorrection>();
        Container.FromScene<ManAttacher>();
        Container.Single<ChestManagerExtendable>();
        Container.Single<ChestManagerExtendable.Transitions>();
        Container.Single<RecipesUpgradableManager>();
        Container.Single<CraftRecipesStudiedManager>();
        Container.Single<CraftStudiedInfoManager>();
        Container.Single<CraftStudiedInfoManager.Transitions>();
        Container.Single<ThingsInDublons>();
        Container.Single<VideoUnavailablePopup>();
        // Tells, once, what the start found that the player should know (a mended save, a faulty settings file).
        Container.Single<StartNoticePopup>();
        Container.Single<ScoreItemsForGameOver>();
        Container.Single<RatingRaftManager>();
        Container.Single<YesNoPopupManager>();
        Container.Single<HintStatusManager>();
        Container.Single<ItemsPurchaseWithVideoManager>();
        Container.Single<ItemsPurchaseWithVideoManager.Transitions>();
        Container.Single<SpeedUpPopupManager>();
        Container.Single<UpgradeForDublonsManager>();
        Container.Single<ChangeNamePopupManager>();
        Container.Single<AlertAttentionPopupManager>();
        Container.Single<EndTutorWindowManager>();
        Container.Single<EndTutorialWindowStarter>().NonLazy();
        Container.Single<NotEnoughStorageSpaceWindowManager>();
        Container.Single<TimeOfferHelper>();
        Container.Single<SuperboxManager>();
        Container.Single<SuperboxManagerBase>();
        // The nested class belongs to SuperboxManagerBase and is named through it. SuperboxManager
        // and its base are registered as separate entries above.
        Container.Single<SuperboxManagerBase.Transitions>();
        Container.Single<SuperboxReceivePrizeManager>();
        Container.Single<LootboxBuyManager>();
        Container.Single<LootboxManager>();
        Container.Single<LootboxManager.Transitions>();
        Container.Single<BackpackExtender>();
        Container.Single<MailManager>();
        Container.Single<MailIndexer>();
        // Made at the start, so that what a saved game held beyond its cells reaches the mail before anything is given.
        Container.Single<SetAsideItemsToMail>().NonLazy();
        Container.Single<NewGameManager>();
        Container.Single<EffectPanelManager>();
        Container.Single<FreeUpgrade>();
        Container.Single<QuestStationsHelper>();
        Container.Single<StationManager>();
        Container.Single<StationManager.Transitions>();
        Container.Single<ChestsBackpack>().NonLazy();
        Container.Single<UpgradeStationManager>();
        Container.Single<StationUpgradeSuccessfully>().NonLazy();
        Container.Single<StationUpgradeFinishAlert>();
        Container.Single<DropContainerManager>();
        Container.Single<DropContainerManager.Transitions>();
        Container.Single<ExperienceManager>();
        Container.Single<ExpBuyWindowManager>();
        Container.Single<DeathController>().NonLazy();
        // The save manager's steps, done by the features above its own assembly: the record, statuses and start kit.
        Container.Single<GameRecordSteps>();
        Container.Single<SaveGameManager>();
        // Tells the player when the save was found damaged or cannot be written.
        Container.Single<SaveTroubleAlerts>();
        Container.Single<SavedStatuses>();
        Container.Single<StartKit>();
        Container.Single<PlayerPositionOnRaft>();
        Container.Single<PlayerBackpacksManager>();
        Container.Single<MovementController>();
        Container.Single<FootStepController>();
        Container.Single<FallManager>();
        Container.Single<PlayerStatusManager>();
        Container.Single<Consumator>();
        Container.Single<CraftingQueue>();
        Container.Single<ResourcesManager>();
        Container.Single<ApplyUpdateChanges>();
        // The update changers share one interface and are bound in rising order, from 022 to 028,
        // with no 024 or 025 between them. Put a new one after the last to keep the sequence
        // ascending.
        Container.Bind<IUpdateChanger, UpdateChange022>();
        Container.Bind<IUpdateChanger, UpdateChange023>();
        Container.Bind<IUpdateChanger, UpdateChange026>();
        Container.Bind<IUpdateChanger, UpdateChange027>();
        Container.Bind<IUpdateChanger, UpdateChange028>();
        Container.Single<SendAllItemsToMail>();
        Container.Single<ConsoleManager>().NonLazy();
        Container.Single<InventoryObserver>().NonLazy();
        Container.Single<HudMarkerManager>().NonLazy();
        Container.Single<MapEventsManager>().NonLazy();
        Container.Bind<IDelayCounter, DublonCounterManager>().NonLazy();
        Container.Single<StationProgressManager>().NonLazy();
        Container.Single<SceneMarkerSystem>().NonLazy();
        // Keeps the labels over the world clear of the HUD and of one another, from the first frame.
        Container.Single<WorldLabelLayout>().NonLazy();
        Container.Single<SceneMarkerInteractionHint>();
        Container.Single<WinkFabric>().NonLazy();
        Container.Single<SpriteMarkerFabric>().NonLazy();
        Container.Single<AdvertiseShow>();
        Container.Single<AdvertiseShow.Transitions>();
        Container.Single<RedMarkManager>();
        Container.Single<Player3dManager>();
        Container.Single<BundlesManager>();
        Container.Single<NoInternetManager>();
        Container.Single<DownloadProgressUIManager>();
        // The older sea map's starter is not part of this game.
        Container.Single<GeyserGenerator>().NonLazy();
        Container.Single<CheckAggressiveEnemyNear>();
    }

    /// <summary>
    /// Holds only a small part of what concerns the player. Health, movement, footsteps, falling
    /// and saved position are bound in InstallUx, and the hands in InstallUi.
    /// </summary>
    private void InstallPlayer()
    {
        Container.Single<LevelUpManager>();
        Container.Single<WatchManager>();
        Container.Single<ReloadManager>();
    }

    private void InstallInventory()
    {
        Container.Single<VideoOrDublonsExtendedManager>();
        Container.Single<InventoryTabSwitcherManager>();
        Container.Single<AddInventory>();
        Container.Single<Caster>();
        Container.Single<HelperRaycastForPickRes>();
        // Fourteen classes are bound to IActivity in this method, from Weapon to Reload. They
        // share one contract, so their lines also fix the order in which they are registered.
        // Check how ActivityController goes through them before moving one.
        Container.Bind<IActivity, Weapon>();
        Container.Bind<IActivity, Bow>();
        Container.Bind<IActivity, Firearms>();
        // Bound under a contract of its own, IActivityIfEmpty, so this line does not add it to the
        // IActivity group around it.
        Container.Bind<IActivityIfEmpty, EmptyHandWeapon>();
        Container.Bind<IActivity, Axe>();
        Container.Single<Build>();
        Container.Bind<IActivity, PickWithPickaxe>();
        Container.Bind<IActivity, PickWithAxe>();
        Container.Bind<IActivity, PickWithEmptyHands>();
        Container.Bind<IActivity, Pickup>();
        Container.Bind<IActivity, Bait>();
        // The prefix names the Station class of the Survival.Player namespace, which is an
        // activity, and keeps it distinct from the station managers bound in InstallUx.
        Container.Bind<IActivity, Player.Station>();
        Container.Bind<IActivity, PickupContainer>();
        Container.Bind<IActivity, QuickSwap>();
        Container.Bind<IActivity, ConsumeActivity>();
        Container.Bind<IActivity, Reload>();
        Container.Single<ActivityController>();
        Container.Single<SelectionManager>();
        Container.Single<Switchers>();
        Container.DeclareSignal<TurnSwitcher>();
        Container.DeclareSignal<TurnFakeSwitcher>();
        Container.Bind<ISwitcherCondition, BurnerSwitcherCondition>();
        Container.Bind<ISwitcherCondition, EnergyUpSwitcherCondition>();
        Container.Bind<ISwitcherCondition, FlyStartSwitcherCondition>();
        Container.Bind<IDisposable, FlyStartSwitcherCondition>();
    }

    private void InstallEffects()
    {
        Container.DeclareSignal<CharacteristicChanged>();
        Container.Single<CharacteristicSaveLoad>();
        Container.Bind<ICharacteristicManager, CharacteristicsManager>();
        Container.Single<CharacteristicFabric>();
        Container.Single<EffectsManager>();
        Container.Single<EffectFabric>();
        Container.Single<EffectRealTime>();
        Container.Single<EffectViewManager>();
        Container.Single<StatusManager>().NonLazy();
        Container.Bind<IStepable, PlayerStuckChecker>().NonLazy();
    }

    /// <summary>
    /// Declares its signals before binding the classes that make, place and remove creatures. Four
    /// of those are NonLazy and so exist without being asked for.
    /// </summary>
    private void InstallEnemy()
    {
        Container.DeclareSignal<EnemyActionDone>();
        Container.DeclareSignal<EnemyCreate>();
        Container.DeclareSignal<EnemyDestroy>();
        Container.DeclareSignal<EnemyEscape>();
        // This signal and the three after it concern picking up and storing items, although they
        // are declared in the enemy step. Taking this step out of a setup would leave them
        // undeclared.
        Container.DeclareSignal<GetPickable>();
        Container.DeclareSignal<DoPickup>();
        Container.DeclareSignal<PutInPlayer>();
        Container.DeclareSignal<PutInBelt>();
        Container.Single<EnemyFabric>();
        Container.Single<PlaceForMonster>();
        Container.Single<MonsterManager>();
        Container.Single<MonsterRemover>().NonLazy();
        Container.Single<MonsterSummoner>().NonLazy();
        Container.Single<EnemySpawingManager>().NonLazy();
        Container.Single<NpcEquipmentManager>().NonLazy();
    }

    private void InstallArmor()
    {
        Container.Single<ArmorDamageReduction>();
        Container.Single<ArmorCorrection>();
        Container.Single<HpCorrection>();
        Container.Single<ArmorDamage>().NonLazy();
    }

    /// <summary>
    /// The last group of registrations before the character figure. Other station classes, such as
    /// StationManager and StationProgressManager, are bound earlier in InstallUx, so a change to
    /// stations usually means reading both steps.
    /// </summary>
    private void InstallSequenceStation()
    {
        Container.Single<SequenceStationPanelManager>();
        Container.Bind<ISequenceStationManager, SequenceStationManager>();
        Container.Bind<IDataSourceForStationProgress, SequenceStationDataSourceForMarkers>();
        Container.Single<SequenceStationStorageData>();
        Container.Single<CancelProductionWindowManager>();
        Container.Single<StationUpgradePanelManager>();
        Container.Single<StationUpgradeSpeedUpManager>();
        Container.Single<StationUpgradeSpeedUpWindowManager>();
        Container.Single<StationViewChangerManager>().NonLazy();
        Container.DeclareSignal<StationCellsChangeSignal>();
        Container.DeclareSignal<StationCellsChangeNeedInformationSignal>();
    }
}
