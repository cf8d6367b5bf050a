using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>One offer's picture, rewards, limit, countdown and price, under a tab for each offer on show.</summary>
public sealed class TimeOfferWindow : FramedPopup
{
    private readonly TimeOfferSwitchBarView _switchBar = new();
    private readonly TimeOfferView _offerView = new();

    public TimeOfferWindow()
        : base(null, Sizes.PopupWide) => Frame.With(_switchBar, _offerView);

    public override void Show(Action? listen)
    {
        base.Show(listen);
        Resolve<SmoothDisappearManager>().Disappear(true);
    }

    public override void Hide(Action? onComplete)
    {
        Resolve<SmoothDisappearManager>().Disappear(false);
        base.Hide(onComplete);
    }

    public void Listen(Action<string> onSelect, Action<string> onBuy, Action onClose)
    {
        _switchBar.Listen(onSelect);
        _offerView.Listen(onBuy, onClose);
        CloseWith(onClose);
    }

    public void SetTabs(
        IReadOnlyList<TimeOfferState> offers,
        string currentUid,
        Func<TimeOfferState, int> discountOf
    ) => _switchBar.Show(offers, currentUid, discountOf);

    public void SetOffer(TimeOfferState offer, string headerKey, IEnumerable<ItemForAdd> rewards)
    {
        Frame.Title.Localize(headerKey);
        _offerView.Init(offer, rewards);
    }

    public void SetPrice(string price, string oldPrice, int discount) => _offerView.SetPrice(price, oldPrice, discount);

    public void SetTimeLeft(int seconds) => _offerView.OnTimerUpdate(seconds);
}

/// <summary>What the window asks of the view of one offer.</summary>
public interface ITimeOfferView
{
    string Uid { get; }
    void Listen(Action<string> onBuy, Action onClose);
    void UnListen();
    void Init(TimeOfferState state, IEnumerable<ItemForAdd> rewards);
}

/// <summary>An offer's buy button and price; the buy button names the offer it sells.</summary>
public abstract class BaseTimeOfferView : Column, ITimeOfferView
{
    private readonly Label _oldPrice = Labels.Muted().OneLine();

    protected BaseTimeOfferView()
        : base(Gap.Medium) =>
        CrossedOutPrice = new Widget
        {
            _oldPrice,
            new Image(Theme.Bad).Tall(2).Floating(Anchor.Fill with { Min = new(0, 0.5f), Max = new(1, 0.5f) }),
        };

    public TimeOfferState? OfferState { get; private set; }
    public string Uid => OfferState?.Uid ?? "";

    protected UISimpleButton BuyButton { get; } = Buttons.Good().Named("Buy");
    protected Widget CrossedOutPrice { get; }
    protected Badge Discount { get; } = new();

    public void Listen(Action<string> onBuy, Action onClose) => BuyButton.Listen(() => onBuy(Uid));

    public void UnListen() => BuyButton.Unlisten();

    public virtual void Init(TimeOfferState state, IEnumerable<ItemForAdd> rewards) => OfferState = state;

    /// <summary>The old price is crossed out only with a discount, which its badge also shows.</summary>
    public void SetPrice(string price, string oldPrice, int discount) =>
        (BuyButton.Caption.Text, _oldPrice.Text, Discount.Visible, Discount.Text) = (
            price,
            discount == 0 ? "" : oldPrice,
            discount != 0,
            $"-{discount}%"
        );
}

/// <summary>The one kind of offer view: the offer's picture, what it gives, its purchases left and its time left.</summary>
public sealed class TimeOfferView : BaseTimeOfferView
{
    private const float PictureSide = 176;

    private readonly Image _image = new(null, PictureSide);
    private readonly Image _bg = new Image().Floating(Anchor.Fill);
    private readonly TimeOfferCellsView _cells = new();
    private readonly Label _timer = Labels.Number();
    private readonly Label _limit = Labels.Muted().OneLine();
    private int _shownSeconds = -1;

    public TimeOfferView()
    {
        Add(
            new Row(Gap.Large)
            {
                Parts.Showcase(new Widget { _bg, _image }.Sized(PictureSide, PictureSide)).With(Discount),
                Parts.Well(_cells).Grow(),
            }
        );
        Add(new Row(Gap.Medium) { Parts.Pill(Icons.Clock, _timer), _limit, new Spacer(), CrossedOutPrice, BuyButton });
    }

    public override void Init(TimeOfferState state, IEnumerable<ItemForAdd> rewards)
    {
        base.Init(state, rewards);
        _image.SpriteName = state.Settings.Image;
        (_bg.SpriteName, _bg.Visible) = (state.Settings.Background, state.Settings.Background != "");
        _cells.SetSlots(rewards);
        SetLimit(state);
    }

    public void SetLimit(TimeOfferState state) =>
        _limit.Localize("TimeOffer.LimitLocalizationKey", $"{state.ObservableLimit.Value}/{state.Settings.Limit}");

    public void OnTimerUpdate(float seconds)
    {
        if ((int)seconds != _shownSeconds)
            (_shownSeconds, _timer.Text) = ((int)seconds, TimeUtil.GetHMS((int)seconds));
    }

    public void OnLimitUpdate(int _)
    {
        if (OfferState is { } state)
            SetLimit(state);
    }
}

/// <summary>What an offer gives, three to a row.</summary>
public sealed class TimeOfferCellsView : RewardsGrid
{
    public void SetSlots(IEnumerable<ItemForAdd> items) => Set(items);
}

/// <summary>
/// A tab for each offer on show, at most four at a time around the one shown, with arrows that go round all of them
/// when there are more.
/// </summary>
public sealed class TimeOfferSwitchBarView : Row
{
    private const int _maxVisibleTabs = 4;

    private readonly UITabSwitchGroup _tabRoot = new();
    private readonly UISimpleButton _leftButton = Buttons.Icon(Icons.ArrowLeft).Sized(40);
    private readonly UISimpleButton _rightButton = Buttons.Icon(Icons.ArrowRight).Sized(40);
    private IReadOnlyList<TimeOfferState> _offers = [];
    private Action<string>? _onSelectOffer;
    private int _tabIdx;

    public TimeOfferSwitchBarView()
    {
        Add(_leftButton);
        Add(_tabRoot);
        Add(_rightButton);
        this.Centered();
    }

    public void Listen(Action<string> onSelectOffer)
    {
        _onSelectOffer = onSelectOffer;
        _leftButton.Listen(OnLeftClick);
        _rightButton.Listen(OnRightClick);
    }

    public void UnListen()
    {
        _onSelectOffer = null;
        _leftButton.Unlisten();
        _rightButton.Unlisten();
    }

    public void Show(IReadOnlyList<TimeOfferState> offers, string currentUid, Func<TimeOfferState, int> discountOf)
    {
        _offers = offers;
        var current = offers.TakeWhile(offer => offer.Uid != currentUid).Count();
        _tabRoot.ClearChildren();
        foreach (var offer in offers.Skip(Math.Max(0, current + 1 - _maxVisibleTabs)).Take(_maxVisibleTabs))
            _tabRoot.Add(AddTab(offer, discountOf(offer)));
        SelectTab(current);
        _leftButton.Visible = _rightButton.Visible = offers.Count > _maxVisibleTabs;
        Visible = offers.Count > 0;
    }

    public void SelectTab(int index)
    {
        _tabIdx = index;
        var uid = _offers.ElementAtOrDefault(index)?.Uid ?? "";
        foreach (var tab in _tabRoot.Children.OfType<TimeOfferTabView>())
            tab.SetActive(tab.Uid == uid);
    }

    public void OnLeftClick() => OnSelectOffer(_offers[(_tabIdx + _offers.Count - 1) % _offers.Count].Uid);

    public void OnRightClick() => OnSelectOffer(_offers[(_tabIdx + 1) % _offers.Count].Uid);

    public void OnSelectOffer(string uid) => _onSelectOffer?.Invoke(uid);

    private TimeOfferTabView AddTab(TimeOfferState offer, int discount)
    {
        var tab = new TimeOfferTabView(offer.Uid, offer.Settings.TabLocalizationKey);
        tab.SetDiscount(discount);
        tab.Listen(OnSelectOffer);
        return tab;
    }
}

/// <summary>One offer's tab: its title, its discount and whether its offer is the one shown.</summary>
public sealed class TimeOfferTabView : UITabSwitch
{
    private readonly Badge _discount = new();

    public TimeOfferTabView(string uid, string titleLocalizationKey)
        : base(uid, titleLocalizationKey)
    {
        TitleLocalizationKey = titleLocalizationKey;
        this.With(_discount);
    }

    public string TitleLocalizationKey { get; }

    public void SetActive(bool active) => CheckSwitch(active ? Uid : "");

    /// <summary>No badge for no discount.</summary>
    public void SetDiscount(int percent) => (_discount.Visible, _discount.Text) = (percent != 0, $"-{percent}%");

    public void SetTitle(string title)
    {
        if (Face.Children.OfType<Label>().FirstOrDefault() is { } text)
            text.Text = title;
    }
}
