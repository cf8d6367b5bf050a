using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Stores how the player chose to come back, and loads the game, which acts on it.</summary>
public sealed class RespawnWindowManager(PlayerManager player, Loading loading, AnalyticsManager analytics)
{
    /// <summary>The free way back: at the base, without the things that were carried.</summary>
    public void OnNewGame()
    {
        player.GetPlayerJson().RespawnType = RespawnType.Free;
        SavePlayer();
        Report("Free");
        Next();
    }

    /// <summary>The way back for a watch: where the player fell, with everything.</summary>
    public void OnPaid()
    {
        Log.Info("Hide banner in OnDublon");
        player.GetPlayerJson().RespawnType = RespawnType.Watch;
        SavePlayer();
        Report("Dublon");
        GoToGame();
    }

    /// <summary>The record stays dead until the game has loaded and acted on the chosen way back.</summary>
    public void SavePlayer()
    {
        var record = player.GetPlayerJson();
        record.IsDie = true;
        player.SaveData(record);
    }

    public void Next()
    {
        if (SceneManager.Active.Name != SceneNames.GameOver)
            return;
        Log.Info("Hide banner in Next");
        loading.LoadScene(SceneNames.Game);
    }

    public void GoToGame()
    {
        SavePlayer();
        FlyManager.IsFly = false;
        loading.LoadScene(SceneNames.Game);
    }

    private void Report(string type) => analytics.Event("player.respawn", new() { ["type"] = type });
}
