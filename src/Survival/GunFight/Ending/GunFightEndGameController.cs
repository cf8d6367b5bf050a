using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Ends the fight with a victory or a defeat, and counts both for each level.</summary>
public sealed class GunFightEndGameController(
    GunFightEndGameController.Transitions transitions,
    IGunFightScore score,
    IGunFightHealth health,
    IGunFightBestScores bestScores,
    GunFightEventSignal events,
    Pause pause,
    Shading shading,
    GunFightMovement movement,
    VavizavidIvur analytics,
    PlaySoundSignal playSound,
    GunFightStatistics statistics,
    IDataService data,
    GunFightBonusCollectorManager bonuses
) : IInitializable, IDisposable
{
    public const string END_GAME_WIN = "gunfight.player.wins";
    public const string END_GAME_LOSS = "gunfight.player.deaths";

    private const float FadeSeconds = 2.5f;
    private const float CollapseDelay = 0.05f;

    private IDisposable? _victory;
    private bool _isWon;

    // Later than the score manager, which listens from its construction, so the score already holds the end bonus.
    public void Initialize()
    {
        _victory = events.Subscribe(CheckVictory);
        health.ListenChangeHealth(CheckHealth);
    }

    public void Dispose() => _victory?.Dispose();

    /// <summary>The level's end won, once, and only by a rider still alive.</summary>
    public void CheckVictory(GunFightTrigger trigger)
    {
        if (_isWon || trigger.Type != GunFightEventType.EndLevel || health.GetCurrentHealth() <= 0)
            return;
        OpenVictoryWidow();
    }

    public void CheckHealth(float current, float max)
    {
        if (current > 0 || _isWon)
            return;
        pause.Fire(true);
        DeathAnimation();
    }

    /// <summary>The screen goes black while the rider turns and falls; the defeat opens once it is dark.</summary>
    public void DeathAnimation()
    {
        shading.ShowFromLight(OnKill, FadeSeconds);
        movement.LookAt(movement.Transform.Position + movement.Transform.Forward * GunFightPlayerShoot.Range, null);
        Delay.RealSeconds(CollapseDelay, EnableDeathAnimation, movement);
    }

    public void EnableDeathAnimation() => Camera.Main?.SceneObject.Get<Animator>()?.SetBool("DeathOnGround", true);

    public void OnKill()
    {
        analytics.GunFightLoss(GetLevelName(), movement.Steps);
        analytics.GunFightScores(GetLevelName(), false, GetScore());
        OpenDefeatWidow();
    }

    public void OpenVictoryWidow()
    {
        _isWon = true;
        var level = GetLevelName();
        analytics.GunFightWin(level);
        analytics.GunFightScores(level, true, GetScore());
        var wins = AddPlayerEndGames(END_GAME_WIN);
        playSound.Fire("sound_win");
        transitions.Victory.Fire(
            new(
                level,
                GetRankMedalName(),
                statistics.GetAccuracy(),
                wins,
                statistics.GetHeadShots(),
                statistics.GetKills(),
                GetScore(),
                bonuses.GetCollected(GunFightTargetType.Coin)
            )
        );
        pause.Fire(true);
    }

    public void OpenDefeatWidow()
    {
        var deaths = AddPlayerEndGames(END_GAME_LOSS);
        playSound.Fire("GameOver");
        transitions.Defeat.Fire(
            new(GetLevelName(), statistics.GetAccuracy(), deaths, statistics.GetHeadShots(), statistics.GetKills())
        );
        shading.ShowFromDark(null, GunFightDefeatView.RevealSeconds);
    }

    public int AddPlayerEndGames(string prefix)
    {
        var count = GetPlayerEndGames(prefix) + 1;
        data.SetInt(GetSaveKey(prefix), count);
        data.Save();
        return count;
    }

    public int GetPlayerEndGames(string prefix) => data.GetInt(GetSaveKey(prefix));

    public static string GetSaveKey(string prefix) => $"{prefix}.{GetLevelName()}";

    /// <summary>The level being played: the loaded gun-fight location.</summary>
    public static string GetLevelName() => GunFightLoadManager.CurrentLocation;

    public int GetScore() => score.GetScore();

    public string GetRankMedalName() => bestScores.GetMedalName(GetLevelName(), GetScore());

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<GunFightDefeatWindowManager, GunFightDefeatWindowManager.Data> Defeat { get; } =
            windows.Window<GunFightDefeatWindowManager, GunFightDefeatWindowManager.Data>();
        public OpenSignal<GunFightVictoryWindowManager, GunFightVictoryWindowManager.Data> Victory { get; } =
            windows.Window<GunFightVictoryWindowManager, GunFightVictoryWindowManager.Data>();
    }
}
