using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.GlobalMap;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Records the player's death, darkens the screen and leaves for the game-over scene.</summary>
public sealed class DeathController
{
    public const string DEATH_POSITION_SAVE_KEY = "death.position.key";
    public const string DEATH_LOC_SAVE_KEY = "death.location.key";
    private const float FadeSeconds = 2.5f;

    public DeathController(
        Die die,
        LevelManager levels,
        SaveGameManager saves,
        PlayerManager player,
        StatisticsManager statistics,
        StatisticsInc statisticsInc,
        WindowsController windows,
        ICharacteristicManager characteristics,
        EffectsManager effects,
        Shading shading,
        Movement movement,
        PlayerLookAt lookAt,
        IDataService dataService,
        ReplaceSignals replace,
        MapLocationManager locations
    )
    {
        var isDying = false;
        die.Listen(OnDie);

        void OnDie(string kind)
        {
            // Blows can still land during the fade.
            if (isDying)
                return;
            isDying = true;
            replace.ResetReplace.Fire();
            dataService.SetVector3(DEATH_POSITION_SAVE_KEY, movement.Position);
            dataService.SetString(DEATH_LOC_SAVE_KEY, locations.CurrentLocation ?? "");
            dataService.Save();
            var record = player.GetPlayerJson();
            (record.RespawnType, record.Death, record.IsDie) = (RespawnType.None, kind, true);
            StealthManager.IsStealth = false;
            effects.ClearAll();
            characteristics.Save();
            saves.Save();
            windows.CloseAllWindows();
            statisticsInc.Fire("player.death");
            statistics.SaveGlobal();

            shading.ShowFromLight(OnKill, FadeSeconds);
            lookAt.Fire(movement.CameraPosition + (movement.CameraForward with { Y = 0 }), 0.1f);
            movement.Collapse();
        }

        void OnKill()
        {
            shading.BlackScreen();
            levels.LoadScene(SceneNames.GameOver);
        }
    }
}
