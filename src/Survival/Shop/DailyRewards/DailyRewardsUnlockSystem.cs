using Survival.Core;

namespace Survival.Shop;

/// <summary>Unlocks one gift on every calendar day on which the game runs, at start and, while it runs, at midnight.</summary>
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
    public float RemainTime;

    public void Initialize()
    {
        var now = _tickService.GetTick();
        var lastEnter = _dailyRewardsState.LastEnterTick;
        if (lastEnter / TICKS_PER_DAY < now / TICKS_PER_DAY)
            UnlockReward(_dailyRewardsState.NextRewardIdx, now);
        // Armed at the next local midnight on every start. Counted from the time of day of the last unlock instead,
        // each return to the game on that day (the main menu, a death's rewind, a relaunch) pushed the countdown back
        // by the time played since, so it read hours more than the day that a start after midnight opens at once.
        StartUnblockTimer(now);
        UpdateTimer(Time.Now, now);
    }

    public void Tick()
    {
        var (now, gameTime) = (_tickService.GetTick(), Time.Now);
        if (now >= _nextUnblockTick)
        {
            _nextUnblockTick = now + TICKS_PER_DAY;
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

    /// <summary>Armed a day after <paramref name="ticks"/>'s time of day, counted from now: the next local midnight when given now.</summary>
    public void StartUnblockTimer(long ticks) =>
        _nextUnblockTick = _tickService.GetTick() + (TICKS_PER_DAY - ticks % TICKS_PER_DAY);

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
        Container.Bind<IDailyRewardsState, DailyRewardsState>().Order(StateOrder);
        Container.Bind<IDailyRewardsDataService, DailyRewardsDataService>();
        Container.Instance(_dailyRewardsData);
    }
}
