using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop.Older;

/// <summary>What the older offers ask of the window that sells one of them.</summary>
public interface ITimeOfferWindow
{
    SceneObject SceneObject { get; }
    TimeOffer? Offer { get; }
    void SetOffer(TimeOffer offer);
    void SetTexts(string header, string main);
    void Listen(Action onClose, Action onBuy);
    void Unlisten();
    void Show(Action? listen);
    void Hide(Action? onComplete);
    void Animate();
}

/// <summary>An older offer's window: what it gives, its price and the time it has left.</summary>
public abstract class OlderTimeOfferWindowBase : FramedPopup, ITimeOfferWindow
{
    protected readonly UISimpleButton _closeButton;
    protected readonly UISimpleButton _buyButton = Buttons.Good().Named("Buy");
    protected readonly Label _buyButtonText;
    private readonly Label _timerText = Labels.Number().Named("Timer");
    private readonly Label _headerText;
    protected readonly Label _mainText = Labels.Body().Centered();
    private TimeOffer? _offer;
    private Action? _onClose;
    private HintStatusView? _hintStatusView;
    private TimeOfferHelper? _timeOfferHelper;
    private int _shownSeconds = -1;

    protected OlderTimeOfferWindowBase()
        : base(null, Sizes.PopupWide) =>
        (_closeButton, _buyButtonText, _headerText, Timer) = (
            Frame.Close,
            _buyButton.Caption,
            Frame.Title,
            Parts.Pill(Icons.Clock, _timerText)
        );

    public TimeOffer? Offer => _offer;

    protected Widget Timer { get; }

    public void SetOffer(TimeOffer offer) => _offer = offer;

    public void SetTexts(string header, string main) =>
        (_headerText.Text, _mainText.Text, _mainText.Visible) = (header.ToUpperInvariant(), main, main.Length > 0);

    public void Listen(Action onClose, Action onBuy)
    {
        _onClose = onClose;
        ListenClose(onClose);
        _closeButton.Listen(onClose);
        _buyButton.Listen(onBuy);
    }

    public override void Unlisten()
    {
        _onClose = null;
        this.UnlistenControls();
    }

    public void SetTime(long ticks)
    {
        var seconds = (int)BaseTimeProvider.GetSecond(ticks);
        if (seconds != _shownSeconds)
            _timerText.Text = TimeUtil.GetHMS(_shownSeconds = seconds);
    }

    protected override void OnUpdate()
    {
        if (_offer is null || !Visible)
            return;
        var remaining = (_timeOfferHelper ??= Resolve<TimeOfferHelper>()).GetRemainingTime(_offer);
        if (remaining < 1)
            _onClose?.Invoke();
        else
            SetTime(remaining);
        // The window stands directly in the HUD, so it keeps itself on top, with the status hints above it.
        BringToFront();
        (_hintStatusView ??= SceneObject.FindAny<HintStatusView>())?.BringToFront();
    }
}

/// <summary>The older offer window that sells a set of things for money.</summary>
public sealed class TimeOfferWindow : OlderTimeOfferWindowBase
{
    private const float PictureSide = 144;

    private readonly UIUpgradableResultSlot _icon = new(PictureSide);
    private readonly UIUpgradableResultSlot[] _slots =
    [
        .. Enumerable.Range(0, 6).Select(_ => new UIUpgradableResultSlot()),
    ];
    private readonly Widget _things;

    public TimeOfferWindow()
    {
        // The newer offers' window has the same class name; this one is told apart wherever windows are named.
        this.Named("Older.TimeOfferWindow");
        _things = Parts.Well(new Grid(3) { Justify = Align.Center }.Do(grid => grid.Add(_slots))).Grow();
        Frame.With(
            new Row(Gap.Large) { Parts.Showcase(_icon), _things },
            _mainText,
            new Row(Gap.Medium) { Timer, new Spacer(), _buyButton }
        );
    }

    public void SetIcon(string name) => _icon.IconsSet(name);

    /// <summary>A single thing needs no list: the big picture shows it.</summary>
    public void SetItems(IReadOnlyList<(Item? Item, int Quantity)>? things)
    {
        if (things is null)
            return;
        foreach (var (index, slot) in _slots.Index())
        {
            slot.Visible = things.Count != 1 && index < things.Count;
            if (slot.Visible)
                slot.Set(things[index].Item, things[index].Quantity is 1 ? 0 : things[index].Quantity);
        }
        _things.Visible = things.Count != 1;
    }

    public void SetCostOnButton(string cost) => _buyButtonText.Text = cost;
}

/// <summary>The older offer window that gives its purchase for rewarded videos.</summary>
public sealed class TimeOfferVideoWindow : OlderTimeOfferWindowBase
{
    private const float PictureSide = 144;

    private readonly Image _icon = new(null, PictureSide);

    public TimeOfferVideoWindow()
    {
        _buyButton.Look = ButtonLook.Video;
        _buyButton.Icon.SpriteName = Icons.Video;
        Frame.With(Parts.Showcase(_icon), _mainText, new Row(Gap.Medium) { Timer, new Spacer(), _buyButton });
    }

    /// <summary>The purchase's picture, and how many of its videos have been watched; a free row takes one.</summary>
    public void SetIap(IAPItem row)
    {
        _icon.SpriteName = row.Icon;
        _buyButton.Caption.Localize("WatchVideo.Count", 0, Math.Max(1, (int)row.Cost));
    }
}
