/*
 * Shows the older bank's offers in one grid, the video cell first and the coin packs after it.
 * SetRecipes fills the grid and can run again, reusing the cells it already has. Clicks reach the
 * manager through callbacks that Listen stores and Unlisten clears, and an application pause is
 * passed on in the same way. The cell classes only display what they are given and report clicks.
 */
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The older bank's list: the packs of coins for money and, first, a cell of free coins for a video.</summary>
public sealed class UIRegularIAPsPanel : AbstractPanel
{
    /// <summary>
    /// Matched as a part of the uid, not as the whole. RegularIAPsManager and ShowFreeCoinsManager
    /// find the video's goods by the same text.
    /// </summary>
    public const string VideoGoods = "coins_video";
    /// <summary>
    /// Both positions count from zero within the packs alone; the video cell is not in that list,
    /// although it stands first in the grid.
    /// </summary>
    private const int BestSellerCell = 3;
    private const int BestCostCell = 6;

    private readonly Grid _cellsParent = new(4) { Justify = Align.Center };
    /// <summary>
    /// A pool that grows to the longest list shown so far and never shrinks; cells beyond the
    /// current list are hidden.
    /// </summary>
    private readonly List<UIRegularIAPCell> _iaps = [];
    private Action<Goods>? _onBuy;
    private Action? _onVideo;
    private Action<bool>? _onPause;

    public UIRegularIAPsPanel() =>
        Add(Parts.Scrolling(_cellsParent.Padded(Gap.Medium)).Grow().Skinned(Theme.Well).Padded(Gap.Small));

    public UIVideoCell? VideoCell { get; private set; }

    public IReadOnlyList<UIRegularIAPCell> Cells => _iaps;

    /// <summary>
    /// Replaces all three callbacks at once. The cells need no new wiring, because their handlers
    /// look these fields up at the moment of a click.
    /// </summary>
    public void Listen(Action<Goods> onBuy, Action onVideo, Action<bool> onPause) =>
        (_onBuy, _onVideo, _onPause) = (onBuy, onVideo, onPause);

    public override void Unlisten() => (_onBuy, _onVideo, _onPause) = (null, null, null);

    public void SetRecipes(IReadOnlyList<Goods> goodList, IReadOnlyList<IAPItem> iapItemList)
    {
        // Every old cell is released and hidden first, and the loop below brings back those it
        // needs. After eight packs, a list of five leaves cells 5 to 7 hidden and without goods.
        foreach (var cell in _iaps)
        {
            cell.Unlisten();
            cell.Visible = false;
        }
        // Created once, before any pack is added, which is what puts it first in the grid.
        if (VideoCell is null)
        {
            VideoCell = new UIVideoCell();
            _cellsParent.Add(VideoCell);
        }
        VideoCell.Visible = true;
        var video = iapItemList.FirstOrDefault(row => row.Uid.Contains(VideoGoods));
        // Shows the first reward of the video's row, or 0 when the row or its rewards are missing.
        VideoCell.Listen(OnVideoClick, video?.Rewards.FirstOrDefault()?.Amount ?? 0);

        var localization = Resolve<LocalizationManager>();
        var market = Resolve<MarketController>();
        for (var i = 0; i < goodList.Count; i++)
        {
            // One new cell is enough here, because i rises by one and the earlier rounds have
            // already filled the positions below it.
            if (_iaps.Count < i + 1)
            {
                _iaps.Add(new UIRegularIAPCell().Named($"Pack{i}"));
                _cellsParent.Add(_iaps[i]);
            }
            var goods = goodList[i];
            // Name and icon come from the catalogue row with exactly this uid. Without a row or a
            // header the uid itself is shown, so the pack can still be told apart and bought.
            var row = iapItemList.FirstOrDefault(row => row.Uid == goods.Uid);
            var cell = _iaps[i];
            cell.Visible = true;
            cell.Set(
                row is { Header.Length: > 0 } ? localization.Get(row.Header) : goods.Uid,
                row?.Icon ?? "",
                goods.Reward.FirstOrDefault()?.Amount ?? 0,
                market.Price(goods),
                ""
            );
            // The field is read at the click, not now, so the list may be filled before Listen;
            // after Unlisten a click does nothing.
            cell.Listen(chosen => _onBuy?.Invoke(chosen), goods);
            // A reused cell may carry a badge from an earlier list, so it is cleared before the
            // two badges are given out.
            cell.SetSpecial(false, SpecialOffer.OfferType.None);
        }
        // The two badges go on the fourth and the seventh pack, when the list is that long.
        if (goodList.Count > BestSellerCell)
            _iaps[BestSellerCell].SetSpecial(true, SpecialOffer.OfferType.BestSeller);
        if (goodList.Count > BestCostCell)
            _iaps[BestCostCell].SetSpecial(true, SpecialOffer.OfferType.BestCost);
    }

    protected override void OnAppPause(bool isPaused) => _onPause?.Invoke(isPaused);

    private void OnVideoClick() => _onVideo?.Invoke();
}

/// <summary>A pack of coins: its picture, name, how many coins and its price.</summary>
public sealed class UIRegularIAPCell : Widget
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _name = Labels.Strong().Centered().Tinted(Theme.Gold);
    private readonly Label _count = Labels.Title();
    private readonly Label _sale = Labels.Small().Centered();
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");
    private readonly SpecialOffer _badge = new SpecialOffer().Floating(Anchor.Top, 0, -14).Hidden();

    public UIRegularIAPCell() =>
        this.Wide(220)
            .Padded(Gap.Small)
            .Skinned(Theme.Card)
            .With(
                new Column(Gap.Small)
                {
                    _name,
                    Parts.Showcase(_icon),
                    Parts.IconText(Icons.Coin, _count).Centered(),
                    _sale,
                    _buy,
                }.Centered(),
                _badge
            );

    /// <summary>
    /// The pack this cell sells at present: set by Listen, null once the cell is released.
    /// </summary>
    public Goods? Goods { get; private set; }

    public string Count => _count.Text;

    public bool HasBadge => _badge.Visible;

    /// <summary>
    /// Changes only what is displayed; the goods that a click reports come from Listen. The sale
    /// line takes up its place only when it has text.
    /// </summary>
    public void Set(string header, string icon, int dublonCount, string cost, string sale)
    {
        _icon.SetSprite(icon);
        _name.Text = header;
        _buy.Caption.Text = cost;
        (_sale.Text, _sale.Visible) = (sale, sale.Length > 0);
        _count.Text = GroupDigits(dublonCount);
    }

    public void Listen(Action<Goods> onSelect, Goods goods)
    {
        Goods = goods;
        // The handler holds the goods it was given, so a click reports that pack and does not read
        // the property.
        _buy.Listen(() => onSelect(goods));
    }

    public void Unlisten()
    {
        Goods = null;
        _buy.Unlisten();
    }

    public void SetSpecial(bool cond, SpecialOffer.OfferType type) => _badge.Show(cond, type);

    /// <summary>Digits grouped by three from the right, with spaces: 12 500.</summary>
    public static string GroupDigits(int count) =>
        count.ToString("#,0", new System.Globalization.NumberFormatInfo { NumberGroupSeparator = " " });
}

/// <summary>Free coins for a video, with a timer and a count of the videos of the day.</summary>
public sealed class UIVideoCell : Widget
{
    private readonly UISimpleButton _show = Buttons.Video().Named("CoinsForVideo");
    private readonly Label _step = Labels.Small().Centered().Hidden();
    private readonly Label _timer = Labels.Number().Hidden();
    private readonly Label _cost = Labels.Title();
    private readonly UISimpleButton _second = Buttons.Plain("Buttons.Ok").Hidden();

    public UIVideoCell() =>
        this.Wide(220)
            .Padded(Gap.Small)
            .Skinned(Theme.Card)
            .Named("VideoCell")
            .With(
                new Column(Gap.Small)
                {
                    Labels.Strong("Bank.FreeCoins").Centered().Tinted(Theme.Gold),
                    Parts.Showcase(new Image(Icons.Video, Sizes.Picture)),
                    Parts.IconText(Icons.Coin, _cost).Centered(),
                    _step,
                    _timer,
                    _show,
                    _second,
                }.Centered()
            );

    public string Cost => _cost.Text;

    /// <summary>
    /// Sets the click and the amount together; the amount is written without the digit grouping
    /// that the packs use.
    /// </summary>
    public void Listen(Action click, int cost)
    {
        _show.Listen(click);
        _cost.Text = cost.ToString();
    }

    public void Unlisten() => _show.Unlisten();

    /// <summary>
    /// The timer shows only when no step is left, while the count always does: 0 of 3 gives "0/3"
    /// with the timer, 2 of 3 gives "2/3" without it.
    /// </summary>
    public void SwitchTimer(int step, int maxStep)
    {
        _timer.Visible = step < 1;
        (_step.Text, _step.Visible) = ($"{step}/{maxStep}", true);
    }

    /// <summary>
    /// Changes the text alone; whether the timer is seen is up to SwitchTimer.
    /// </summary>
    public void SetTime(string text) => _timer.Text = text;

    public void Activate(bool isOn) => _second.Visible = isOn;
}
