using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The strip of daily gifts: picks the one to show first, and hands out the one that is taken.</summary>
public sealed class DailyRewardsWindowManager(
    DailyRewardsWindow view,
    IDailyRewardsState state,
    IDailyRewardSelectableCellsDataService cellsDataService,
    OnBack back,
    DailyRewardsUnlockSystem unlocks,
    WindowsController windows,
    AdvancedShopManager shop,
    VavizavidIvur analytics
) : AbstractWindowManager(view), IInitializable, IStepable
{
    public const string DAY_LOCALIZATION_KEY = "DayView.Text";

    public bool IsPaused => !view.Visible;

    public void Initialize() =>
        state.OnRewardChanged += reward =>
        {
            // The changed day is shown, a taken one with its mark; the footer counts the gifts still waiting.
            if (view.Visible)
                Refresh(reward.Idx);
        };

    private int? FirstAvailable =>
        state.Rewards.FirstOrDefault(reward => reward.Status == ERewardStatus.Available)?.Idx;

    /// <summary>How long the strip stands as it opens before it glides to the day it shows.</summary>
    private const float SelectDelay = 0.2f;

    private Tween? _selecting;

    public override void Show()
    {
        base.Show();
        Refresh(null);
        _selecting?.Kill();
        _selecting = Delay.RealSeconds(
            SelectDelay,
            () =>
            {
                _selecting = null;
                if (view.Visible)
                    view.SelectCell(FirstAvailable ?? Math.Min(state.NextRewardIdx, state.Rewards.Count - 1));
            }
        );
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        _selecting?.Kill();
        _selecting = null;
    }

    /// <summary>
    /// Makes the cells of days not yet in the strip, each with the looks of its kind, then shows them all, with the
    /// given day chosen, or the one chosen before.
    /// </summary>
    private void Refresh(int? selected)
    {
        foreach (var reward in state.Rewards.Skip(view.Cells.Count))
        {
            var (active, inactive) = DailyRewardSelectableCellsDataService.TypesOf(reward.Idx);
            view.AddCell(
                cellsDataService.GetByType(active),
                cellsDataService.GetByType(inactive),
                reward.Status == ERewardStatus.Available
            );
        }
        view.Set(state.Rewards, selected);
    }

    public override void Listen() => view.Listen(OnTake, OnClose);

    public void Step() =>
        view.UpdateTimer(
            state.NextRewardIdx < state.Rewards.Count ? (int)unlocks.RemainTime : null,
            state.AvailableRewardsAmount
        );

    private void OnTake(int idx)
    {
        if (state.Rewards[idx] is not { Status: ERewardStatus.Available, ItemForAdd: var gift })
            return;
        state.SetRewardStatus(idx, ERewardStatus.Collected);
        GiveItem(gift, idx + 1);
    }

    private void GiveItem(ItemForAdd item, int day)
    {
        if (item.Uid.StartsWith("SuperBox", StringComparison.Ordinal))
            OpenSuperbox(item.Uid);
        else
        {
            SendItemToMail(item, $"Daily_rewards.{day}");
            shop.ShowRewardPurchasePopup(item.Uid, item.Quantity, null);
        }
        analytics.SendDailyReward(day, item.Uid);
    }

    private void OpenSuperbox(string uid) =>
        windows.Window<SuperboxManagerBase, SuperboxWindowValue>().Fire(new(TypeSuperbox.Free, uid));

    // Coins, experience and the big backpack are credited at once; anything else arrives in the mail.
    private void SendItemToMail(ItemForAdd item, string placement) =>
        shop.GiveReward(new ItemsForAdd(item.Uid, item.Quantity), placement);

    private void OnClose() => back.Fire();
}
