using Survival.Ai;
using Survival.Building;
using Survival.Core;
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
    private const float LookSeconds = 0.1f;
    private const float FallDelay = 0.05f;

    private readonly LevelManager _levels;
    private readonly Die _die;
    private readonly SaveGameManager _saves;
    private readonly StatisticsManager _statistics;
    private readonly StatisticsInc _statisticsInc;
    private readonly WindowsController _windows;
    private readonly ICharacteristicManager _characteristics;
    private readonly EffectsManager _effects;
    private readonly Shading _shading;
    private readonly Movement _movement;
    private readonly PlayerLookAt _lookAt;
    private readonly IDataService _dataService;
    private readonly ReplaceSignals _replace;
    private readonly MapLocationManager _locations;

    public DeathController(
        LevelManager levels,
        Die die,
        SaveGameManager saves,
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
        (_levels, _die, _saves, _statistics, _statisticsInc, _windows, _characteristics) = (
            levels,
            die,
            saves,
            statistics,
            statisticsInc,
            windows,
            characteristics
        );
        (_effects, _shading, _movement, _lookAt, _dataService, _replace, _locations) = (
            effects,
            shading,
            movement,
            lookAt,
            dataService,
            replace,
            locations
        );
        _die.Listen(OnDie);
    }

    public void OnDie(string kind)
    {
        _replace.ResetReplace.Fire();
        SetDeathPosition();
        SetDeathLocation();
        var record = _saves.GetPlayer();
        (record.RespawnType, record.Death, record.IsDie) = (RespawnType.None, kind, true);
        StealthManager.IsStealth = false;
        _effects.ClearAll();
        _characteristics.Save();
        _saves.Save();
        _windows.CloseAllWindows();
        _statisticsInc.Fire("player.death");
        _statistics.SaveGlobal();
        DeathAnimation();
    }

    /// <summary>Where the corpse will lie.</summary>
    public void SetDeathPosition()
    {
        _dataService.SetVector3(DEATH_POSITION_SAVE_KEY, _movement.Position);
        _dataService.Save();
    }

    /// <summary>The location the corpse lies in; empty out on the open sand.</summary>
    public void SetDeathLocation()
    {
        _dataService.SetString(DEATH_LOC_SAVE_KEY, _locations.CurrentLocation ?? "");
        _dataService.Save();
    }

    /// <summary>The screen darkens while the view turns level and then falls to the ground.</summary>
    public void DeathAnimation()
    {
        _shading.ShowFromLight(OnKill, FadeSeconds);
        // The look takes a place in the world: the view's level heading is added to where the eyes are. Taken on
        // its own as a place, the heading lies near the middle of the world and would swing the view towards it.
        _lookAt.Fire(_movement.CameraPosition + (_movement.CameraForward with { Y = 0 }), LookSeconds);
        Delay.RealSeconds(FallDelay, EnableDeathAnimation, _movement);
    }

    /// <summary>
    /// The view falls to the ground. Our view is the movement's head, steered by the movement every frame and with no
    /// animator of its own: a "DeathOnGround" bool set on a camera animator would find none, and the view would stand.
    /// </summary>
    public void EnableDeathAnimation() => _movement.Collapse();

    public void OnKill()
    {
        _shading.BlackScreen();
        _levels.LoadScene(SceneNames.GAME_OVER);
    }
}
