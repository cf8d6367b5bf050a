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

    private static string Level => GunFightLoadManager.CurrentLocation;

    // Later than the score manager, which listens from its construction, so the score already holds the end bonus.
    public void Initialize()
    {
        _victory = events.AtLevelEnd(health, OpenVictoryWindow);
        health.ListenChangeHealth(CheckHealth);
    }

    public void Dispose() => _victory?.Dispose();

    private void OpenVictoryWindow()
    {
        _isWon = true;
        analytics.GunFightWin(Level);
        analytics.GunFightScores(Level, true, score.GetScore());
        var wins = AddPlayerEndGames(END_GAME_WIN);
        playSound.Fire("sound_win");
        var medal = bestScores.GetMedalName(Level, score.GetScore());
        var coins = bonuses.GetCollected(GunFightTargetType.Coin);
        transitions.Victory.Fire(
            new(
                Level,
                medal,
                statistics.GetAccuracy(),
                wins,
                statistics.GetHeadShots(),
                statistics.GetKills(),
                score.GetScore(),
                coins
            )
        );
        pause.Fire(true);
    }

    private void CheckHealth(float current, float max)
    {
        if (current > 0 || _isWon)
            return;
        pause.Fire(true);
        shading.ShowFromLight(OpenDefeatWindow, FadeSeconds);
        movement.LookAt(movement.Transform.Position + movement.Transform.Forward * GunFightPlayerShoot.Range, null);
        Delay.RealSeconds(
            CollapseDelay,
            () => Camera.Main?.SceneObject.Get<Animator>()?.SetBool("DeathOnGround", true),
            movement
        );
    }

    private void OpenDefeatWindow()
    {
        analytics.GunFightLoss(Level, movement.Steps);
        analytics.GunFightScores(Level, false, score.GetScore());
        var deaths = AddPlayerEndGames(END_GAME_LOSS);
        playSound.Fire("GameOver");
        transitions.Defeat.Fire(
            new(Level, statistics.GetAccuracy(), deaths, statistics.GetHeadShots(), statistics.GetKills())
        );
        shading.ShowFromDark(null, GunFightDefeatView.RevealSeconds);
    }

    private int AddPlayerEndGames(string prefix)
    {
        var key = $"{prefix}.{Level}";
        var count = data.GetInt(key) + 1;
        data.SetInt(key, count);
        data.Save();
        return count;
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<GunFightDefeatWindowManager, GunFightDefeatWindowManager.Data> Defeat { get; } =
            windows.Window<GunFightDefeatWindowManager, GunFightDefeatWindowManager.Data>();
        public OpenSignal<GunFightVictoryWindowManager, GunFightVictoryWindowManager.Data> Victory { get; } =
            windows.Window<GunFightVictoryWindowManager, GunFightVictoryWindowManager.Data>();
    }
}
