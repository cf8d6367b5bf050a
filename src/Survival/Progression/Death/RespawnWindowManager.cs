using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Services;
using Survival.Startup;

namespace Survival.Progression;

/// <summary>Stores how the player chose to come back, and loads the game, which acts on it.</summary>
public sealed class RespawnWindowManager(PlayerManager player, Loading loading, AnalyticsManager analytics)
{
    /// <summary>The free way back: at the base, without the things that were carried.</summary>
    public void OnNewGame() => Respawn(RespawnType.Free, "Free");

    public void OnPaid()
    {
        FlyManager.IsFly = false;
        Respawn(RespawnType.Watch, "Dublon");
    }

    private void Respawn(RespawnType type, string reported)
    {
        var record = player.GetPlayerJson();
        (record.RespawnType, record.IsDie) = (type, true);
        player.SaveData(record);
        analytics.Event("player.respawn", new() { ["type"] = reported });
        loading.LoadScene(SceneNames.Game);
    }
}
