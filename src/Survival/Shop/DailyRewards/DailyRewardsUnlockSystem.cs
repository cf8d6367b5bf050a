using Survival.Core;

namespace Survival.Shop;

/// <summary>Unlocks one gift on every calendar day on which the game runs, at start and at each local midnight.</summary>
public sealed class DailyRewardsUnlockSystem(ITickService ticks, IDailyRewardsState state) : IInitializable, ITickable
{
    public const long TICKS_PER_DAY = 864_000_000_000;
    public const float TIMER_UPDATE_DELAY = 1.0f;

    private long _nextUnblockTick;
    private float _nextTimerUpdate;

    /// <summary>Seconds until the next unlock, refreshed once a second.</summary>
    public float RemainTime { get; private set; }

    public void Initialize()
    {
        var now = ticks.GetTick();
        if (state.LastEnterTick / TICKS_PER_DAY < now / TICKS_PER_DAY)
            UnlockReward(state.NextRewardIdx, now);
        StartUnblockTimer(now);
        UpdateTimer(Time.Now, now);
    }

    public void Tick()
    {
        var (now, gameTime) = (ticks.GetTick(), Time.Now);
        if (now >= _nextUnblockTick)
        {
            StartUnblockTimer(now);
            UpdateTimer(gameTime, now);
            UnlockReward(state.NextRewardIdx, now);
        }
        if (gameTime >= _nextTimerUpdate)
            UpdateTimer(gameTime, now);
    }

    /// <summary>Nothing past the end of the gifts, not even the time of the last unlock.</summary>
    public void UnlockReward(int idx, long tick)
    {
        if (idx >= state.Rewards.Count)
            return;
        state.SetRewardStatus(idx, ERewardStatus.Available);
        state.SetLastEnter(tick);
    }

    /// <summary>
    /// Armed for the next local midnight, which is when a start unlocks the next gift too. (Shifting it by the time
    /// since the last unlock would leave a game that runs through the night without the gift a restart gives, and
    /// its countdown would tell the player to wait hours for it.)
    /// </summary>
    public void StartUnblockTimer(long now) => _nextUnblockTick = (now / TICKS_PER_DAY + 1) * TICKS_PER_DAY;

    public void UpdateTimer(float gameTime, long now)
    {
        RemainTime = ticks.ConvertToSecond(_nextUnblockTick - now);
        _nextTimerUpdate = gameTime + TIMER_UPDATE_DELAY;
    }
}

/// <summary>Binds the daily gifts' list, their saved state and their daily unlock.</summary>
public sealed class DailyRewardsInstaller : Installer
{
    /// <summary>The state is read by the unlock and by the window as they start.</summary>
    private const int StateOrder = -10;

    public override void InstallBindings()
    {
        Container.Single<DailyRewardsUnlockSystem>().NonLazy();
        Container.Single<DailyRewardsState>().Order(StateOrder);
        Container.Single<DailyRewardsDataService>();
        Container.Table<DailyRewardsData>();
    }
}
