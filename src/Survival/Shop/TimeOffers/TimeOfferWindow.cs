/*
 * Draws the time offers on show as tabs over offer views, and passes the player's choices out
 * through callbacks. Offers arrive and leave through the events of TimeOfferSet, which
 * TimeOfferManager connects to OnAddOffer, OnRemoveOffer and OnChangeOffer after it has called
 * Init. A click on a tab changes nothing here directly: it goes out to TimeOfferSet.SetCurrent and
 * comes back as OnChangeOffer, which marks the tab and swaps the view. Tabs and views are matched
 * to offers by uid and used again when an offer returns. The countdown and the purchases left
 * reach a view through the observables of its TimeOfferState.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// One offer at a time under a tab for each offer on show. Its offer views and tabs are made as offers arrive, also
/// while it is closed, and are kept for the scene, hidden, when their offer leaves.
/// </summary>
public sealed class TimeOfferWindow : FramedPopup
{
    internal readonly TimeOfferSwitchBarView _switchBar = new();
    private readonly Widget _offerPlace = new();
    private readonly List<BaseTimeOfferView> _offerViews = [];
    private TimeOfferSet? _timeOfferSet;
    private SmoothDisappearManager? _smoothDisappear;
    /// <summary>
    /// Null until the first offer is chosen. It keeps its view when the set's current offer is
    /// cleared.
    /// </summary>
    private BaseTimeOfferView? _currOfferView;
    /// <summary>
    /// Both callbacks are set by TimeOfferManager.Listen and cleared by Unlisten. In between
    /// closings they are null, so OnBuy and OnClose then do nothing.
    /// </summary>
    internal Action? _onClose;
    internal Action<string>? _onBuy;

    public TimeOfferWindow()
        : base(null, Sizes.PopupWide)
    {
        // Each offer's view has its own title and close button.
        foreach (var header in Frame.Main.Children.Take(2))
            header.Visible = false;
        Frame.With(_switchBar, _offerPlace);
    }

    [Inject]
    private void Construct(TimeOfferSet timeOfferSet, SmoothDisappearManager smoothDisappear) =>
        (_timeOfferSet, _smoothDisappear) = (timeOfferSet, smoothDisappear);

    /// <summary>
    /// Takes in the offers that were on show before the manager subscribed to the set's events. The
    /// Find check keeps an offer from being added twice, which would count its tab twice in the
    /// switch bar.
    /// </summary>
    public void Init()
    {
        foreach (var offer in _timeOfferSet!.Offers)
            if (Find(offer.Settings.Uid) is null)
                OnAddOffer(offer);
        OnChangeOffer(_timeOfferSet.CurrentOffer.Value);
    }

    public override void Show(Action? listen)
    {
        base.Show(listen);
        // Offers may have come or gone while the window was closed, so the choice is applied
        // again. If its view is already the current one, only its tab is marked.
        OnChangeOffer(_timeOfferSet!.CurrentOffer.Value);
        _smoothDisappear!.Disappear(true);
    }

    public override void Unlisten()
    {
        (_onClose, _onBuy) = (null, null);
        // The current offer's view keeps its button handlers, because they lead to OnBuy and
        // OnClose here, which read the cleared callbacks. That is why OnChangeOffer need not
        // connect the same view again on the next Show.
        _switchBar.UnListen();
        _smoothDisappear!.Disappear(false);
    }

    public void OnAddOffer(TimeOfferState state)
    {
        _switchBar.OnAddOffer(state.Settings);
        // A returning offer comes with a freshly made state, so its old view is filled again
        // instead of building a second one with the same uid.
        if (Find(state.Settings.Uid) is { } view)
            view.Init(state);
        else
            CreateNewOfferView(state);
    }

    public void CreateNewOfferView(TimeOfferState state)
    {
        var view = ResourceManager
            .GetPrefab(ResourceFolders.WindowOffer, state.Settings.Prefab)!
            .Build()
            .Get<BaseTimeOfferView>()!;
        _offerPlace.Add(view);
        // Init sets OfferState, from which Uid is read. Before it the uid is empty and Find could
        // not match the view. Init also reads the injected services, so they must be in place by
        // now.
        view.Init(state);
        // Stays hidden until OnChangeOffer picks it, so a new offer does not cover the one being
        // shown.
        view.Visible = false;
        _offerViews.Add(view);
    }

    public void OnChangeOffer(TimeOfferState? state)
    {
        // Null means that the set has no current offer. The last view and tab are left as they
        // are.
        if (state is null)
            return;
        // The tab is marked even when the view does not change, since the early return below
        // concerns the view only.
        _switchBar.OnChangeOffer(state.Settings);
        if (Find(state.Settings.Uid) is not { } view || _currOfferView?.Uid == view.Uid)
            return;
        if (_currOfferView is { } shown)
        {
            // Taking the handlers off the old view before connecting the new one leaves the
            // buttons of one view at most connected.
            shown.UnListen();
            shown.Visible = false;
        }
        _currOfferView = view;
        view.Visible = true;
        view.Listen(OnBuy, OnClose);
    }

    /// <summary>The last offer leaving the show closes the window.</summary>
    public void OnRemoveOffer(TimeOfferState state)
    {
        // The set drops the offer before it raises the event, so a count of zero means that this
        // one was the last.
        if (_timeOfferSet!.Offers.Count == 0)
            _onClose?.Invoke();
        _switchBar.OnRemoveOffer(state.Settings);
    }

    public void OnBuy(string uid) => _onBuy?.Invoke(uid);

    public void OnClose() => _onClose?.Invoke();

    private BaseTimeOfferView? Find(string uid) => _offerViews.Find(view => view.Uid == uid);
}

/// <summary>What the window asks of the view of one offer.</summary>
public interface ITimeOfferView
{
    string Uid { get; }
    void Listen(Action<string> onBuy, Action onClose);
    void UnListen();
    /// <summary>
    /// Called again on the same view when its offer comes back on show.
    /// </summary>
    void Init(TimeOfferState state);
}

/// <summary>An offer's buy button with its price, and a close button; the buy button names the offer it sells.</summary>
public abstract class BaseTimeOfferView : Column, ITimeOfferView
{
    protected BaseTimeOfferView()
        : base(Gap.Medium)
    {
        _buyButton.With(_price).MinWidth = 4 * Sizes.Button;
    }

    protected readonly UISimpleButton _closeButton = Buttons.Close();
    protected readonly UISimpleButton _buyButton = new UISimpleButton().Named("Buy");
    private readonly AdvancedShopPriceWithDiscount _price = new();

    protected AdvancedShopHelper? ShopHelper { get; private set; }

    public TimeOfferState? OfferState { get; private set; }
    /// <summary>
    /// Empty until Init has given the view its offer.
    /// </summary>
    public string Uid => OfferState?.Settings.Uid ?? "";

    [Inject]
    private void Construct(AdvancedShopHelper shopHelper) => ShopHelper = shopHelper;

    public void Listen(Action<string> onBuy, Action onClose)
    {
        // The uid is read at the click, not here, so the button sells whichever offer the view
        // holds by then.
        _buyButton.Listen(() => onBuy(Uid));
        _closeButton.Listen(onClose);
    }

    public void UnListen()
    {
        _buyButton.Unlisten();
        _closeButton.Unlisten();
    }

    public virtual void Init(TimeOfferState state)
    {
        OfferState = state;
        // Prices belong to the catalogue row, so they are looked up by UidShop. The offer's own
        // Uid is what the buy button reports.
        var product = state.Settings.UidShop;
        _price.Set(
            new ShopPrice(
                ShopHelper!.GetPrice(product),
                ShopHelper.GetOldPrice(product),
                ShopHelper.GetDiscount(product)
            )
        );
    }
}

/// <summary>The one kind of offer view: the offer's picture, what it gives, its purchases left and its time left.</summary>
public sealed class TimeOfferView : BaseTimeOfferView
{
    private const float PictureSide = 176;

    private readonly Image _image = new(null, PictureSide);
    private readonly Image _bg = new Image().Floating(Anchor.Fill);
    /// <summary>
    /// The two grids share one place, and Init shows the one that fits the number of rewards.
    /// </summary>
    private readonly TimeOfferCellsView _3x1Cells = new(3);
    private readonly TimeOfferCellsView _3x2Cells = new(6);
    private readonly Label _timer = Labels.Number();
    private readonly Label _limit = Labels.Muted().OneLine();
    private readonly Label _title = Labels.Title().OneLine();

    public TimeOfferView()
    {
        Add(new Widget { _title.Padded(Sizes.Button, 0), _closeButton.At(Anchor.Right, -Gap.Small) }.Tall(40));
        Add(Parts.Ornament());
        Add(
            new Row(Gap.Large)
            {
                Parts.Showcase(new Widget { _bg, _image }.Sized(PictureSide, PictureSide)),
                Parts.Well(new Widget { _3x1Cells, _3x2Cells }).Grow(),
            }
        );
        Add(new Row(Gap.Medium) { Parts.Pill(Icons.Clock, _timer), _limit, new Spacer(), _buyButton });
    }

    private LocalizationManager? _localization;

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    public override void Init(TimeOfferState state)
    {
        // Comes first because it stores the offer in OfferState and sets the price.
        base.Init(state);
        SetHeader(state);
        SetLimit(state);
        var rewards = ShopHelper!.GetItemRewards(state.Settings.UidShop).ToList();
        // The table promises exactly 3 or 6 rewards. Any other count enters neither branch and
        // leaves both grids as they were.
        if (rewards.Count == 6)
        {
            (_3x2Cells.Visible, _3x1Cells.Visible) = (true, false);
            _3x2Cells.SetSlots(rewards);
        }
        else if (rewards.Count == 3)
        {
            (_3x1Cells.Visible, _3x2Cells.Visible) = (true, false);
            _3x1Cells.SetSlots(rewards);
        }
    }

    public void SetHeader(TimeOfferState state) =>
        _title.Text = _localization!.Get(ShopHelper!.GetIapItem(state.Settings.UidShop)?.Header ?? "");

    /// <summary>
    /// The localized text must hold a {0} placeholder for the fraction: with 2 purchases left of 3
    /// it receives "2/3".
    /// </summary>
    public void SetLimit(TimeOfferState state) =>
        _limit.Text = string.Format(
            _localization!.Get("TimeOffer.LimitLocalizationKey"),
            $"{state.ObservableLimit.Value}/{state.Settings.Limit}"
        );

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds is shown as 59.
    /// </summary>
    public void OnTimerUpdate(float seconds) => _timer.Text = TimeUtil.GetHMS((int)seconds);

    /// <summary>
    /// The new value is ignored because the text also needs the full limit, so both numbers are
    /// read from the state.
    /// </summary>
    public void OnLimitUpdate(int _)
    {
        if (OfferState is { } state)
            SetLimit(state);
    }

    protected override void OnEnabled()
    {
        if (OfferState is not { } state)
            return;
        // A name that is empty or names no picture leaves the picture off.
        _image.SetSprite(state.Settings.Image);
        _image.Visible = _image.Sprite is not null;
        _bg.SpriteName = state.Settings.Background;
        // Written at once, so that the timer does not keep an old value until the next countdown
        // step, up to about a second away.
        OnTimerUpdate(state.ObservableShowTime.Value);
        state.ObservableShowTime.Update += OnTimerUpdate;
        state.ObservableLimit.Update += OnLimitUpdate;
        // The localized texts are looked up again on each enabling, since Init runs only when the
        // offer arrives.
        SetLimit(state);
        SetHeader(state);
    }

    /// <summary>
    /// The counterpart of OnEnabled. A handler left on the state would go on being called for a
    /// view that is off.
    /// </summary>
    protected override void OnDisabled()
    {
        if (OfferState is not { } state)
            return;
        state.ObservableShowTime.Update -= OnTimerUpdate;
        state.ObservableLimit.Update -= OnLimitUpdate;
    }
}

/// <summary>A fixed set of reward cells, three to a row.</summary>
public sealed class TimeOfferCellsView : Grid
{
    private readonly List<UISimpleCell> _cells = [];

    public TimeOfferCellsView(int count)
        : base(3)
    {
        Justify = Align.Center;
        for (var idx = 0; idx < count; idx++)
            _cells.Add(new UISimpleCell(Sizes.Cell).Do(Add));
    }

    /// <summary>Cell i shows item i, every cell of the view.</summary>
    public void SetSlots(IReadOnlyList<ItemForAdd> items)
    {
        // Walks the cells, not the items, so a cell without an item is given the default and does
        // not keep an earlier reward. Items beyond the last cell are not shown.
        for (var idx = 0; idx < _cells.Count; idx++)
            _cells[idx].Set(items.ElementAtOrDefault(idx));
    }
}

/// <summary>
/// A tab for each offer on show, in the order the offers came; tabs of offers no longer on show stay, hidden. The
/// arrows go round the tabs on show when there are more than fit.
/// </summary>
public sealed class TimeOfferSwitchBarView : Row
{
    /// <summary>
    /// Tabs are only ever appended, so an index such as _tabIdx keeps pointing at the same tab when
    /// offers leave.
    /// </summary>
    private readonly List<TimeOfferTabView> _tabs = [];
    private readonly UISimpleButton _leftButton = Buttons.Icon(Icons.ArrowLeft).Sized(40);
    private readonly UISimpleButton _rightButton = Buttons.Icon(Icons.ArrowRight).Sized(40);
    private readonly Row _tabRoot = new(Gap.Small);
    private readonly ScrollView _tabStrip;
    private readonly int _maxVisibleTabs = 4;
    private LocalizationManager? _localization;
    private AdvancedShopHelper? _shopHelper;
    private Action<string>? _onSelectOffer;
    private int _tabIdx;
    /// <summary>
    /// Counted by hand, so OnAddOffer must run once for each showing and OnRemoveOffer once for its
    /// end, or the arrows appear at the wrong number.
    /// </summary>
    private int _visibleTabsCount;

    public TimeOfferSwitchBarView()
    {
        _tabStrip = new ScrollView(_tabRoot, isHorizontal: true) { IsLocked = true };
        Add(_leftButton.Hidden());
        Add(_tabStrip);
        Add(_rightButton.Hidden());
        this.Centered();
    }

    [Inject]
    private void Construct(LocalizationManager localization, AdvancedShopHelper shopHelper) =>
        (_localization, _shopHelper) = (localization, shopHelper);

    public void Listen(Action<string> onSelectOffer)
    {
        _leftButton.Listen(OnLeftClick);
        _rightButton.Listen(OnRightClick);
        _onSelectOffer = onSelectOffer;
    }

    public void UnListen()
    {
        _leftButton.Unlisten();
        _rightButton.Unlisten();
        _onSelectOffer = null;
    }

    public void OnAddOffer(TimeOfferSettings row)
    {
        var tab = _tabs.Find(tab => tab.Uid == row.Uid) ?? AddTab(row.Uid);
        tab.Visible = true;
        // Connected on every arrival because OnRemoveOffer disconnects the tab. The click goes
        // through OnSelectOffer, which does nothing while the bar has no listener.
        tab.Listen(() => OnSelectOffer(row.Uid));
        tab.TitleLocalizationKey = row.TabLocalizationKey;
        SetTabTitle(tab);
        tab.SetDiscount(_shopHelper!.GetDiscount(row.UidShop));
        _visibleTabsCount++;
        ShowArrows();
    }

    public void OnRemoveOffer(TimeOfferSettings row)
    {
        var index = _tabs.FindIndex(tab => tab.Uid == row.Uid);
        // An offer without a tab was never counted, so the count must not go down for it.
        if (index < 0)
            return;
        var tab = RemoveTab(index);
        tab.Unlisten();
        tab.Visible = false;
        _visibleTabsCount--;
        ShowArrows();
    }

    /// <summary>Hides a tab; when it was the selected one, the first tab still on show is selected instead.</summary>
    public TimeOfferTabView RemoveTab(int index)
    {
        var tab = _tabs[index];
        tab.Visible = false;
        // The tab is hidden first so that the search cannot find it again. With tabs A, B and C on
        // show and B selected, B's leaving selects A. The choice travels through the set and
        // returns to SelectTab. While nobody listens, or when no tab is left, the selection stays
        // as it is.
        if (index == _tabIdx && _onSelectOffer is { } select && _tabs.Find(other => other.Visible) is { } first)
            select(first.Uid);
        return tab;
    }

    public void OnChangeOffer(TimeOfferSettings row) => SelectTab(_tabs.FindIndex(tab => tab.Uid == row.Uid));

    public void SelectTab(int index)
    {
        if (index < 0)
            return;
        // The old tab is switched off before the new one is switched on, so selecting the same tab
        // again leaves it active.
        _tabs.ElementAtOrDefault(_tabIdx)?.SetActive(false);
        _tabIdx = index;
        _tabs[index].SetActive(true);
        _tabStrip.Reveal(_tabs[index]);
    }

    public void SetTabTitle(TimeOfferTabView tab) => tab.text.Text = _localization!.Get(tab.TitleLocalizationKey);

    public void OnLeftClick() => SelectNeighbour(-1);

    public void OnRightClick() => SelectNeighbour(1);

    public void OnSelectOffer(string uid) => _onSelectOffer?.Invoke(uid);

    protected override void OnEnabled() => _tabs.ForEach(SetTabTitle);

    private TimeOfferTabView AddTab(string uid)
    {
        var tab = new TimeOfferTabView(uid);
        _tabRoot.Add(tab);
        _tabs.Add(tab);
        return tab;
    }

    /// <summary>
    /// With the limit of 4, the arrows appear at the fifth visible tab and go again when the count
    /// falls back to four.
    /// </summary>
    private void ShowArrows() => _leftButton.Visible = _rightButton.Visible = _visibleTabsCount > _maxVisibleTabs;

    /// <summary>The previous or next tab on show from the selected one, going round from either end.</summary>
    private void SelectNeighbour(int step)
    {
        for (var turn = 1; turn <= _tabs.Count; turn++)
        {
            // In C# the remainder of a negative number is negative, so the count is added before
            // the second remainder. With 6 tabs, index 0 and step -1, turn 1 gives (-1 + 6) % 6 =
            // 5, and if that tab is hidden turn 2 gives 4. The last turn comes back to the
            // selected tab itself. With no tabs the loop does not run, so nothing is divided by
            // zero.
            var tab = _tabs[((_tabIdx + step * turn) % _tabs.Count + _tabs.Count) % _tabs.Count];
            if (tab.Visible)
            {
                OnSelectOffer(tab.Uid);
                return;
            }
        }
    }
}

/// <summary>One offer's tab: its title, its discount and whether its offer is the one shown.</summary>
public sealed class TimeOfferTabView : UITabSwitch
{
    private readonly Badge _discount = new();
    private readonly Color _inactiveTxtColor = Theme.Muted;
    private readonly Color _activeTxtColor = Theme.Gold;

    public TimeOfferTabView(string uid)
        : base(uid, null)
    {
        // Must be assigned before SetActive below, which colours this label.
        text = Caption;
        MinWidth = 3 * Sizes.Button;
        this.With(_discount);
        SetActive(false);
    }

    /// <summary>
    /// The key is kept beside the text so that the bar can look the title up again whenever it is
    /// enabled.
    /// </summary>
    public string TitleLocalizationKey = "";
    internal readonly Label text;

    /// <summary>The active look: its colour, its image, and no shadow under the text.</summary>
    public void SetActive(bool active)
    {
        IsSelected = active;
        text.Color = active ? _activeTxtColor : _inactiveTxtColor;
        text.Shadow = active ? null : Theme.Night.WithAlpha(0.7f);
    }

    /// <summary>No badge for no discount.</summary>
    public void SetDiscount(int percent) => (_discount.Visible, _discount.Text) = (percent != 0, $"-{percent}%");

    public void SetTitle(string title) => text.Text = title;
}
