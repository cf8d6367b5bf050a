namespace Survival.Core;

/// <summary>
/// Turns the stored record into a running game, and writes the game back every 15 s, after a pause and on leaving.
/// The features do each step behind <see cref="IGameRecordSteps"/>; the order of the steps is kept here. The steps
/// stand in the assemblies above this one (the player's record, the raft, the respawn), which this tier may not
/// name, so they come through that one seam rather than as this class's own collaborators.
/// </summary>
public sealed class SaveGameManager : ITickable
{
    private const double AutosaveSeconds = 15.0;
    private const string LaunchKey = "player.gameLaunch";

    private static readonly RunLocal<bool> Sandbox = new();
    private static readonly RunLocal<bool> Suspended = new();

    private readonly IGameRecordSteps _game;
    private readonly IDataService _dataService;
    private readonly StatisticsInc _statisticsInc;
    private readonly StatisticsManager _statistics;
    private readonly UnloadLevel _unloadLevel;
    private readonly Pause _pause;
    private readonly TimeExit _timeExit;
    private readonly BootstrapSceneState _bootstrapScene;
    private readonly IObserverLite<float> _worldTime;
    private readonly IObserverLite<float> _totalPlayerTime;
    private double _previous;

    // The record being played: the one the player manager held when it was last taken here.
    private PlayerJson? _playerJson;

    public SaveGameManager(
        IGameRecordSteps game,
        IDataService dataService,
        StatisticsInc statisticsInc,
        StatisticsManager statistics,
        ObserverManager observers,
        UnloadLevel unloadLevel,
        Pause pause,
        TimeExit timeExit,
        BootstrapSceneState bootstrapScene
    )
    {
        (_game, _dataService, _statisticsInc, _statistics) = (game, dataService, statisticsInc, statistics);
        (_unloadLevel, _pause, _timeExit, _bootstrapScene) = (unloadLevel, pause, timeExit, bootstrapScene);
        _previous = Time.RealTime;
        game.ListenQuit(SurvivalInstallerOnOnQuit);
        _worldTime = observers.GetObserver<float>("WorldTime");
        _totalPlayerTime = observers.GetObserver<float>("TotalPlayerTime");
        _unloadLevel.Listen(Dispose);
        _pause.Listen(OnPause);
    }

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

    /// <summary>The record being played; before the first load, the player manager's (an empty one when it has none).</summary>
    public PlayerJson GetPlayer() => _playerJson ?? _game.GetPlayer();

    public void Load()
    {
        _playerJson = _game.Record;
        if (_playerJson is not null && SandboxEnabled)
        {
            LoadSandbox();
            return;
        }
        _pause.Fire(false);
        if (_game.IsNewPlayer)
        {
            BeginNewGame();
            ClearAfterRespawn(RespawnType.NewGame);
            Create();
            Save();
            return;
        }
        _game.Reload();
        _playerJson = _game.Record;
        if (_playerJson is null)
        {
            BeginNewGame();
            Create();
            Save();
            return;
        }

        var player = _playerJson;
        if (player is { IsDie: true, RespawnType: RespawnType.Free })
        {
            _bootstrapScene.SetSceneName(BootstrapSceneState.DEFAULT_SCENE);
            _game.MoveOnMap(BootstrapSceneState.DEFAULT_SCENE);
        }
        if (player.IsDie)
        {
            if (player.RespawnType == RespawnType.None)
            {
                _game.ShowGameOver();
                return;
            }
            Preferences.Playing = true;
            // The world clock is restored before the respawn too: the respawn saves, and would otherwise write this
            // scene's fresh clock over the stored one, which the restore below would then take back.
            _game.SetTime(player);
            Respawn(player);
        }
        else
        {
            Preferences.Playing = true;
            Loading(player);
            player.RespawnType = RespawnType.None;
        }
        _game.RefreshDublons(player);
        _game.SetOnFreePosition();
        _game.SetTime(player);
    }

    public void Tick()
    {
        if (SavePause)
            return;
        if (Time.RealTime - _previous > AutosaveSeconds)
        {
            _statistics.AddPlayerTime(15);
            Save();
        }
    }

    public void Save()
    {
        if (SavePause)
            return;
        _game.SavePosition();
        if (SandboxEnabled)
            return;
        var player = GetPlayer();
        _game.WriteStatuses(player);
        (player.CurrentWorldTime, player.TotalPlayerTime) = (_worldTime.Value, _totalPlayerTime.Value);
        _game.SaveRecord();
        _timeExit.Save();
        _statistics.SaveLocal();
        _dataService.SetString("Save.Version", App.Version);
        _previous = Time.RealTime;
    }

    /// <summary>The next tick saves; the value is not looked at.</summary>
    public void OnPause(bool isPause) => _previous = Time.RealTime - AutosaveSeconds;

    /// <summary>On leaving the scene: saves, and stops hearing the scene's signals and the installer's quit notice.</summary>
    public void Dispose()
    {
        Save();
        Preferences.Playing = false;
        _unloadLevel.Unlisten(Dispose);
        _pause.Unlisten(OnPause);
        _game.UnlistenQuit(SurvivalInstallerOnOnQuit);
    }

    public void SurvivalInstallerOnOnQuit() => Save();

    public void OnRefillVideoSuccessful()
    {
        _game.Revive(GetPlayer(), RespawnType.Watch);
        Save();
    }

    public void SaveUseAtlases() { }

    // The copies of the store are of the game that this one replaces: its first minutes must not push them out.
    private static void BeginNewGame()
    {
        Preferences.SetCopiesAside();
        Preferences.Playing = true;
    }

    private void Loading(PlayerJson player)
    {
        _statisticsInc.Fire(LaunchKey);
        _game.ReadStatuses(player);
        _game.InitBackpacks();
        _game.LoadRaft(!SandboxEnabled);
        _game.ApplyUpdateChanges();
    }

    private void Create()
    {
        _game.Create(!SandboxEnabled);
        _playerJson = _game.Record;
        _statisticsInc.Fire(LaunchKey);
    }

    private void LoadSandbox()
    {
        var player = _playerJson = _game.CreateSandbox(!SandboxEnabled);
        Save();
        _game.SetOnFreePosition();
        if (_game.LoadData() is { } stored)
            (player.Level, player.Name, player.Dublon) = (stored.Level, stored.Name, stored.Dublon);
    }

    private void Respawn(PlayerJson player)
    {
        var type = player.RespawnType;
        _game.SendDeathEvent(player, type);
        _game.Revive(player, type);
        Save();
        (player.IsDie, player.ToCharacteristic) = (false, true);
        _game.LoadRaft(!SandboxEnabled);
        ClearAfterRespawn(type);
        _game.SetOnFreePosition();
        _statisticsInc.Fire(LaunchKey);
        Save();
        if (type == RespawnType.Free)
            _game.OfferRefill(OnRefillVideoSuccessful);
        else
            _statisticsInc.Fire("resurrect.for.watch");
    }

    private void ClearAfterRespawn(RespawnType type)
    {
        _game.ClearThingsAfterRespawn(type);
        if (type == RespawnType.NewGame)
        {
            _statistics.ClearLocalEntry("island.arrived");
            _statistics.ClearLocalEntry("traveler.set.show");
        }
        _statistics.ClearLocalEntry(StatisticsManager.GameTimeKey);
        _statistics.ClearLocalEntry("player.enemyKills");
        _statistics.ClearLocalEntry("resource.collected.all");
    }
}
