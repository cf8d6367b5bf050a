namespace Survival.Shop;

/// <summary>The strip of daily gifts: picks the one to show first, and hands out the one that is taken.</summary>
public sealed class DailyRewardsWindowManager(
    DailyRewardsWindow view,
    IDailyRewardsState state,
    OnBack back,
    DailyRewardsUnlockSystem unlocks,
    WindowsController windows,
    AdvancedShopManager shop,
    VavizavidIvur analytics
) : AbstractWindowManager(view), IInitializable, IStepable
{
    public bool IsPaused => !view.Visible;

    public void Initialize() =>
        state.OnRewardChanged += reward =>
        {
            // With gifts piled up from days not collected, the next one waiting is brought up, Take lit.
            if (view.Visible)
                view.Set(state.Rewards, FirstAvailable ?? reward.Idx);
        };

    private int? FirstAvailable =>
        state.Rewards.FirstOrDefault(reward => reward.Status == ERewardStatus.Available)?.Idx;

    public override void Show()
    {
        base.Show();
        view.Set(state.Rewards, FirstAvailable ?? Math.Min(state.NextRewardIdx, state.Rewards.Count - 1));
    }

    public override void Listen() => view.Listen(OnTake, back.Fire);

    public void Step() =>
        view.UpdateTimer(
            state.NextRewardIdx < state.Rewards.Count ? (int)unlocks.RemainTime : null,
            state.AvailableRewardsAmount
        );

    private void OnTake(int idx)
    {
        if (state.Rewards[idx] is not { Status: ERewardStatus.Available, ItemForAdd: var gift })
            return;
        var day = idx + 1;
        state.SetRewardStatus(idx, ERewardStatus.Collected);
        if (gift.Uid.StartsWith("SuperBox", StringComparison.Ordinal))
            windows.Window<SuperboxManager, SuperboxWindowValue>().Fire(new(TypeSuperbox.Free, gift.Uid));
        else
        {
            shop.GiveReward(new ItemsForAdd(gift.Uid, gift.Quantity), $"Daily_rewards.{day}");
            shop.ShowRewardPurchasePopup(gift.Uid, gift.Quantity, null);
        }
        analytics.SendDailyReward(day, gift.Uid);
    }
}
