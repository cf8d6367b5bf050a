namespace Survival.Core;

/// <summary>
/// Turns the stored record into a running game, and writes the game back every 15 s, after a pause and on leaving.
/// The features do each step behind <see cref="IGameRecordSteps"/>; the order of the steps is kept here.
/// </summary>
public sealed class SaveGameManager(
    IGameRecordSteps game,
    IDataService dataService,
    StatisticsInc statisticsInc,
    StatisticsManager statistics,
    ObserverManager observers,
    UnloadLevel unloadLevel,
    Pause pause,
    TimeExit timeExit,
    BootstrapSceneState bootstrapScene
) : ITickable
{
    private const int AutosaveSeconds = 15;
    private const string LaunchKey = "player.gameLaunch";

    private static readonly RunLocal<bool> Sandbox = new();
    private static readonly RunLocal<bool> Suspended = new();

    private readonly IObserverLite<float> _worldTime = observers.GetObserver<float>("WorldTime");
    private readonly IObserverLite<float> _totalPlayerTime = observers.GetObserver<float>("TotalPlayerTime");
    private float _previous = Time.RealTime;

    // The record being played: the one the player manager held when it was last taken here.
    private PlayerJson? _playerJson;
    private float _playTimeCountedTo = Time.RealTime;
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

    public PlayerJson GetPlayer() => _playerJson ?? game.GetPlayer();

    public void Load()
    {
        _playerJson = game.Record;
        if (_playerJson is not null && SandboxEnabled)
        {
            LoadSandbox();
            return;
        }
        if (!game.IsNewPlayer)
        {
            game.Reload();
            _playerJson = game.Record;
        }
        // A dead player who has not chosen a respawn goes to the game over screen. This scene's clock, statuses and
        // position are not the player's, so the manager does not start listening: saving on the way out would write
        // them over the record that the respawn needs.
        var waitsForChoice = game.Record is { IsDie: true, RespawnType: RespawnType.None };
        if (!waitsForChoice)
            Begin();
        pause.Fire(false);
        if (game.IsNewPlayer || game.Record is null)
        {
            // The copies are of the game that this one replaces: its first minutes must not push them out.
            Preferences.SetCopiesAside();
            Preferences.Playing = true;
            if (game.IsNewPlayer)
                ClearAfterRespawn(RespawnType.NewGame);
            Create();
            Save();
            return;
        }

        var player = GetPlayer();
        if (player is { IsDie: true, RespawnType: RespawnType.Free })
        {
            bootstrapScene.SetSceneName(BootstrapSceneState.DEFAULT_SCENE);
            game.MoveOnMap(BootstrapSceneState.DEFAULT_SCENE);
        }
        if (waitsForChoice)
        {
            game.ShowGameOver();
            return;
        }
        Preferences.Playing = true;
        // The world clock is restored before the respawn, whose saves would otherwise write the scene's fresh clock
        // over the stored one, and the clock would start again from dawn after every death.
        game.SetTime(player);
        if (player.IsDie)
            Respawn(player);
        else
            Continue(player);
        game.RefreshDublons(player);
        game.SetOnFreePosition();
    }

    public void Tick()
    {
        if (SavePause || !_isRunning)
            return;
        // Play time grows by 15 s for each 15 s of real time, not with each save: a save after a pause would otherwise
        // add 15 s for every window opened, and the play time shown at death would run ahead of the clock.
        if (Time.RealTime - _playTimeCountedTo > AutosaveSeconds)
        {
            _playTimeCountedTo += AutosaveSeconds;
            statistics.AddPlayerTime(AutosaveSeconds);
        }
        if (Time.RealTime - _previous > AutosaveSeconds)
            Save();
    }

    public void Save()
    {
        if (SavePause || !_isRunning)
            return;
        game.SavePosition();
        if (SandboxEnabled)
            return;
        var player = GetPlayer();
        game.WriteStatuses(player);
        (player.CurrentWorldTime, player.TotalPlayerTime) = (_worldTime.Value, _totalPlayerTime.Value);
        game.SaveRecord();
        timeExit.Save();
        statistics.SaveLocal();
        dataService.SetString("Save.Version", App.Version);
        _previous = Time.RealTime;
    }

    private void Begin()
    {
        _isRunning = true;
        App.Quitting += Save;
        unloadLevel.Listen(End);
        pause.Listen(OnPause);
    }

    private void End()
    {
        Save();
        Preferences.Playing = false;
        _isRunning = false;
        App.Quitting -= Save;
        unloadLevel.Unlisten(End);
        pause.Unlisten(OnPause);
    }

    /// <summary>The next tick saves, whatever the pause says.</summary>
    private void OnPause(bool isPause) => _previous = Time.RealTime - AutosaveSeconds;

    private void Continue(PlayerJson player)
    {
        statisticsInc.Fire(LaunchKey);
        game.ReadStatuses(player);
        game.LoadBackpacksAndRaft(!SandboxEnabled);
        game.ApplyUpdateChanges();
        player.RespawnType = RespawnType.None;
    }

    private void Create()
    {
        game.Create(!SandboxEnabled);
        _playerJson = game.Record;
        statisticsInc.Fire(LaunchKey);
    }

    private void LoadSandbox()
    {
        Begin();
        var player = _playerJson = game.CreateSandbox(!SandboxEnabled);
        Save();
        game.SetOnFreePosition();
        if (game.LoadData() is { } stored)
            (player.Level, player.Name, player.Dublon) = (stored.Level, stored.Name, stored.Dublon);
    }

    private void Respawn(PlayerJson player)
    {
        var type = player.RespawnType;
        game.SendDeathEvent(player, type);
        game.Revive(player, type);
        Save();
        (player.IsDie, player.ToCharacteristic) = (false, true);
        // The backpacks are set up as on any load: without it the worn backpack is missing from the inventory.
        game.LoadBackpacksAndRaft(!SandboxEnabled);
        ClearAfterRespawn(type);
        game.SetOnFreePosition();
        statisticsInc.Fire(LaunchKey);
        Save();
        if (type == RespawnType.Free)
            game.OfferRefill(OnRefillVideoSuccessful);
        else
            statisticsInc.Fire("resurrect.for.watch");
    }

    private void OnRefillVideoSuccessful()
    {
        game.Revive(GetPlayer(), RespawnType.Watch);
        Save();
    }

    private void ClearAfterRespawn(RespawnType type)
    {
        game.ClearThingsAfterRespawn(type);
        if (type == RespawnType.NewGame)
        {
            statistics.ClearLocalEntry("island.arrived");
            statistics.ClearLocalEntry("traveler.set.show");
        }
        statistics.ClearLocalEntry(StatisticsManager.GameTimeKey);
        statistics.ClearLocalEntry("player.enemyKills");
        statistics.ClearLocalEntry("resource.collected.all");
    }
}
