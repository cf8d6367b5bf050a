using Survival.Core;
using Survival.Inventory;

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

    /// <summary>How many gifts wait to be taken; it changes after the listeners of a status have heard of it.</summary>
    IObserverLite<int> AvailableRewardsCounter { get; }

    void SetRewardStatus(int idx, ERewardStatus status);
    void SetLastEnter(long tick);
}

/// <summary>The gifts of the table.</summary>
public interface IDailyRewardsDataService
{
    IReadOnlyList<ItemForAdd> GetAll();
}

/// <inheritdoc />
public sealed class DailyRewardsDataService(DailyRewardsData table) : IDailyRewardsDataService
{
    public IReadOnlyList<ItemForAdd> GetAll() => table.Items;
}

/// <inheritdoc />
public sealed class DailyRewardsState : IDailyRewardsState
{
    public const string SAVE_KEY = "dailyRewards";

    private readonly IDataService _data;
    private readonly DailyRewardsVo _vo;
    private readonly Observable<int> _availableRewardsCounter = new("[DailyRewardsState].[_availableRewardsCounter]");

    public DailyRewardsState(IDataService data, IDailyRewardsDataService gifts, Items items)
    {
        _data = data;
        Rewards =
        [
            .. gifts
                .GetAll()
                .Select(
                    (gift, i) =>
                        new DailyReward(
                            i,
                            new(gift.Uid, gift.Quantity, items.Get(gift.Uid)?.Icon ?? ""),
                            ERewardStatus.Locked
                        )
                ),
        ];
        _vo = (data.Has(SAVE_KEY) ? data.GetObject<DailyRewardsVo>(SAVE_KEY) : null) ?? new();
        // Statuses past the end of a shortened table stay in the record with no gift.
        foreach (var reward in Rewards.Take(_vo.Statuses.Count))
            reward.Status = _vo.Statuses[reward.Idx];
        _availableRewardsCounter.Value = Rewards.Count(reward => reward.Status == ERewardStatus.Available);
    }

    public event Action<DailyReward>? OnRewardChanged;

    public long LastEnterTick => _vo.LastEnterTick;
    public int NextRewardIdx => _vo.Statuses.Count;
    public int AvailableRewardsAmount => _availableRewardsCounter.Value;
    public IReadOnlyList<DailyReward> Rewards { get; }
    public IObserverLite<int> AvailableRewardsCounter => _availableRewardsCounter;

    /// <summary>Written to the store; it reaches the disk with the next flush.</summary>
    public void SetRewardStatus(int idx, ERewardStatus status)
    {
        if (idx >= Rewards.Count)
            throw new InvalidOperationException("[DailyRewardsState] has no data for reward");
        var wasAvailable = Rewards[idx].Status == ERewardStatus.Available;
        Rewards[idx].Status = status;
        if (idx == _vo.Statuses.Count)
            _vo.Statuses.Add(status);
        else
            _vo.Statuses[idx] = status;
        _data.SetObject(SAVE_KEY, _vo);
        OnRewardChanged?.Invoke(Rewards[idx]);
        // Counted by what the gift was and is, so a status set twice or skipped over cannot throw the count off.
        var change = (status == ERewardStatus.Available ? 1 : 0) - (wasAvailable ? 1 : 0);
        _availableRewardsCounter.SetValue(_availableRewardsCounter.Value + change);
    }

    public void SetLastEnter(long tick)
    {
        _vo.LastEnterTick = tick;
        _data.SetObject(SAVE_KEY, _vo);
    }
}
