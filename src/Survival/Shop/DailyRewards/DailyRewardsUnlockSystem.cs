using Survival.Core;

namespace Survival.Shop;

/// <summary>Unlocks one gift on every calendar day on which the game runs, at start and at each local midnight.</summary>
public sealed class DailyRewardsUnlockSystem(ITickService tickService, IDailyRewardsState dailyRewardsState)
    : IInitializable,
        ITickable
{
    public const long TICKS_PER_DAY = 864_000_000_000;
    public const float TIMER_UPDATE_DELAY = 1.0f;

    private readonly ITickService _tickService = tickService;
    private readonly IDailyRewardsState _dailyRewardsState = dailyRewardsState;
    private long _nextUnblockTick;
    private float _nextTimerUpdate;

    /// <summary>Seconds until the next unlock, refreshed once a second.</summary>
    public float RemainTime { get; private set; }

    public void Initialize()
    {
        var now = _tickService.GetTick();
        if (_dailyRewardsState.LastEnterTick / TICKS_PER_DAY < now / TICKS_PER_DAY)
            UnlockReward(_dailyRewardsState.NextRewardIdx, now);
        StartUnblockTimer(now);
        UpdateTimer(Time.Now, now);
    }

    public void Tick()
    {
        var (now, gameTime) = (_tickService.GetTick(), Time.Now);
        if (now >= _nextUnblockTick)
        {
            // The next midnight again rather than a day from now: a device that slept past midnight and woke at
            // three would otherwise wait until three the next night too.
            StartUnblockTimer(now);
            UpdateTimer(gameTime, now);
            UnlockReward(_dailyRewardsState.NextRewardIdx, now);
        }
        if (gameTime >= _nextTimerUpdate)
            UpdateTimer(gameTime, now);
    }

    /// <summary>Nothing past the end of the gifts, not even the time of the last unlock.</summary>
    public void UnlockReward(int idx, long tick)
    {
        if (idx >= _dailyRewardsState.Rewards.Count)
            return;
        _dailyRewardsState.SetRewardStatus(idx, ERewardStatus.Available);
        _dailyRewardsState.SetLastEnter(tick);
    }

    /// <summary>
    /// Armed for the next local midnight, which is when a start unlocks the next gift too. (Shifting it by the time
    /// since the last unlock would leave a game that runs through the night without the gift a restart gives, and
    /// its countdown would tell the player to wait hours for it.)
    /// </summary>
    public void StartUnblockTimer(long now) => _nextUnblockTick = (now / TICKS_PER_DAY + 1) * TICKS_PER_DAY;

    public void UpdateTimer(float gameTime, long now)
    {
        RemainTime = _tickService.ConvertToSecond(_nextUnblockTick - now);
        _nextTimerUpdate = gameTime + TIMER_UPDATE_DELAY;
    }
}

/// <summary>Binds the daily gifts' list, their saved state and their daily unlock.</summary>
public sealed class DailyRewardsInstaller : Installer
{
    /// <summary>The state is read by the unlock and by the window as they start.</summary>
    private const int StateOrder = -10;

    private readonly DailyRewardsData _dailyRewardsData = Tables.Get<DailyRewardsData>();

    public override void InstallBindings()
    {
        Container.Single<DailyRewardsUnlockSystem>().NonLazy();
        Container.Single<DailyRewardsState>().Order(StateOrder);
        Container.Single<DailyRewardsDataService>();
        Container.Instance(_dailyRewardsData);
    }
}
