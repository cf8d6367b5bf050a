using Survival.Core;
using Survival.Interaction;
using Survival.Ui;
using static Survival.Crafting.SequenceStationCellState;

namespace Survival.Crafting;

/// <summary>One cell of a station's queue, with the one button that fits its state.</summary>
public abstract class SequenceStationSlot : Column
{
    private const float SlotWidth = 144;

    private readonly bool _isMain;
    private readonly ItemCell _cell = new();
    private readonly Image _lock = new Image(Icons.Lock, Sizes.Icon) { Color = Theme.Dimmed }.At(Anchor.Center);
    private readonly ProgressBar _timer = new ProgressBar(Theme.Teal, ProgressBar.Thick).Wide(SlotWidth);
    private readonly Label _status = Labels.Small().Centered().Tall(ProgressBar.Thick);
    private readonly InteractableComponent _takeTarget = new("");
    private readonly UISimpleButton _take = Buttons.Good("Buttons.Take");
    private readonly UISimpleButton _hurry = Buttons
        .Plain("Station.SpeedUp", Icons.Fast)
        .With(new InteractableComponent("SpeedUpButton"));
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _buy = Buttons.Plain("Station.OpenCell", Icons.Plus);
    private readonly SequenceSlotHint _takeItemHint = new();

    protected SequenceStationSlot(bool isMain, Action onClick, Action onBuy)
        : base(Ui.Gap.Tiny)
    {
        _isMain = isMain;
        var face = new UISimpleButton { _cell.With(_lock, _takeItemHint) }.Named("Cell");
        Array.ForEach([face, _take, _hurry, _cancel], button => button.Listen(onClick));
        _buy.Listen(onBuy);
        var actions = new Widget
        {
            _take.Compact().With(_takeTarget),
            _hurry.Compact(),
            _cancel.Compact(),
            _buy.Compact(),
        }.Sized(SlotWidth, 40);
        this.Aligned(Align.Center).Wide(SlotWidth).With(face, _timer, _status, actions);
    }

    public void Set(string station, SequenceStationOrdinarySlotData slot, bool canBuy)
    {
        var (state, isRunning) = (slot.State, _isMain && slot.State == Waiting);
        _cell.Set(state >= Waiting ? slot.Icon : null, state >= Waiting ? slot.Count : 0);
        _cell.Icon.Alpha = state == Waiting ? 0.6f : 1;
        (_cell.IsSelected, _cell.IsLocked, _lock.Visible) = (state == Ready, state == Disabled, state == Disabled);
        (_timer.Visible, _status.Visible) = (isRunning, !isRunning);
        _status.Localize($"Station.Cell.{state}");
        _takeTarget.SetComponentUid($"Station.{station}.Take");
        (_take.Visible, _hurry.Visible, _cancel.Visible, _buy.Visible) = (
            state == Ready,
            isRunning,
            state == Waiting && !_isMain,
            canBuy
        );
    }

    public void SetTimer(int secondsLeft, int duration) =>
        (_timer.Value, _timer.Caption.Text) = (
            1 - (float)secondsLeft / Math.Max(1, duration),
            TimeUtil.GetHMS(secondsLeft)
        );

    /// <summary>What was taken from the cell flares up over it: its amount and its picture.</summary>
    public void ShowTakeItemHint(int amount, string? icon) => _takeItemHint.Show(amount, icon);
}

/// <summary>The main cell of a station's queue: the order under way.</summary>
public sealed class SequenceStationMainSlot(Action onClick, Action onBuy) : SequenceStationSlot(true, onClick, onBuy);

/// <summary>A further cell of a station's queue: an order waiting, a product ready, or a cell still to open.</summary>
public sealed class SequenceStationOrdinarySlot(Action onClick, Action onBuy)
    : SequenceStationSlot(false, onClick, onBuy);

/// <summary>The amount and picture of a product just taken, shown over its cell for a moment.</summary>
public sealed class SequenceSlotHint : FlashNotice
{
    public void Show(int amount, string? icon) => ShowText(icon ?? "", $"{amount}");
}
