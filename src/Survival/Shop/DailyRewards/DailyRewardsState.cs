namespace Survival.Shop;

/// <summary>The daily gifts with their saved statuses.</summary>
public interface IDailyRewardsState
{
    event Action<DailyReward>? OnRewardChanged;

    long LastEnterTick { get; }

    /// <summary>The index that the next unlock opens.</summary>
    int NextRewardIdx { get; }
    int AvailableRewardsAmount { get; }
    IReadOnlyList<DailyReward> Rewards { get; }

    void SetRewardStatus(int idx, ERewardStatus status);
    void SetLastEnter(long tick);
}

/// <inheritdoc />
public sealed class DailyRewardsState : IDailyRewardsState
{
    public const string SAVE_KEY = "dailyRewards";

    private readonly IDataService _data;
    private readonly DailyRewardsVo _vo;

    public DailyRewardsState(IDataService data, DailyRewardsData table, Items items)
    {
        _data = data;
        _vo = data.GetObject<DailyRewardsVo>(SAVE_KEY) ?? new();
        Rewards =
        [
            .. table.Items.Select(
                (gift, i) =>
                    new DailyReward(
                        i,
                        new(gift.Uid, gift.Quantity, items.Get(gift.Uid)?.Icon ?? ""),
                        _vo.Statuses.ElementAtOrDefault(i)
                    )
            ),
        ];
    }

    public event Action<DailyReward>? OnRewardChanged;

    public long LastEnterTick => _vo.LastEnterTick;
    public int NextRewardIdx => _vo.Statuses.Count;
    public int AvailableRewardsAmount => Rewards.Count(reward => reward.Status == ERewardStatus.Available);
    public IReadOnlyList<DailyReward> Rewards { get; }

    public void SetRewardStatus(int idx, ERewardStatus status)
    {
        if (idx >= Rewards.Count)
            throw new InvalidOperationException("[DailyRewardsState] has no data for reward");
        Rewards[idx].Status = status;
        if (idx == _vo.Statuses.Count)
            _vo.Statuses.Add(status);
        else
            _vo.Statuses[idx] = status;
        _data.SetObject(SAVE_KEY, _vo);
        OnRewardChanged?.Invoke(Rewards[idx]);
    }

    public void SetLastEnter(long tick)
    {
        _vo.LastEnterTick = tick;
        _data.SetObject(SAVE_KEY, _vo);
    }
}
