/*
 * Keeps the list of station instances that lookups, taps, upgrade queries and time reports work
 * from. An instance enters through InitializeStation, InitializeStationInBuilding,
 * SetStationByName or RestoreUpgradingBuildings, and leaves through OnDestroyStation, which Remove
 * precedes by stopping its process. A tap arrives by signal, passes OpenUid's checks and reaches
 * OpenInstance, which sets Current before it fires the transition for the station's kind. The init
 * callbacks, markers and processes belong to the game scene; in other scenes the instance is
 * merely registered.
 */
using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The registry of every placed station: creates them, finds them, opens them and clears their state.</summary>
public sealed class StationManager : IDisposable
{
    /// <summary>
    /// Held so that Dispose can end them together; a signal subscribed to elsewhere than in this
    /// list would outlive the level.
    /// </summary>
    private readonly List<IDisposable> _subscriptions = [];

    public const string CATCHER = StationKinds.Catcher;
    public const string COLLECTOR = "Collector";

    /// <summary>Every placed station of the scene, in the order made; the end of an upgrade walks it too.</summary>
    internal readonly List<StationInstance> _instances = [];

    // Status storage names to placed uids: no station registers itself here, so it stays empty.
    private readonly Dictionary<string, string> _statusStorages = [];
    /// <summary>
    /// The table of rows, as opposed to _instances: a row can have no instance at all, or several
    /// with different uids.
    /// </summary>
    private readonly Stations _stations;
    private readonly StationFactory _factory;
    private readonly StationMarkers _markers;
    private readonly ProcessesManager _processes;
    private readonly StationWindows _windows;
    private readonly Transitions _transitions;
    private readonly InterstitialShow _interstitial;
    private readonly StationUpgradeSpeedUpManager _upgrades;
    private readonly StatisticsAdd _statistics;
    private readonly ScreenStateChange _screenState;
    private readonly GameTimer _timer;
    /// <summary>
    /// Run for a station as it is initialized in the game scene. They are not replayed, so a
    /// listener added late misses the stations already there.
    /// </summary>
    private readonly List<Action<StationInstance>> _onStationInit = [];
    /// <summary>
    /// True from the start of a replacement until its reset. OpenUid ignores taps meanwhile, but
    /// Open and OpenInstance do not look at it.
    /// </summary>
    private bool _isReplace;
    /// <summary>
    /// The uid of the last extendable chest opened, not its instance, so that a chest removed since
    /// is simply not found.
    /// </summary>
    private string? _prevChestUid;

    public StationManager(
        Stations stations,
        StationFactory factory,
        StationMarkers markers,
        ProcessesManager processes,
        StationWindows windows,
        Transitions transitions,
        InterstitialShow interstitial,
        StationUpgradeSpeedUpManager upgrades,
        StatisticsAdd statistics,
        ScreenStateChange screenState,
        GameTimer timer,
        OpenStation openStation,
        OpenStationInBuilding openInBuilding,
        ReplaceSignals replace,
        UnloadLevel unloadLevel
    )
    {
        (_stations, _factory, _markers, _processes, _windows, _transitions) = (
            stations,
            factory,
            markers,
            processes,
            windows,
            transitions
        );
        (_interstitial, _upgrades, _statistics, _screenState, _timer) = (
            interstitial,
            upgrades,
            statistics,
            screenState,
            timer
        );
        _subscriptions.AddRange([
            openStation.Subscribe(OnOpenStation),
            openInBuilding.Subscribe(OpenUid),
            replace.InitReplace.Subscribe(() => _isReplace = true),
            replace.CraftBuilding.Subscribe(() => _isReplace = true),
            replace.ResetReplace.Subscribe(() => _isReplace = false),
            unloadLevel.Subscribe(OnUnloadLevel),
        ]);
    }

    /// <summary>The station whose window is open or about to open.</summary>
    public StationInstance? Current;

    /// <summary>Creates the station of an object on the raft, whose placed uid is already complete.</summary>
    public void InitializeStation(UIStationComponent component)
    {
        // A component whose row is not in the table is passed over in silence, unlike in Row,
        // which throws.
        if (_stations.Find(component._station) is not { } station)
            return;
        // Registered before the scene check, so that lookups by uid, name and kind work in every
        // scene.
        var instance = Add(_factory.Create(station, component._uid));
        if (!IsGameScene)
            return;
        // Ties the instance's life to the scene object: when that is destroyed, the process stops
        // and the instance leaves the list.
        component.Disposed += () => Remove(instance);
        _onStationInit.ForEach(onInit => onInit(instance));
        // In the sandbox the station can be found and its init callbacks have run, but it gets
        // neither marker nor process.
        if (SaveGameManager.SandboxEnabled)
            return;
        _markers.Add(component, instance);
        AddProcess(instance);
    }

    /// <summary>Creates the station inside a building of the base; none when it exists already.</summary>
    public StationInstance? InitializeStationInBuilding(string uid, string stationUid, Action? onDisposed = null)
    {
        // Guards against a second instance with the same placed uid. The caller gets null, not the
        // existing instance, and has to use FindInstance for that one.
        if (FindInstance(uid) is not null)
            return null;
        var instance = Add(_factory.Create(Row(stationUid), uid));
        if (IsGameScene)
        {
            // No component stands behind this station, so nothing here hooks its removal or gives
            // it a marker.
            _onStationInit.ForEach(onInit => onInit(instance));
            AddProcess(instance);
        }
        return instance;
    }

    /// <summary>Makes a base building the current station, at that level, so that it can be upgraded like one.</summary>
    public void SetStationByName(string name, int level)
    {
        // Reuses the first instance of that name, so repeated calls do not pile up duplicates. A
        // name absent from both the list and the table throws from Row, before Current changes.
        Current = _instances.Find(instance => instance.Name == name) ?? Add(_factory.CreateBuilding(Row(name)));
        Current[StationEntries.Level] = level;
    }

    /// <summary>Brings back the base buildings whose upgrade was running when the game was saved, so that it can end.</summary>
    public void RestoreUpgradingBuildings()
    {
        // A row that already has an instance is skipped, which lets this run after
        // SetStationByName, or twice, without adding a duplicate.
        foreach (var station in _stations.List)
            if (
                station.Kind == StationKinds.BaseBuildings
                && _factory.IsUpgrading(station)
                && FindStations(station.Uid).Count == 0
            )
                Add(_factory.CreateBuilding(station));
    }

    /// <summary>
    /// FindAll copies the matches into a new list, which is what allows Remove to shrink _instances
    /// during the walk.
    /// </summary>
    public void DestroyAllBaseBuildings() =>
        _instances.FindAll(instance => instance.Uid.Contains("base.building")).ForEach(Remove);

    /// <summary>
    /// Drops the instance from the list and from the factory, but leaves its process alone; Remove
    /// stops that first.
    /// </summary>
    public void OnDestroyStation(StationInstance instance)
    {
        // Matches by uid rather than by reference, so every entry with that placed uid goes.
        _instances.RemoveAll(other => other.Uid == instance.Uid);
        _factory.Forget(instance);
    }

    public void RemoveProcesses(StationInstance instance) => _processes.RemoveProcess(instance);

    /// <summary>Answers a tap on a station.</summary>
    public void OpenUid(string? uid)
    {
        // During a replacement a tap is swallowed without an alert.
        if (_isReplace)
            return;
        // Looked up before the empty uid is rejected, because AllowTap needs the instance.
        // AllowTap itself fires the alert that explains a refusal, so nothing more is said here.
        var instance = FindInstance(uid);
        if (instance is not null && !_windows.AllowTap(instance))
            return;
        if (string.IsNullOrEmpty(uid))
            return;
        // A uid that is given but matches nothing is logged as an error, while an empty one has
        // already returned quietly.
        if (instance is null)
        {
            Log.Error($"Станции с uid {uid} не существует");
            return;
        }
        OpenInstance(instance, null);
        _windows.HideHands();
    }

    /// <summary>Opens the first station of that row, whatever the tutorial or the building mode say.</summary>
    public void Open(string? station, string? recipe)
    {
        if (string.IsNullOrEmpty(station))
            return;
        // With no station of that row the search gives null, which OpenInstance ignores.
        OpenInstance(_instances.Find(instance => instance.Name == station), recipe);
    }

    /// <summary>
    /// Does the opening for both taps and direct calls. A null station or a radar changes nothing,
    /// not even Current.
    /// </summary>
    public void OpenInstance(StationInstance? station, string? recipe)
    {
        if (station is null || station.Kind == StationKinds.Radar)
            return;
        if (station.Kind == StationKinds.ChestExtendable)
            _prevChestUid = station.Uid;
        // Set before any transition fires, so that whatever opens can already read its station
        // here.
        Current = station;
        // Upgradable and sequence stations go through the interstitial, with the real opening
        // passed as its callback. Whether an upgrade is running is therefore checked when the
        // callback runs, not at the tap. Kinds not named here get the backpack window, with their
        // kind as its argument.
        if (station.Kind is StationKinds.Upgradable or StationKinds.Sequence)
            _interstitial.Show("station", () => OpenStationWithUpgrade(station, recipe));
        else if (station.Kind == StationKinds.LotteryBox)
            _transitions.Lottery.Fire();
        else
            _transitions.Backpack.Fire(station.Kind);
        // The kind becomes part of the statistics key, so renaming a kind starts a new counter.
        _statistics.Fire("open.station." + station.Kind, 1);
        // A catcher is counted and opened like the others, but leaves the screen state as it was.
        if (station.Kind != CATCHER)
            _screenState.Fire(ScreenState.Station);
    }

    /// <summary>The upgrade's speed-up while one runs, else the station's craft window.</summary>
    public void OpenStationWithUpgrade(StationInstance station, string? recipe)
    {
        if (_upgrades.UpgradeNow(station))
            _upgrades.SpeedUpWindowShow(station);
        else
            _transitions.Craft.Fire(new(station.Kind, recipe));
    }

    /// <summary>
    /// If no chest was opened yet, or it is gone, Current stays as it is.
    /// </summary>
    public void OpenPrevChest() => Current = FindInstance(_prevChestUid) ?? Current;

    /// <summary>Makes current the station registered under a status storage's name; a name never registered changes nothing.</summary>
    public void SetStatusStorage(string name)
    {
        if (_statusStorages.TryGetValue(name, out var uid))
            Current = FindInstance(uid);
    }

    /// <summary>
    /// Walks the list from the oldest instance and returns the first match, or null when there is
    /// none.
    /// </summary>
    public StationInstance? FindInstance(string? uid)
    {
        foreach (var instance in _instances)
            if (instance.Uid == uid)
                return instance;
        return null;
    }

    /// <summary>
    /// Takes the row's name, which several placed stations may share; FindInstance takes the placed
    /// uid.
    /// </summary>
    public List<StationInstance> FindStations(string station) =>
        _instances.FindAll(instance => instance.Name == station);

    public List<StationInstance> FindInstancesByKind(string kind) =>
        _instances.FindAll(instance => instance.Kind == kind);

    public void ListenInitStation(Action<StationInstance> onInit) => _onStationInit.Add(onInit);

    /// <summary>For each station, the first timed cell that is still running.</summary>
    public List<StationPushListener.StationWithTime> GetStationTimes() =>
        [
            .. _instances
                .Where(instance => instance.Kind != CATCHER)
                .SelectMany(instance =>
                    Enumerable
                        .Range(0, instance.GetAmountCells())
                        .Select(i => new StationPushListener.StationWithTime(
                            instance.Name,
                            instance.GetRemainingTimeInSeconds(i)
                        )
                        {
                            Receipt = instance.GetItemInOutput(i),
                        })
                        .Where(cell => cell.Time > 0)
                        .Take(1)
                ),
        ];

    /// <summary>
    /// An upgrade with less than 1 second left is omitted, as is a station with none running.
    /// </summary>
    public List<StationPushListener.StationWithTime> GetStationUpgradeTimes() =>
        [
            .. _instances
                .Select(instance => new StationPushListener.StationWithTime(
                    instance.Name,
                    _timer.UpgradeSecondsLeft(instance)
                ))
                .Where(upgrade => upgrade.Time >= 1),
        ];

    private void OnOpenStation(UIStationComponent? component)
    {
        if (component is not null)
            OpenUid(component._uid);
    }

    private static bool IsGameScene => SceneManager.Active.Name == SceneNames.GAME;

    /// <summary>
    /// Detaches the instances from what they listen to, then ends this manager's own subscriptions,
    /// the one that led here included.
    /// </summary>
    private void OnUnloadLevel()
    {
        _instances.ForEach(instance => instance.Unlisten());
        Dispose();
    }

    /// <summary>
    /// For callers that cannot go on without the row: an unknown uid fails here by name instead of
    /// as a null further on.
    /// </summary>
    private Station Row(string uid) =>
        _stations.Find(uid) ?? throw new KeyNotFoundException($"The station table has no row \"{uid}\".");

    private StationInstance Add(StationInstance instance)
    {
        _instances.Add(instance);
        return instance;
    }

    /// <summary>
    /// The full removal. The process is stopped while the instance is still registered, then the
    /// list and the factory let go of it.
    /// </summary>
    private void Remove(StationInstance instance)
    {
        RemoveProcesses(instance);
        OnDestroyStation(instance);
    }

    /// <summary>
    /// Resumes work already under way when a station appears. Catchers and lottery boxes get no
    /// process here, a sequence station is judged by its main status, and the others by whether a
    /// timed cell is running.
    /// </summary>
    private void AddProcess(StationInstance instance)
    {
        var isWorking = instance.Kind switch
        {
            CATCHER or StationKinds.LotteryBox => false,
            StationKinds.Sequence => instance[StationEntries.MainStatus] == (long)SequenceStationCellState.Waiting,
            _ => instance.HasRunningTimedCell(),
        };
        if (isWorking)
            _processes.AddProcess(instance);
    }

    /// <summary>The windows that a tapped station opens, by its kind.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<BackpackManager, string> Backpack = windows.Window<BackpackManager, string>();
        public readonly OpenSignal<CraftUpgradableManager, CraftUpgradableManager.Data> Craft = windows.Window<
            CraftUpgradableManager,
            CraftUpgradableManager.Data
        >();
        public readonly OpenSignal<ILotteryBoxWindow> Lottery = windows.Window<ILotteryBoxWindow>();
    }

    /// <summary>
    /// Clearing the list makes a second call do nothing, which matters because unloading the level
    /// already calls this.
    /// </summary>
    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
