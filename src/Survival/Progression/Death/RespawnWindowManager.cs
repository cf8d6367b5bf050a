using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Stores how the player chose to come back, and loads the game, which acts on it.</summary>
public sealed class RespawnWindowManager(
    PlayerManager playerManager,
    Loading loading,
    AnalyticsManager analyticsManager,
    IDataService dataService
)
{
    private readonly PlayerManager _playerManager = playerManager;
    private readonly Loading _loading = loading;
    private readonly AnalyticsManager _analyticsManager = analyticsManager;
    private readonly IDataService _dataService = dataService;

    // The record as it stood when the window's scene was made.
    private readonly PlayerJson _playerJson = playerManager.GetPlayerJson();

    /// <summary>The free way back: at the base, without the things that were carried.</summary>
    public void OnNewGame()
    {
        _playerJson.RespawnType = RespawnType.Free;
        SavePlayer();
        Report("Free");
        Next();
    }

    /// <summary>The way back for a watch: where the player fell, with everything.</summary>
    public void OnPaid()
    {
        Log.Info("Hide banner in OnDublon");
        _playerJson.RespawnType = RespawnType.Watch;
        SavePlayer();
        Report("Dublon");
        GoToGame();
    }

    /// <summary>The record stays dead until the game has loaded and acted on the chosen way back.</summary>
    public void SavePlayer()
    {
        _playerJson.IsDie = true;
        _playerManager.SaveData(_playerJson);
    }

    public void Next()
    {
        if (SceneManager.Active.Name != SceneNames.GAME_OVER)
            return;
        Log.Info("Hide banner in Next");
        _loading.LoadScene(SceneNames.GAME);
    }

    public void GoToGame()
    {
        SavePlayer();
        FlyManager.IsFly = false;
        _loading.LoadScene(SceneNames.GAME);
    }

    private void Report(string type) => _analyticsManager.Event("player.respawn", new() { ["type"] = type });
}
