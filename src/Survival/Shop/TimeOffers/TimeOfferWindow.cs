namespace Survival.Shop;

/// <summary>One offer's picture, rewards, limit, countdown and price, under a tab for each offer on show.</summary>
public sealed class TimeOfferWindow : FramedPopup
{
    private const int MaxVisibleTabs = 4;
    private const float PictureSide = 176;

    private readonly UITabSwitchGroup _tabs = new();
    private readonly UISimpleButton _left = Buttons.Icon(Icons.ArrowLeft).Sized(40);
    private readonly UISimpleButton _right = Buttons.Icon(Icons.ArrowRight).Sized(40);
    private readonly Image _image = new(null, PictureSide);
    private readonly Image _background = new Image().Floating(Anchor.Fill);
    private readonly Badge _discount = new();
    private readonly RewardsGrid _rewards = new();
    private readonly Label _timer = Labels.Number();
    private readonly Label _limit = Labels.Muted().OneLine();
    private readonly Label _oldPrice = Labels.Muted().OneLine();
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");
    private readonly Widget _tabBar;
    private Action<string>? _onSelect;
    private int _shownSeconds = -1;

    public TimeOfferWindow()
        : base(null, Sizes.PopupWide)
    {
        _tabBar = new Row { _left, _tabs, _right }.Centered();
        var crossedOut = new Widget
        {
            _oldPrice,
            new Image(Theme.Bad).Tall(2).Floating(Anchor.Fill with { Min = new(0, 0.5f), Max = new(1, 0.5f) }),
        };
        Frame.With(
            _tabBar,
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
        _onSelect = onSelect;
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }

    public void SetTabs(IReadOnlyList<TimeOfferState> offers, string currentUid, Func<TimeOfferState, int> discountOf)
    {
        var current = offers.TakeWhile(offer => offer.Uid != currentUid).Count();
        _tabs.ClearChildren();
        _tabs.Add(
            offers
                .Skip(Math.Max(0, current + 1 - MaxVisibleTabs))
                .Take(MaxVisibleTabs)
                .Select(offer => Tab(offer, discountOf(offer)))
        );
        _tabs.SetSwitch(currentUid);
        _tabs.Listen(uid => _onSelect?.Invoke(uid));
        _left.Listen(() => _onSelect?.Invoke(offers[(current + offers.Count - 1) % offers.Count].Uid));
        _right.Listen(() => _onSelect?.Invoke(offers[(current + 1) % offers.Count].Uid));
        _left.Visible = _right.Visible = offers.Count > MaxVisibleTabs;
        _tabBar.Visible = offers.Count > 0;
    }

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

    private static UITabSwitch Tab(TimeOfferState offer, int discount) =>
        new UITabSwitch(offer.Uid, offer.Settings.TabLocalizationKey).With(
            new Badge { Text = $"-{discount}%", Visible = discount != 0 }
        );
}
