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

    private readonly R3.CompositeDisposable _subscriptions;
    private Action<int>? _onChange;
    private int _currentScore;

    public GunFightScoreManager(
        GunFightScoreEventSignal scoreEvents,
        GunFightScoreTable table,
        GunFightFlyMessageSignal messages,
        GunFightStatistics statistics,
        GunFightEventSignal events,
        IGunFightHealth health,
        IGunFightBestScores bestScores
    )
    {
        _subscriptions = [scoreEvents.Subscribe(OnScoreEvent), events.AtLevelEnd(health, AddEndBonus)];

        void OnScoreEvent(GunFightScoreEvent scored, Vector3 position)
        {
            var points = table.Get(scored);
            _currentScore += points;
            _onChange?.Invoke(_currentScore);
            messages.Fire(new(GunFightFlyMessageType.Normal, $"+{points}", position + Vector3.Up * MessageLift));
            statistics.KillEnemy(scored);
        }

        void AddEndBonus()
        {
            _currentScore += (int)
                MathF.Round(health.GetCurrentHealth() * table.MaxScoreForHealth / health.GetMaxHealth());
            _currentScore += (int)MathF.Round(statistics.GetAccuracy() / 100 * table.MaxScoreForAccuracy);
            bestScores.SaveBestScore(_currentScore);
        }
    }

    public void Initialize()
    {
        _currentScore = 0;
        _onChange?.Invoke(_currentScore);
    }

    public int GetScore() => _currentScore;

    public void ListenChangeScore(Action<int> onChange) => _onChange = onChange;

    public void Dispose() => _subscriptions.Dispose();
}
