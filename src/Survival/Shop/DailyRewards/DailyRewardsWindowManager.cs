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

    private readonly DailyRewardsWindow _window = window;
    private readonly IDailyRewardsState _dailyRewardsState = dailyRewardsState;
    private readonly IDailyRewardSelectableCellsDataService _cellsDataService = cellsDataService;
    private readonly OnBack _onBack = onBack;
    private readonly DailyRewardsUnlockSystem _unlockSystem = unlockSystem;
    private readonly LocalizationManager _localization = localization;
    private readonly WindowsController _windows = windows;
    private readonly AdvancedShopManager _advancedShopManager = advancedShopManager;
    private readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;
    private IDisposable? _disposable;

    public void Initialize()
    {
        var (active, activeRare) = (
            _cellsDataService.GetByType(ECellType.Active),
            _cellsDataService.GetByType(ECellType.ActiveRare)
        );
        var (inactive, inactiveRare) = (
            _cellsDataService.GetByType(ECellType.Inactive),
            _cellsDataService.GetByType(ECellType.InactiveRare)
        );
        foreach (var reward in _dailyRewardsState.Rewards)
        {
            // Every eighth day (days 8, 16, 24, ...) takes the rare looks.
            var isRare = (reward.Idx + 1) % RareEvery == 0;
            var container = _window.AddCell(
                isRare ? activeRare : active,
                isRare ? inactiveRare : inactive,
                reward.Status == ERewardStatus.Available
            );
            foreach (var cell in SubCells(container))
                cell.SetIcon(reward.ItemForAdd.Icon);
            _window.ActiveCheckMark(container.Idx, reward.Status == ERewardStatus.Collected);
            SetTexts(container, reward);
        }
        _dailyRewardsState.OnRewardChanged.Subscribe(OnRewardChanged);
    }

    public override void Show()
    {
        base.Show();
        UpdateTimer();
        _window.ContainerResizeImmediately();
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

    public override void Listen() => _window.Listen(OnTake, OnSelect, OnClose);

    /// <summary>
    /// The first gift that waits, else the next to unlock; once every gift has been unlocked and none waits, the last
    /// day.
    /// </summary>
    private void SelectFirst()
    {
        _disposable = null;
        if (_window.Cells.Count == 0)
            return;
        var available = _dailyRewardsState.Rewards.FirstOrDefault(reward => reward.Status == ERewardStatus.Available);
        _window.SelectCell(available?.Idx ?? Math.Min(_dailyRewardsState.NextRewardIdx, _window.Cells.Count - 1));
    }

    public void OnTake(int idx)
    {
        _dailyRewardsState.SetRewardStatus(idx, ERewardStatus.Collected);
        GiveItem(_dailyRewardsState.Rewards[idx].ItemForAdd, idx + 1);
    }

    /// <summary>
    /// Take works only on a gift that waits; beside a gift that waits, the countdown is for the one after, and beside
    /// one that does not, it says whether another day's gift waits already.
    /// </summary>
    public void OnSelect(int idx)
    {
        var waits = _dailyRewardsState.Rewards[idx].Status == ERewardStatus.Available;
        _window.TakeButton.SetBlocked(!waits);
        _window.ShowCountdownAfterThisOne(
            waits,
            _dailyRewardsState.Rewards.FirstOrDefault(reward =>
                reward.Idx != idx && reward.Status == ERewardStatus.Available
            )
                is { } other
                ? other.Idx + 1
                : null
        );
    }

    public void OnClose() => _onBack.Fire();

    public void OnRewardChanged(DailyReward reward)
    {
        _window.SetRewardStatus(reward.Idx, reward.Status == ERewardStatus.Available);
        _window.ActiveCheckMark(reward.Idx, reward.Status == ERewardStatus.Collected);
        UpdateTimer();
        _window.SelectCell(reward.Idx);
    }

    public void GiveItem(ItemForAdd item, int day)
    {
        if (item.Uid.StartsWith("SuperBox", StringComparison.Ordinal))
            OpenSuperbox(item.Uid);
        else
        {
            SendItemToMail(item, $"Daily_rewards.{day}");
            _advancedShopManager.ShowRewardPurchasePopup(item.Uid, item.Quantity, null);
        }
        _vavizavidIvur.SendDailyReward(day, item.Uid);
    }

    public void OpenSuperbox(string uid) =>
        _windows.Window<SuperboxManagerBase, SuperboxWindowValue>().Fire(new(TypeSuperbox.Free, uid));

    /// <summary>Coins, experience and the big backpack are credited at once; anything else arrives in the mail.</summary>
    public void SendItemToMail(ItemForAdd item, string placement) =>
        _advancedShopManager.GiveReward(new ItemsForAdd(item.Uid, item.Quantity), placement);

    /// <summary>The day's title and the gift's name, on all four states of the day.</summary>
    public void SetTexts(DailyRewardCellContainer container, DailyReward reward)
    {
        var title = $"{_localization.Get(DAY_LOCALIZATION_KEY)} {container.Idx + 1}";
        var name = _localization.Get(reward.ItemForAdd.Uid + ".Name");
        foreach (var cell in SubCells(container))
        {
            cell.SetTitle(title);
            cell.SetReward(name);
        }
    }

    public void RefreshTexts()
    {
        foreach (var container in _window.Cells)
            SetTexts(container, _dailyRewardsState.Rewards[container.Idx]);
    }

    /// <summary>The countdown starts again from the unlock's own count of the seconds left.</summary>
    public void UpdateTimer()
    {
        _window.TimerTime = _unlockSystem.RemainTime;
        _window.UpdateTimer((int)_window.TimerTime);
    }

    private static DailyRewardCell[] SubCells(DailyRewardCellContainer container) =>
        [
            container.ActiveCell.Selected,
            container.ActiveCell.Deselected,
            container.InactiveCell.Selected,
            container.InactiveCell.Deselected,
        ];
}
