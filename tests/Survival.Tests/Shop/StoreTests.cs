/*
 * Covers buying for real money, from the price shown to the purchase confirmed. A MarketController
 * joins the catalogue's tables with a scripted store, which answers a purchase only when the test
 * calls Defer or Approve. That lets a test look at the state between request, answer, delivery and
 * confirmation. One test goes a layer lower and runs the provider over a store service that knows
 * no products.
 */
using Ostrel.Engine.Platform;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class StoreTests
{
    private readonly IAPsDataBase _catalogue = Catalogue();
    private readonly ScriptedStore _store = new();
    private readonly MarketController _market;

    /// <summary>
    /// The store is not initialised here: each test calls Initialize itself, since several look at
    /// what happens before it.
    /// </summary>
    public StoreTests() => _market = new(_catalogue.MarketUids, _catalogue.GoodsList, _store);

    // One pack in each of the catalogue's tables.
    private static IAPsDataBase Catalogue()
    {
        // The three tables are joined by the uid Pack. The store knows the product by the platform
        // uid "pack", which only the market table holds.
        var catalogue = Tables.Parse<IAPsDataBase>(
            """
            Iaps:
              - { Uid: Pack, Cost: 1.5, Rewards: [{ Product: Dublon, Amount: 100 }] }
            """,
            "test"
        )!;
        catalogue.GoodsList = Tables.Parse<GoodsDataBase>(
            "List: [{ Uid: Pack, Price: 1.5, Reward: [{ Product: Dublon, Amount: 100 }] }]",
            "test"
        )!;
        catalogue.MarketUids = Tables.Parse<MarketUidsDataBase>(
            "List: [{ Uid: Pack, Market: [{ Uid: pack, Platform: Android }], Price: 1.5 }]",
            "test"
        )!;
        return catalogue;
    }

    /// <summary>
    /// Two zeros after the last mark are a fraction and go, whether the mark is a comma or a point.
    /// Three zeros, as in "1.000 kr", are thousands and stay.
    /// </summary>
    [Theory]
    [InlineData("4,00 €", "4 €")]
    [InlineData("$1.99", "$1.99")]
    [InlineData("$1,000.00", "$1,000")]
    [InlineData("1.000 kr", "1.000 kr")]
    public void Only_a_zero_fraction_is_cut_from_a_price(string store, string shown) =>
        Assert.Equal(shown, MarketProxy.WithoutZeroFraction(store));

    [Fact]
    public void Prices_fall_back_until_the_store_answers()
    {
        // Before the store is ready, the price is put together from the table's 1.5 and a dollar
        // sign.
        Assert.Equal(("$1.5", "$"), (_market.Price("Pack"), _market.LocalizedCurrency("Pack")));

        _market.Initialize();

        // The store's own text is used now, with its fraction kept, as it is not zero. The symbol
        // is taken from that text, where it stands last.
        Assert.Equal(
            ("1 234,56 ₽", "₽", false),
            (_market.Price("Pack"), _market.LocalizedCurrency("Pack"), _market.IsCurrencyFirstSymbol("Pack"))
        );

        // A store that writes no price text gives no symbol either, and no first symbol.
        _store.PriceText = "";
        // An empty text is still an answer from the store, so the dollar sign of the fallback does
        // not come back.
        Assert.Equal(("", false), (_market.LocalizedCurrency("Pack"), _market.IsCurrencyFirstSymbol("Pack")));
    }

    [Fact]
    public void A_store_that_fails_to_describe_a_product_leaves_the_fallback_prices()
    {
        using var run = Runtime.Headless();
        _market.Initialize();
        // Set after Initialize, so the store counts as ready and the failure comes when the price
        // is read.
        _store.Fails = true;

        // The number falls back to the table's 1.5 but the text to "0", unlike the "$1.5" given
        // before the store is ready.
        Assert.Equal(
            ("0", 1.5m, "$", false),
            (
                _market.Price("Pack"),
                _market.PriceDecimal("Pack"),
                _market.LocalizedCurrency("Pack"),
                _market.IsCurrencyFirstSymbol("Pack")
            )
        );
    }

    [Fact]
    public void A_purchase_approved_later_is_delivered_once_and_confirmed_only_then()
    {
        var (answers, delivered) = (new List<Response>(), new List<string>());
        _market.Initialize();
        // The callback is answered once, by the deferral. The approval that follows reaches the
        // game through DeliverPending instead.
        _market.Buy("Pack", (_, response) => answers.Add(response));

        _store.Defer();
        _store.Approve();
        // Approved is not yet confirmed: the purchase waits until the goods are handed over, so
        // that it is not lost in between.
        Assert.Equal(0, _store.Confirmed);
        _market.DeliverPending(goods => delivered.Add(goods.Uid));
        // The second call finds nothing waiting, so the goods are not given twice.
        _market.DeliverPending(goods => delivered.Add(goods.Uid));

        Assert.Equal([Response.Deferred], answers);
        Assert.Equal(["Pack"], delivered);
        Assert.Equal(1, _store.Confirmed);
    }

    [Fact]
    public void Only_a_purchase_answered_ok_reports_its_revenue_at_the_price_read_when_it_began()
    {
        using var run = Runtime.Headless();
        var revenue = new RevenueLog();
        // The log has to be in place before the purchases, as the controller is not handed an
        // analytics service.
        run.Services.Set<IAnalyticsService>(revenue);
        _market.Initialize();

        // The first purchase ends in a deferral and must report nothing; only the second is
        // approved.
        _market.Buy("Pack", (_, _) => { });
        _store.Defer();
        _market.Buy("Pack", (_, _) => { });
        _store.Approve();

        // The price and currency are the store's, not the table's 1.5, and the product goes by its
        // platform uid.
        Assert.Equal([(1234.56m, "RUB", _catalogue.MarketUids.Get("Pack")!.PlatformUid!)], revenue.Reports);
    }

    [Fact]
    public void A_purchase_before_the_store_is_ready_fails_at_once_and_a_second_request_replaces_the_first()
    {
        using var run = Runtime.Headless();
        var answers = new List<(string Request, Response Answer)>();

        // The store has not been initialised, so the request is refused on the spot and does not
        // reach it.
        _market.Buy("Pack", (_, response) => answers.Add(("early", response)));
        Assert.Equal(0, _store.Purchases);
        _market.Initialize();
        _market.Buy("Pack", (_, response) => answers.Add(("first", response)));
        _market.Buy("Pack", (_, response) => answers.Add(("second", response)));
        _store.Defer();

        // Both later requests reach the store, but only the last callback is kept, so "first" gets
        // no answer at all.
        Assert.Equal([("early", Response.InternalError), ("second", Response.Deferred)], answers);
        Assert.Equal(2, _store.Purchases);
    }

    [Fact]
    public void A_store_row_that_no_goods_carries_is_neither_offered_nor_bought()
    {
        using var run = Runtime.Headless();
        var uids = new MarketUidsDataBase();
        // Orphan has a market row but no goods, so there would be nothing to hand over for the
        // money.
        uids.SetValues([.. _catalogue.MarketUids.All, new("Orphan", [new("orphan", MarketPlatform.Android)], 2)]);
        var market = new MarketController(uids, _catalogue.GoodsList, _store);
        var answers = new List<Response>();
        market.Initialize();

        // The scripted store says yes to any product, so the refusal has to come from the
        // controller.
        Assert.Equal((true, false), (market.CanBuy("Pack"), market.CanBuy("Orphan")));
        Assert.Null(market.GetUid("Orphan"));
        market.Buy("Orphan", (_, response) => answers.Add(response));

        Assert.Equal([Response.InternalError], answers);
        Assert.Equal(0, _store.Purchases);
    }

    [Fact]
    public void Buying_a_product_the_store_does_not_know_fails_at_once()
    {
        using var run = Runtime.Headless();
        // The provider's constructor is given no store, so the service must be set before the
        // provider needs it.
        run.Services.Set<IStoreService>(new EmptyStore());
        var provider = new StoreInappProvider(_catalogue.GoodsList, _catalogue.MarketUids);
        List<string> failed = [];
        provider.Initialize(_ => { }, (_, _) => { }, uid => failed.Add(uid.Uid), _ => { });

        provider.Buy(_catalogue.MarketUids.Get("Pack")!);

        // The failure is checked right after Buy, so it has to be reported within the call and not
        // later.
        Assert.Equal(["Pack"], failed);
    }

    /// <summary>
    /// Keeps only the revenue reports, in the order they come; the other calls do nothing.
    /// </summary>
    private sealed class RevenueLog : IAnalyticsService
    {
        public List<(decimal, string, string)> Reports { get; } = [];

        public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) { }

        public void ReportRevenue(decimal price, string currency, string productId) =>
            Reports.Add((price, currency, productId));

        public void ReportError(string condition, string stackTrace) { }

        public void RequestDeviceId(Action<string, string?> onAnswer) { }
    }

    /// <summary>
    /// Knows no product: Find gives null. Purchase throws, so a provider that went on to buy after
    /// a failed lookup would break the test.
    /// </summary>
    private sealed class EmptyStore : IStoreService
    {
        public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products) { }

        public StoreProduct? Find(string id) => null;

        public void Purchase(StoreProduct product) => throw new InvalidOperationException("Nothing is on sale.");

        public void Confirm(StoreProduct product) { }

        public void Restore(Action<bool> onDone) => onDone(false);
    }

    /// <summary>
    /// Plays the store by hand. Buy answers nothing and only readies Defer and Approve for the
    /// product just requested, so an earlier request can no longer be answered once a new one is
    /// made.
    /// </summary>
    private sealed class ScriptedStore : IStoreProvider
    {
        private static readonly StoreProduct Product = new("pack", new("1 234,56 ₽", 1234.56m, "RUB"), true, false);

        private Action<MarketUid, StoreProduct>? _onBought;
        private Action<MarketUid>? _onDeferred;

        /// <summary>
        /// Does nothing until the first Buy, so calling it early is harmless.
        /// </summary>
        public Action Defer { get; private set; } = () => { };
        public Action Approve { get; private set; } = () => { };
        public int Confirmed { get; private set; }
        public bool Fails { get; set; }
        /// <summary>
        /// Null means that the product's own price text is used, while an empty string replaces it.
        /// </summary>
        public string? PriceText { get; set; }

        public void Initialize(
            Action<bool> onInitialize,
            Action<MarketUid, StoreProduct> onBought,
            Action<MarketUid> onBoughtFail,
            Action<MarketUid> onDeferred
        )
        {
            (_onBought, _onDeferred) = (onBought, onDeferred);
            // Reports ready within the same call, and only after the callbacks are kept. The
            // failure callback is not kept, as no test has this store refuse a purchase.
            onInitialize(true);
        }

        public int Purchases { get; private set; }

        public void Buy(MarketUid uid)
        {
            Purchases++;
            (Defer, Approve) = (() => _onDeferred?.Invoke(uid), () => _onBought?.Invoke(uid, Product));
        }

        public void CompleteProduct(StoreProduct product) => Confirmed++;

        /// <summary>
        /// Fails is looked at first and wins over PriceText. Only the text is replaced: the amount
        /// and the currency stay the product's own.
        /// </summary>
        public StorePrice GetMetaData(MarketUid uid) =>
            Fails ? throw new InvalidOperationException("The store lost its product list.")
            : PriceText is { } text ? Product.Price with { Text = text }
            : Product.Price;

        public StoreProduct GetProduct(MarketUid? uid) => Product;

        public bool CanBuy(MarketUid uid) => true;

        public void Restore(Action<bool> callback) => callback(false);
    }
}
