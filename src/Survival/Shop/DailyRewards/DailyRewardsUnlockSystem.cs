namespace Survival.Shop;

/// <summary>Unlocks one gift on every calendar day on which the game runs.</summary>
public sealed class DailyRewardsUnlockSystem(ITickService ticks, IDailyRewardsState state) : IInitializable, ITickable
{
    private long _nextUnblockTick;

    /// <summary>Seconds until the next local midnight.</summary>
    public float RemainTime => ticks.ConvertToSecond(_nextUnblockTick - ticks.GetTick());

    public void Initialize() => BeginDay(ticks.GetTick());

    public void Tick()
    {
        if (ticks.GetTick() is var now && now >= _nextUnblockTick)
            BeginDay(now);
    }

    private void BeginDay(long now)
    {
        var today = now / TimeSpan.TicksPerDay;
        _nextUnblockTick = (today + 1) * TimeSpan.TicksPerDay;
        if (state.LastEnterTick / TimeSpan.TicksPerDay >= today || state.NextRewardIdx >= state.Rewards.Count)
            return;
        state.SetRewardStatus(state.NextRewardIdx, ERewardStatus.Available);
        state.SetLastEnter(now);
    }
}
