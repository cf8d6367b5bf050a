using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The daily gifts, in order.</summary>
public sealed class DailyRewardsData : DownloadableScriptableObject
{
    [Stored]
    private List<ItemForAdd> _items = [];

    public List<ItemForAdd> Items => _items;
}

/// <summary>The gift of day <c>Idx + 1</c>.</summary>
public sealed class DailyReward(int idx, ItemForAdd itemForAdd, ERewardStatus status)
{
    public int Idx => idx;
    public ItemForAdd ItemForAdd => itemForAdd;
    public ERewardStatus Status { get; set; } = status;
}

public enum ERewardStatus
{
    Locked,
    Available,
    Collected,
}

/// <summary>The saved record: when the last gift was unlocked, and the status of every gift unlocked so far.</summary>
public sealed class DailyRewardsVo
{
    public long LastEnterTick;
    public List<ERewardStatus> Statuses = [];
}
