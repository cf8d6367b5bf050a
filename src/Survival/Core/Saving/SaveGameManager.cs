/*
 * Takes the player's record through a run. Load chooses between the sandbox, the game-over scene,
 * a new game, a respawn and a continued game. Except for the game-over scene, Begin first opens
 * the way for saving, and End closes it after a last save when the level unloads. In between, Tick
 * calls Save when the period has run out or a pause signal has marked a save as due. Save does
 * nothing while SavePause is set or no game is running.
 */
using Survival.Building;
using Survival.GlobalMap;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Progression;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Core;

/// <summary>Turns the stored record into a running game, and writes the game back every 15 s, after a pause and on leaving.</summary>
public sealed class SaveGameManager(
    PlayerManager playerManager,
    SavedStatuses statuses,
    StartKit startKit,
    IDataService dataService,
    StatisticsInc statisticsInc,
    StatisticsManager statistics,
    ObserverManager observers,
    WorldTimeManager worldTimeManager,
    UnloadLevel unloadLevel,
    Pause pause,
    MapEventsManager mapEvents,
    VavizavidIvur analytics,
    ScoreItemsForGameOver scoreItems,
    ICharacteristicManager characteristics,
    PlayerBackpacksManager backpacks,
    TimeExit timeExit,
    NewBuildProxyBuilder builder,
    DublonSignals dublons,
    CreateDropFromPlayer createDrop,
    PlayerBackpackActivate backpackActivate,
    PlayerPositionOnRaft placement,
    Loading loading,
    ApplyUpdateChanges updateChanges,
    WindowsOpenSequencer sequencer,
    BootstrapSceneState bootstrapScene,
    ImmediatelyMoveOnMap moveOnMap
) : ITickable
{
    private const int AutosaveSeconds = 15;
    private const string LaunchKey = "player.gameLaunch";

    private static readonly RunLocal<bool> Sandbox = new();
    private static readonly RunLocal<bool> Suspended = new();

    private readonly IObserverLite<float> _worldTime = observers.GetObserver<float>("WorldTime");
    private readonly IObserverLite<float> _totalPlayerTime = observers.GetObserver<float>("TotalPlayerTime");
    private float _previous = Time.RealTime;
    /// <summary>
    /// The moment up to which play time has been credited, kept apart from _previous because every
    /// save that goes through resets that one.
    /// </summary>
    private float _playTimeCountedTo = Time.RealTime;
    private bool _isSaveDue;
    private bool _isRunning;

    /// <summary>The sandbox runs, which never writes the store.</summary>
    public static bool SandboxEnabled
    {
        get => Sandbox.Value;
        set => Sandbox.Value = value;
    }

    /// <summary>Saving is suspended, from the confirmation of a new game until that game has started.</summary>
    public static bool SavePause
    {
        get => Suspended.Value;
        set => Suspended.Value = value;
    }

    public PlayerJson GetPlayer() => playerManager.GetPlayerJson();

    public void Load()
    {
        // The sandbox needs a record in place already; without one, the ordinary path is taken
        // even when the flag is set.
        if (playerManager.Record is not null && SandboxEnabled)
        {
            LoadSandbox();
            return;
        }
        if (!playerManager.IsNewPlayer)
            playerManager.Load();
        if (playerManager.Record is { IsDie: true, RespawnType: RespawnType.None })
        {
            // This scene's clock and position are not the player's, so nothing of it may be saved.
            loading.LoadScene(SceneNames.GameOver);
            // Returning before Begin leaves _isRunning false, and that is what makes Tick and Save
            // return at once.
            return;
        }

        // This must come before the branches, since Create's and Respawn's results are stored by
        // Save, which returns early until _isRunning is set.
        Begin();
        pause.Fire(false);
        if (playerManager.IsNewPlayer)
        {
            ClearAfterRespawn(RespawnType.NewGame);
            Create();
            Save();
            return;
        }

        var player = GetPlayer();
        worldTimeManager.SetTime(player);
        if (player.IsDie)
            Respawn(player);
        else
            Continue(player);
        dublons.Refresh.Fire(player.Dublon, player.Dublon);
        placement.SetOnFreePosition();
    }

    public void Tick()
    {
        if (SavePause || !_isRunning)
            return;
        if (Time.RealTime - _playTimeCountedTo > AutosaveSeconds)
        {
            // Advances by the period, not to the current time, so the remainder counts towards the
            // next step. Counted to 100 and now at 116, it credits 15 s, moves to 115 and keeps 1
            // s. A longer gap is caught up by one step per tick.
            _playTimeCountedTo += AutosaveSeconds;
            statistics.AddPlayerTime(AutosaveSeconds);
        }
        if (_isSaveDue || Time.RealTime - _previous > AutosaveSeconds)
            Save();
    }

    public void Save()
    {
        if (SavePause || !_isRunning)
            return;
        (_previous, _isSaveDue) = (Time.RealTime, false);
        // The position is taken in the sandbox too; only the steps after the next check are
        // skipped there.
        placement.SavePosition();
        if (SandboxEnabled)
            return;
        var player = GetPlayer();
        // The live statuses and both clocks must be copied into the record before playerManager
        // saves it, or this save would miss them.
        statuses.WriteTo(player);
        (player.CurrentWorldTime, player.TotalPlayerTime) = (_worldTime.Value, _totalPlayerTime.Value);
        playerManager.Save();
        characteristics.Save();
        timeExit.Save();
        dataService.SetString("Save.Version", App.Version);
        statistics.SaveLocal();
    }

    private void Begin()
    {
        _isRunning = true;
        App.Quitting += Save;
        unloadLevel.Listen(End);
        pause.Listen(OnPause);
    }

    /// <summary>
    /// Save has to come first, because it returns at once when _isRunning is false. The rest undoes
    /// each registration made in Begin; one added there needs its counterpart here.
    /// </summary>
    private void End()
    {
        Save();
        _isRunning = false;
        App.Quitting -= Save;
        unloadLevel.Unlisten(End);
        pause.Unlisten(OnPause);
    }

    /// <summary>
    /// The value is ignored: pausing and resuming both only mark a save, which Tick carries out
    /// later.
    /// </summary>
    private void OnPause(bool isPause) => _isSaveDue = true;

    private void Continue(PlayerJson player)
    {
        statisticsInc.Fire(LaunchKey);
        statuses.ReadFrom(player);
        backpacks.Init();
        LoadRaft();
        updateChanges.Apply();
        // Forgets the choice made for an earlier death, so that a new death counts as undecided
        // and Load sends it to the game-over scene.
        player.RespawnType = RespawnType.None;
    }

    private void Create()
    {
        // Read before the new record is created and saved, because the start kit and the starting
        // dublons are both worked out from the previous one.
        var previous = playerManager.LoadData();
        var player = CreateRecord();
        startKit.Give(player, previous);
        worldTimeManager.SetTime(player);
        backpacks.Init();
        LoadRaft();
        placement.SetOnFreePosition();
        player.Dublon = startKit.Dublons(previous);
        updateChanges.Apply();
        dublons.Refresh.Fire(player.Dublon, player.Dublon);
        statisticsInc.Fire(LaunchKey);
    }

    private void LoadSandbox()
    {
        Begin();
        var player = CreateRecord();
        worldTimeManager.SetTime(player);
        LoadRaft();
        Save();
        placement.SetOnFreePosition();
        // Level, name and dublons are borrowed from the stored record if there is one. They go
        // into the sandbox's record only, as Save stops before the store.
        if (playerManager.LoadData() is { } stored)
            (player.Level, player.Name, player.Dublon) = (stored.Level, stored.Name, stored.Dublon);
    }

    private PlayerJson CreateRecord()
    {
        mapEvents.Clear();
        // The level comes from the record in place, so this must run before Create makes a new
        // one.
        statuses.Reset(GetPlayer().Level);
        return playerManager.Create();
    }

    private void Respawn(PlayerJson player)
    {
        var type = player.RespawnType;
        if (type == RespawnType.Free)
        {
            bootstrapScene.SetSceneName(BootstrapSceneState.DEFAULT_SCENE);
            moveOnMap.Move(BootstrapSceneState.DEFAULT_SCENE);
        }
        analytics.SendDeathEvent(player.Death, type);
        statuses.Revive(player, type);
        (player.IsDie, player.ToCharacteristic) = (false, true);
        backpacks.Init();
        LoadRaft();
        ClearAfterRespawn(type);
        placement.SetOnFreePosition();
        statisticsInc.Fire(LaunchKey);
        // IsDie is now false in the record, so the next Load continues the game instead of
        // respawning again.
        Save();
        if (type == RespawnType.Free)
            sequencer.AddInQueue<VideoToRefillWindowManager, Action>(OnRefillVideoSuccessful);
        else
            statisticsInc.Fire("resurrect.for.watch");
    }

    private void OnRefillVideoSuccessful()
    {
        // A free respawn was already revived and saved; this callback revives the statuses a
        // second time, now as Watch, and needs its own save.
        statuses.Revive(GetPlayer(), RespawnType.Watch);
        Save();
    }

    private void LoadRaft() => builder.Load(!SandboxEnabled);

    /// <summary>
    /// What is lost depends on the type, and a type without a case loses no items. The three
    /// statistics after the switch are cleared for every type.
    /// </summary>
    private void ClearAfterRespawn(RespawnType type)
    {
        switch (type)
        {
            case RespawnType.NewGame:
                scoreItems.ClearAllThingsInventory();
                scoreItems.ClearAllThingsChest();
                statistics.ClearLocalEntry("island.arrived");
                statistics.ClearLocalEntry("traveler.set.show");
                break;
            case RespawnType.Free:
                // The drop is made from the inventory, so it must be fired before the inventory is
                // cleared.
                createDrop.Fire(scoreItems.PutInDropItemsInventory());
                scoreItems.ClearThingsInventory();
                backpackActivate.Fire(false, "");
                break;
            case RespawnType.Video:
                scoreItems.ClearAfter5CellsInventory();
                break;
        }
        statistics.ClearLocalEntry(StatisticsManager.GameTimeKey);
        statistics.ClearLocalEntry("player.enemyKills");
        statistics.ClearLocalEntry("resource.collected.all");
    }
}
