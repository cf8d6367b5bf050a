/*
 * Turns scoring signals into the running score of a level. Each scoring event is priced by the
 * table, added to the total, told to the one listener, floated above its position as a message and
 * counted in the statistics. At the level's end the bonuses for health and accuracy are added and
 * the total is offered to the best scores. The accuracy comes from the same statistics object that
 * the shooting code writes to.
 */
namespace Survival.GunFight;

public enum GunFightScoreEvent
{
    KillEnemyLevel1,
    KillEnemyLevel2,
    KillEnemyLevel3,
    HeadshotEnemyLevel1,
    HeadshotEnemyLevel2,
    HeadshotEnemyLevel3,
    Box,
}

public sealed class GunFightScoreEventSignal : Signal<GunFightScoreEvent, Vector3>;

/// <summary>The score of the running level.</summary>
public interface IGunFightScore
{
    int GetScore();

    /// <summary>Replaces the one listener.</summary>
    void ListenChangeScore(Action<int> onChange);
}

/// <summary>Adds up the points, and at the level's end the bonuses for life and accuracy.</summary>
public sealed class GunFightScoreManager : IGunFightScore, IInitializable, IDisposable
{
    private const float MessageLift = 0.5f;

    private readonly GunFightScoreEventSignal _scoreEventSignal;
    private readonly GunFightScoreTable _scoreTable;
    private readonly GunFightFlyMessageSignal _flyMessageSignal;
    private readonly GunFightStatistics _gunFightStatistics;
    private readonly GunFightEventSignal _eventSignal;
    private readonly IGunFightHealth _gunFightHealth;
    private readonly IGunFightBestScores _bestScores;
    private readonly IDisposable _scored;
    private readonly IDisposable _levelEnd;
    private Action<int>? _onChange;
    private int _currentScore;

    public GunFightScoreManager(
        GunFightScoreEventSignal scoreEventSignal,
        GunFightScoreTable scoreTable,
        GunFightFlyMessageSignal flyMessageSignal,
        GunFightStatistics gunFightStatistics,
        GunFightEventSignal eventSignal,
        IGunFightHealth gunFightHealth,
        IGunFightBestScores bestScores
    )
    {
        (_scoreEventSignal, _scoreTable, _flyMessageSignal, _gunFightStatistics) = (
            scoreEventSignal,
            scoreTable,
            flyMessageSignal,
            gunFightStatistics
        );
        (_eventSignal, _gunFightHealth, _bestScores) = (eventSignal, gunFightHealth, bestScores);
        // Listening starts here and not in Initialize, so points that arrive before Initialize are
        // wiped by its reset.
        _scored = _scoreEventSignal.Subscribe(OnScoreEvent);
        // The end of a level is heard once, and only by a rider who reaches it alive.
        _levelEnd = _eventSignal.AtLevelEnd(_gunFightHealth, OnEvent);
    }

    public void Initialize()
    {
        _currentScore = 0;
        _onChange?.Invoke(_currentScore);
    }

    public int GetScore() => _currentScore;

    /// <summary>
    /// The listener is not called on registration. It first hears the score at Initialize or at the
    /// next scoring event, so a late one has to read GetScore for the present value.
    /// </summary>
    public void ListenChangeScore(Action<int> onChange) => _onChange = onChange;

    public void Dispose()
    {
        _scored.Dispose();
        _levelEnd.Dispose();
    }

    private void OnScoreEvent(GunFightScoreEvent scored, Vector3 position)
    {
        // An event without a row in the table is worth 0, yet it still shows "+0" and still
        // reaches the statistics.
        var points = _scoreTable.Get(scored);
        _currentScore += points;
        _onChange?.Invoke(_currentScore);
        _flyMessageSignal.Fire(new(GunFightFlyMessageType.Normal, $"+{points}", position + Vector3.Up * MessageLift));
        _gunFightStatistics.KillEnemy(scored);
    }

    // The bonuses for the life left and the accuracy; the HUD keeps the score without them.
    private void OnEvent()
    {
        _currentScore += (int)
            MathF.Round(
                _gunFightHealth.GetCurrentHealth() * _scoreTable.MaxScoreForHealth / _gunFightHealth.GetMaxHealth()
            );
        // Three hits in four shots give an accuracy of 75, and with 5000 in the table that adds
        // 3750 points. Without a shot the accuracy is 0 and adds nothing.
        _currentScore += (int)MathF.Round(_gunFightStatistics.GetAccuracy() / 100 * _scoreTable.MaxScoreForAccuracy);
        // Comes after both bonuses, because the full total is compared with the old best, under
        // the name of the scene active at this moment.
        _bestScores.SaveBestScore(_currentScore);
    }
}
