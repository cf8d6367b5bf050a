namespace Survival.Core.Legacy.Rewards;

/// <summary>
/// Decides when the periodic reward is due: a first one after four hours, then one a day. It measures on a trusted
/// timestamp source, read as Unix seconds, and falls back on a saved offset to the device's clock while that cannot
/// be trusted. It keeps nothing in memory: every call reads and writes the store.
/// </summary>
public sealed class RewardStopwatch(
    IDataService dataService,
    ITimestamp datetime,
    Signals.OnTimeFetched onTimeFetched,
    RewardStopwatch.Settings settings
) : IInitializable, IDisposable
{
    public const string TimestampForReward = "ostrel.Rewards.Timestamp";
    public const string TimestampOffset = "ostrel.Rewards.TimestampOffset";

    /// <summary>Below this many seconds an estimate is too rough to show.</summary>
    private const long LeastEstimate = 4;

    private readonly IDataService _dataService = dataService;
    private readonly ITimestamp _datetime = datetime;
    private readonly Signals.OnTimeFetched _onTimeFetched = onTimeFetched;
    private readonly Settings _settings = settings;

    /// <summary>Seconds until the next reward: 0 once it is due, -1 when an untrusted clock cannot tell.</summary>
    public long Delay
    {
        get
        {
            var rewardTime = RewardTime();
            if (_datetime.IsValid)
                return Max(rewardTime - _datetime.Timestamp, 0);
            var estimate = Max(_dataService.GetLong(TimestampOffset, 0) + rewardTime - LocalTime, 0);
            return estimate > LeastEstimate ? estimate : -1;
        }
    }

    public bool IsDone => Delay == 0;

    private static long LocalTime => Survival.Core.TimeUtil.GetUtcSeconds();

    public void Initialize()
    {
        _onTimeFetched.Listen(OnTimeFetched);
        _datetime.Refresh();
    }

    public void Dispose() => _onTimeFetched.Unlisten(OnTimeFetched);

    /// <summary>Makes the next reward due that many seconds after the source's time; -1 means a day.</summary>
    public void Reset(long delay)
    {
        if (_datetime.IsValid)
        {
            _dataService.SetLong(
                TimestampForReward,
                (delay == -1 ? _settings.RewardDelay : delay) + _datetime.Timestamp
            );
            _dataService.SetLong(TimestampOffset, LocalTime - _datetime.Timestamp);
        }
        _datetime.Refresh();
    }

    public static long Max(long a, long b) => Math.Max(a, b);

    private long RewardTime()
    {
        if (_dataService.Has(TimestampForReward))
            return _dataService.GetLong(TimestampForReward);
        Reset(_settings.FirstRewardDelay);
        return (_datetime.Timestamp == -1 ? LocalTime : _datetime.Timestamp) + _settings.FirstRewardDelay;
    }

    private void OnTimeFetched(bool isValid, long timestamp)
    {
        if (!isValid)
            _datetime.Refresh(_settings.DelayToRefreshTimestampIfFail);
        else
            _dataService.SetLong(TimestampOffset, LocalTime - _datetime.Timestamp);
    }

    public sealed class Settings
    {
        /// <summary>Seconds of real time before an untrusted source is asked again.</summary>
        public float DelayToRefreshTimestampIfFail = 5;
        public long FirstRewardDelay = 14_400;
        public long RewardDelay = 86_400;
    }
}

/// <summary>Gives the periodic reward once the stopwatch says it is due, and starts the next wait.</summary>
public sealed class RewardController(RewardStopwatch stopwatch, IRewardUtilizator utilizator, IRewardMagic magic)
{
    public long Delay => stopwatch.Delay;

    public bool IsDone => stopwatch.IsDone;

    public IReward[] GetRewards() => magic.Trick();

    public void Utilize(IReward reward)
    {
        utilizator.Utilize(reward);
        stopwatch.Reset(-1);
    }
}
