using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The daily gifts with their saved statuses.</summary>
public interface IDailyRewardsState
{
    long LastEnterTick { get; }

    /// <summary>The index that the next unlock opens.</summary>
    int NextRewardIdx { get; }
    int AvailableRewardsAmount { get; }
    IReadOnlyList<DailyReward> Rewards { get; }
    R3.Observable<DailyReward> OnRewardChanged { get; }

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
public sealed class DailyRewardsState(IDataService saveService, IDailyRewardsDataService dataService, Items items)
    : IDailyRewardsState,
        IInitializable
{
    public const string SAVE_KEY = "dailyRewards";

    private readonly IDataService _saveService = saveService;
    private readonly IDailyRewardsDataService _dataService = dataService;
    private readonly List<DailyReward> _rewards = [];
    private readonly R3.Subject<DailyReward> _onRewardChanged = new();
    private readonly Observable<int> _availableRewardsCounter = new(
        "[DailyRewardsState].[_availableRewardsCounter]",
        true
    );
    private readonly Items _items = items;
    private DailyRewardsVo _vo = new();

    public long LastEnterTick => _vo.LastEnterTick;
    public int NextRewardIdx => _vo.Statuses.Count;
    public int AvailableRewardsAmount => _availableRewardsCounter.Value;
    public IReadOnlyList<DailyReward> Rewards => _rewards;
    public R3.Observable<DailyReward> OnRewardChanged => _onRewardChanged;
    public IObserverLite<int> AvailableRewardsCounter => _availableRewardsCounter;

    public void Initialize()
    {
        foreach (var (i, entry) in _dataService.GetAll().Index())
        {
            entry.Icon = _items.Get(entry.Uid)?.Icon ?? "";
            _rewards.Add(new DailyReward(i, entry, ERewardStatus.Locked));
        }
        _vo = (_saveService.Has(SAVE_KEY) ? _saveService.GetObject<DailyRewardsVo>(SAVE_KEY) : null) ?? new();
        // Statuses past the end of a shortened table stay in the record with no gift.
        foreach (var reward in _rewards.Take(_vo.Statuses.Count))
        {
            reward.Status = _vo.Statuses[reward.Idx];
            if (reward.Status == ERewardStatus.Available)
                _availableRewardsCounter.Value++;
        }
    }

    /// <summary>Written to the store; it reaches the disk with the next flush.</summary>
    public void SetRewardStatus(int idx, ERewardStatus status)
    {
        if (idx >= _rewards.Count)
            throw new InvalidOperationException("[DailyRewardsState] has no data for reward");
        _rewards[idx].Status = status;
        if (idx == _vo.Statuses.Count)
            _vo.Statuses.Add(status);
        else
            _vo.Statuses[idx] = status;
        _saveService.SetObject(SAVE_KEY, _vo);
        _onRewardChanged.OnNext(_rewards[idx]);
        _availableRewardsCounter.SetValue(
            _availableRewardsCounter.Value + (status == ERewardStatus.Available ? 1 : -1)
        );
    }

    public void SetLastEnter(long tick)
    {
        _vo.LastEnterTick = tick;
        _saveService.SetObject(SAVE_KEY, _vo);
    }
}
