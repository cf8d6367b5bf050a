using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Ends the fight with a victory or a defeat, and counts both for each level.</summary>
public sealed class GunFightEndGameController : IDisposable
{
    public const string END_GAME_WIN = "gunfight.player.wins";
    public const string END_GAME_LOSS = "gunfight.player.deaths";

    private const float FadeSeconds = 2.5f;
    private const float CollapseDelay = 0.05f;

    // How far ahead of the falling rider, along the camera's heading, the last look goes.
    private const float LastLookDistance = 500;

    private readonly Transitions _transitions;
    private readonly IGunFightScore _gunFightScore;
    private readonly IGunFightHealth _gunFightHealth;
    private readonly IGunFightBestScores _bestScores;
    private readonly GunFightEventSignal _gunFightEventSignal;
    private readonly Pause _pause;
    private readonly Shading _shading;
    private readonly GunFightMovement _movement;
    private readonly VavizavidIvur _vavizavidIvur;
    private readonly PlaySoundSignal _playSoundSignal;
    private readonly GunFightStatistics _gunFightStatistics;
    private readonly IDataService _dataService;
    private readonly List<IBonusCollector> _bonusCollectors;
    private readonly IDisposable _victory;
    private bool _isWon;

    public GunFightEndGameController(
        Transitions transitions,
        IGunFightScore gunFightScore,
        IGunFightHealth gunFightHealth,
        IGunFightBestScores bestScores,
        GunFightEventSignal gunFightEventSignal,
        Pause pause,
        Shading shading,
        GunFightMovement movement,
        VavizavidIvur vavizavidIvur,
        PlaySoundSignal playSoundSignal,
        GunFightStatistics gunFightStatistics,
        IDataService dataService,
        List<IBonusCollector> bonusCollectors
    )
    {
        (_transitions, _gunFightScore, _gunFightHealth, _bestScores, _gunFightEventSignal, _pause, _shading) = (
            transitions,
            gunFightScore,
            gunFightHealth,
            bestScores,
            gunFightEventSignal,
            pause,
            shading
        );
        (_movement, _vavizavidIvur, _playSoundSignal, _gunFightStatistics, _dataService, _bonusCollectors) = (
            movement,
            vavizavidIvur,
            playSoundSignal,
            gunFightStatistics,
            dataService,
            bonusCollectors
        );
        // The score manager, made before this as one of its collaborators, hears the end first and adds its bonus.
        _victory = _gunFightEventSignal.Subscribe(CheckVictory);
        _gunFightHealth.ListenChangeHealth(CheckHealth);
    }

    public void Dispose() => _victory.Dispose();

    /// <summary>
    /// The level's end won, once, and only by a rider still alive: heard by its type alone, a second end would count a
    /// second win, and a rider dying as the end is reached would win while the defeat opens.
    /// </summary>
    public void CheckVictory(GunFightTrigger trigger)
    {
        if (_isWon || trigger.Type != GunFightEventType.EndLevel || _gunFightHealth.GetCurrentHealth() <= 0)
            return;
        OpenVictoryWidow();
    }

    /// <summary>A death after the win would open the defeat over the victory and count a death besides.</summary>
    public void CheckHealth(float current, float max)
    {
        if (current > 0 || _isWon)
            return;
        _pause.Fire(true);
        DeathAnimation();
    }

    /// <summary>The screen goes black while the rider turns and falls; the defeat opens once it is dark.</summary>
    public void DeathAnimation()
    {
        _shading.ShowFromLight(OnKill, FadeSeconds);
        // The body turns to where the camera looked, at the rider's height: the camera's forward taken as a point
        // would lie beside the world's origin and swing the falling rider round to it.
        var look = Camera.Main?.Transform.Forward ?? _movement.Transform.Forward;
        var heading = new Vector3(look.X, 0, look.Z);
        if (heading.LengthSquared() < 1e-6f)
            heading = _movement.Transform.Forward;
        _movement.LookAt(_movement.Transform.Position + Vector3.Normalize(heading) * LastLookDistance, null);
        Delay.RealSeconds(CollapseDelay, EnableDeathAnimation, _movement);
    }

    public void EnableDeathAnimation() => Camera.Main?.SceneObject.Get<Animator>()?.SetBool("DeathOnGround", true);

    public void OnKill()
    {
        _vavizavidIvur.GunFightLoss(GetLevelName(), _movement.Steps);
        _vavizavidIvur.GunFightScores(GetLevelName(), false, GetScore());
        OpenDefeatWidow();
    }

    public void OpenVictoryWidow()
    {
        _isWon = true;
        var level = GetLevelName();
        _vavizavidIvur.GunFightWin(level);
        _vavizavidIvur.GunFightScores(level, true, GetScore());
        var wins = AddPlayerEndGames(END_GAME_WIN);
        _playSoundSignal.Fire("sound_win");
        _transitions.Victory.Fire(
            new()
            {
                CurrentLevel = level,
                Accuracy = _gunFightStatistics.GetAccuracy(),
                HeadShots = _gunFightStatistics.GetHeadShots(),
                KilledEnemiesCount = _gunFightStatistics.GetKills(),
                RankMedal = GetRankMedalName(),
                TotalWins = wins,
                Score = GetScore(),
                CoinsReward = _bonusCollectors
                    .First(collector => collector.Type == GunFightTargetType.Coin)
                    .GetCollected(),
            }
        );
        _pause.Fire(true);
    }

    public void OpenDefeatWidow()
    {
        var deaths = AddPlayerEndGames(END_GAME_LOSS);
        _playSoundSignal.Fire("GameOver");
        _transitions.Defeat.Fire(
            new()
            {
                CurrentLevel = GetLevelName(),
                Accuracy = _gunFightStatistics.GetAccuracy(),
                TotalDeaths = deaths,
                HeadShots = _gunFightStatistics.GetHeadShots(),
                KilledEnemiesCount = _gunFightStatistics.GetKills(),
            }
        );
    }

    public int AddPlayerEndGames(string prefix)
    {
        var count = GetPlayerEndGames(prefix) + 1;
        _dataService.SetInt(GetSaveKey(prefix), count);
        _dataService.Save();
        return count;
    }

    public int GetPlayerEndGames(string prefix) => _dataService.GetInt(GetSaveKey(prefix));

    public static string GetSaveKey(string prefix) => $"{prefix}.{GetLevelName()}";

    /// <summary>The level being played: the active scene, which each stage is.</summary>
    public static string GetLevelName() => SceneManager.Active.Name;

    public int GetScore() => _gunFightScore.GetScore();

    public string GetRankMedalName() => _bestScores.GetMedalName(GetLevelName(), GetScore());

    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<GunFightDefeatWindowManager, GunFightDefeatWindowManager.Data> Defeat =
            windows.Window<GunFightDefeatWindowManager, GunFightDefeatWindowManager.Data>();
        public readonly OpenSignal<GunFightVictoryWindowManager, GunFightVictoryWindowManager.Data> Victory =
            windows.Window<GunFightVictoryWindowManager, GunFightVictoryWindowManager.Data>();
    }
}
