namespace Survival.Shop;

/// <summary>One offer's picture, rewards, limit, countdown and price, under a tab for each offer on show.</summary>
public sealed class TimeOfferWindow : FramedPopup
{
    private const float PictureSide = 176;

    private readonly TimeOfferSwitchBarView _switchBar = new();
    private readonly Image _image = new(null, PictureSide);
    private readonly Image _background = new Image().Floating(Anchor.Fill);
    private readonly Badge _discount = new();
    private readonly RewardsGrid _rewards = new();
    private readonly Label _timer = Labels.Number();
    private readonly Label _limit = Labels.Muted().OneLine();
    private readonly Label _oldPrice = Labels.Muted().OneLine();
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");
    private int _shownSeconds = -1;

    public TimeOfferWindow()
        : base(null, Sizes.PopupWide)
    {
        var crossedOut = new Widget
        {
            _oldPrice,
            new Image(Theme.Bad).Tall(2).Floating(Anchor.Fill with { Min = new(0, 0.5f), Max = new(1, 0.5f) }),
        };
        Frame.With(
            _switchBar,
            new Row(Gap.Large)
            {
                Parts.Showcase(new Widget { _background, _image }.Sized(PictureSide, PictureSide)).With(_discount),
                Parts.Well(_rewards).Grow(),
            },
            new Row(Gap.Medium) { Parts.Pill(Icons.Clock, _timer), _limit, new Spacer(), crossedOut, _buy }
        );
    }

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

    public void Listen(Action<string> onSelect, Action onBuy, Action onClose)
    {
        _switchBar.Listen(onSelect);
        _buy.Listen(onBuy);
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
        _image.SpriteName = offer.Settings.Image;
        (_background.SpriteName, _background.Visible) = (offer.Settings.Background, offer.Settings.Background != "");
        _rewards.Set(rewards);
        _limit.Localize("TimeOffer.LimitLocalizationKey", $"{offer.ObservableLimit.Value}/{offer.Settings.Limit}");
    }

    public void SetPrice(string price, string oldPrice, int discount) =>
        (_buy.Caption.Text, _oldPrice.Text, _discount.Visible, _discount.Text) = (
            price,
            discount == 0 ? "" : oldPrice,
            discount != 0,
            $"-{discount}%"
        );

    public void SetTimeLeft(int seconds)
    {
        if (seconds != _shownSeconds)
            (_shownSeconds, _timer.Text) = (seconds, TimeUtil.GetHMS(seconds));
    }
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
