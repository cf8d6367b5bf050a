using R3;
using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The strip of daily gifts: builds it once, picks the day to show first, and hands out the gift taken.</summary>
public sealed class DailyRewardsWindowManager(
    DailyRewardsWindow window,
    IDailyRewardsState dailyRewardsState,
    IDailyRewardSelectableCellsDataService cellsDataService,
    OnBack onBack,
    DailyRewardsUnlockSystem unlockSystem,
    LocalizationManager localization,
    WindowsController windows,
    AdvancedShopManager advancedShopManager,
    VavizavidIvur vavizavidIvur
) : AbstractWindowManager(window), IInitializable
{
    public const string DAY_LOCALIZATION_KEY = "DayView.Text";

    /// <summary>How long the strip stands as it opens before it scrolls to the day it shows.</summary>
    private const float SelectDelay = 0.2f;

    private const int RareEvery = 8;

    private IDisposable? _disposable;

    /// <summary>Every eighth day (days 8, 16, 24, ...) takes the rare looks.</summary>
    public static bool IsRare(int idx) => (idx + 1) % RareEvery == 0;

    public void Initialize()
    {
        var (active, activeRare) = (
            cellsDataService.GetByType(ECellType.Active),
            cellsDataService.GetByType(ECellType.ActiveRare)
        );
        var (inactive, inactiveRare) = (
            cellsDataService.GetByType(ECellType.Inactive),
            cellsDataService.GetByType(ECellType.InactiveRare)
        );
        foreach (var reward in dailyRewardsState.Rewards)
        {
            var isRare = IsRare(reward.Idx);
            var container = window.AddCell(
                isRare ? activeRare : active,
                isRare ? inactiveRare : inactive,
                reward.Status == ERewardStatus.Available
            );
            foreach (var cell in SubCells(container))
                cell.SetIcon(reward.ItemForAdd.Icon);
            window.ActiveCheckMark(container.Idx, reward.Status == ERewardStatus.Collected);
            SetTexts(container, reward);
        }
        dailyRewardsState.OnRewardChanged.Subscribe(OnRewardChanged);
    }

    public override void Show()
    {
        base.Show();
        UpdateTimer();
        window.ContainerResizeImmediately();
        _disposable?.Dispose();
        _disposable = Delay.RealSeconds(SelectDelay, SelectFirst);
        RefreshTexts();
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        _disposable?.Dispose();
        _disposable = null;
    }

    public override void Listen() => window.Listen(OnTake, OnSelect, OnClose);

    /// <summary>
    /// The first gift that waits, else the next to unlock; once every gift has been unlocked and none waits, the last
    /// day.
    /// </summary>
    private void SelectFirst()
    {
        _disposable = null;
        if (window.Cells.Count == 0)
            return;
        var available = dailyRewardsState.Rewards.FirstOrDefault(reward => reward.Status == ERewardStatus.Available);
        window.SelectCell(available?.Idx ?? Math.Min(dailyRewardsState.NextRewardIdx, window.Cells.Count - 1));
    }

    public void OnTake(int idx)
    {
        dailyRewardsState.SetRewardStatus(idx, ERewardStatus.Collected);
        GiveItem(dailyRewardsState.Rewards[idx].ItemForAdd, idx + 1);
    }

    /// <summary>
    /// Take works only on a gift that waits; beside a gift that waits, the countdown is for the one after, and beside
    /// one that does not, it says whether another day's gift waits already.
    /// </summary>
    public void OnSelect(int idx)
    {
        var waits = dailyRewardsState.Rewards[idx].Status == ERewardStatus.Available;
        window.TakeButton.SetBlocked(!waits);
        window.ShowCountdownAfterThisOne(
            waits,
            dailyRewardsState.Rewards.Any(reward => reward.Idx != idx && reward.Status == ERewardStatus.Available)
        );
    }

    public void OnClose() => onBack.Fire();

    public void OnRewardChanged(DailyReward reward)
    {
        window.SetRewardStatus(reward.Idx, reward.Status == ERewardStatus.Available);
        window.ActiveCheckMark(reward.Idx, reward.Status == ERewardStatus.Collected);
        UpdateTimer();
        window.SelectCell(reward.Idx);
    }

    public void GiveItem(ItemForAdd item, int day)
    {
        if (item.Uid.StartsWith("SuperBox", StringComparison.Ordinal))
            OpenSuperbox(item.Uid);
        else
        {
            SendItemToMail(item, $"Daily_rewards.{day}");
            advancedShopManager.ShowRewardPurchasePopup(item.Uid, item.Quantity, null);
        }
        vavizavidIvur.SendDailyReward(day, item.Uid);
    }

    public void OpenSuperbox(string uid) =>
        windows.Window<SuperboxManagerBase, SuperboxWindowValue>().Fire(new(TypeSuperbox.Free, uid));

    /// <summary>Coins, experience and the big backpack are credited at once; anything else arrives in the mail.</summary>
    public void SendItemToMail(ItemForAdd item, string placement) =>
        advancedShopManager.GiveReward(new ItemsForAdd(item.Uid, item.Quantity), placement);

    /// <summary>The day's title and the gift's name, on all four states of the day.</summary>
    public void SetTexts(DailyRewardCellContainer container, DailyReward reward)
    {
        var title = $"{localization.Get(DAY_LOCALIZATION_KEY)} {container.Idx + 1}";
        var name = localization.Get(reward.ItemForAdd.Uid + ".Name");
        foreach (var cell in SubCells(container))
        {
            cell.SetTitle(title);
            cell.SetReward(name);
        }
    }

    public void RefreshTexts()
    {
        foreach (var container in window.Cells)
            SetTexts(container, dailyRewardsState.Rewards[container.Idx]);
    }

    /// <summary>The countdown starts again from the unlock's own count of the seconds left.</summary>
    public void UpdateTimer()
    {
        window.TimerTime = unlockSystem.RemainTime;
        window.UpdateTimer((int)window.TimerTime);
    }

    private static DailyRewardCell[] SubCells(DailyRewardCellContainer container) =>
        [
            container.ActiveCell.Selected,
            container.ActiveCell.Deselected,
            container.InactiveCell.Selected,
            container.InactiveCell.Deselected,
        ];
}
