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
    private readonly Label _timer = Labels.Number().Named("Timer");
    private HintStatusView? _hintStatusView;
    private Action? _onClose;
    private int _shownSeconds = -1;

    protected OlderTimeOfferWindowBase()
        : base(null, Sizes.PopupWide) => Timer = Parts.Pill(Icons.Clock, _timer);

    public TimeOffer? Offer { get; private set; }

    protected Label MainText { get; } = Labels.Body().Centered();

    protected UISimpleButton BuyButton { get; } = Buttons.Good().Named("Buy");

    protected Widget Timer { get; }

    public void SetOffer(TimeOffer offer) => Offer = offer;

    public void SetTexts(string header, string main) =>
        (Frame.Title.Text, MainText.Text, MainText.Visible) = (header.ToUpperInvariant(), main, main.Length > 0);

    public void Listen(Action onClose, Action onBuy)
    {
        _onClose = onClose;
        BuyButton.Listen(onBuy);
        CloseWith(onClose);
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
            _timer.Text = TimeUtil.GetHMS(_shownSeconds = seconds);
    }

    protected override void OnUpdate()
    {
        if (Offer is null || !Visible)
            return;
        var remaining = Resolve<TimeOfferHelper>().GetRemainingTime(Offer);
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
            MainText,
            new Row(Gap.Medium) { Timer, new Spacer(), BuyButton }
        );
    }

    public void SetIcon(string name) => _icon.IconsSet(name);

    /// <summary>A single thing needs no list: the big picture shows it.</summary>
    public void SetItems(IReadOnlyList<Valuable>? things)
    {
        if (things is null)
            return;
        var items = Resolve<Items>();
        foreach (var (index, slot) in _slots.Index())
        {
            slot.Visible = things.Count != 1 && index < things.Count;
            if (slot.Visible)
                slot.Set(items.Get(things[index].Product.Uid), things[index].Amount is 1 ? 0 : things[index].Amount);
        }
        _things.Visible = things.Count != 1;
    }

    public void SetCostOnButton(string cost) => BuyButton.Caption.Text = cost;
}

/// <summary>The older offer window that gives its purchase for rewarded videos.</summary>
public sealed class TimeOfferVideoWindow : OlderTimeOfferWindowBase
{
    private const float PictureSide = 144;

    private readonly Image _icon = new(null, PictureSide);

    public TimeOfferVideoWindow()
    {
        BuyButton.Look = ButtonLook.Video;
        BuyButton.Icon.SpriteName = Icons.Video;
        Frame.With(Parts.Showcase(_icon), MainText, new Row(Gap.Medium) { Timer, new Spacer(), BuyButton });
    }

    /// <summary>The purchase's picture, and how many of its videos have been watched; a free row takes one.</summary>
    public void SetIap(IAPItem row)
    {
        _icon.SpriteName = row.Icon;
        BuyButton.Caption.Localize("WatchVideo.Count", 0, Math.Max(1, (int)row.Cost));
    }
}
