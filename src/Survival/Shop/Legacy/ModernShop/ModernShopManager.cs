/*
 * Listen rebuilds the rubric buttons, works out the cell widths and opens a rubric;
 * OpenRubricWithPurchases turns table rows into cells, and a click returns through OnCellClick,
 * which chooses the way to pay by the row's type. Market purchases and successful videos end in
 * OnBuyComplete, which runs the waiting callback, adds coins to the balance and sends other goods
 * to the belt or the mail. _lastIap and _succesfulBuy carry the clicked row and the callback to
 * that end, so the class follows one purchase at a time.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// The older tabbed shop: rubric buttons, lines of cells built from its table, the mail rubric and the rubric of
/// running offers. It also answers older offer windows' questions about catalogue rows and buys for them.
/// </summary>
public sealed class ModernShopManager : IBank, IShopDelivery, IOneItemOfferShop, IDisposable
{
    public const string PanelUid = "RegularIAPs";
    /// <summary>
    /// Small cells count 1 and big ones 2, so a line holds four small cells, two big ones or a mix.
    /// </summary>
    private const int UnitsInLine = 4;
    private const int VideoBlockSeconds = 3599;
    private const int FreeResourcesBlockSeconds = 10;
    /// <summary>
    /// Stands in while the scroll area has no width of its own yet.
    /// </summary>
    private const float DefaultScrollWidth = 1000;
    private const float WideAspect = 18f / 9;

    /// <summary>
    /// Empty means that no rubric is asked for.
    /// </summary>
    private static readonly RunLocal<string> NeedOpen = new(() => "");

    private readonly ModernShopView _view;
    private readonly ModernShopData _table;
    private readonly LocalizationManager _localization;
    private readonly IAPsDataBase _catalogue;
    private readonly Items _items;
    private readonly MailManager _mail;
    private readonly AdvertiseShow _advertise;
    private readonly Loading _loading;
    private readonly Transitions _transitions;
    private readonly AddItemGroup _addItemGroup;
    private readonly DublonSignals _dublons;
    private readonly PauseSettings _pause;
    private readonly VavizavidIvur _analytics;
    private readonly MarketProxy _market;
    private readonly BlockingTimers _blockingTimers;
    private readonly TimeOfferEnd _timeOfferEnd;
    private readonly TimeOfferHelper _timeOffers;
    private readonly InventoryInfoManagerNEW _belt;
    private readonly StatisticsAdd _statistics;
    private readonly ScreenStateChange _screenState;
    /// <summary>
    /// Rubric name to type, read once from the table. OpenRubric ignores a name that is missing
    /// here, while CreateRubrics and FirstShownRubric index it directly, so the table must give
    /// each listed rubric a type.
    /// </summary>
    private readonly Dictionary<string, TypeModernShopRubric> _types;
    /// <summary>
    /// A list of its own, taken from the catalogue at construction; OnCellClick sells only goods
    /// found in it, so goods added to the catalogue later are not seen here.
    /// </summary>
    private readonly List<Goods> _myGoods;
    private string _lastOpenRubric = "";
    private float _smallCellWidth;
    private float _bigCellWidth;
    /// <summary>
    /// The row of the last accepted click. OnBuyComplete needs it because its arguments carry only
    /// the goods and the response; it is null until a first click.
    /// </summary>
    private IAPItem? _lastIap;
    /// <summary>
    /// Drawn in SmallFree when the cell is built and read again when the video is over, so the draw
    /// made for the cell also decides the reward.
    /// </summary>
    private int _randomFreeResources;
    /// <summary>
    /// Waits for one successful purchase; OnBuyComplete clears it when it runs.
    /// </summary>
    private Action? _succesfulBuy;
    /// <summary>
    /// Null until SetActiveTimeOffers is first called; null and empty both hide the offers rubric.
    /// </summary>
    private List<TimeOffer>? _activeOffers;
    private List<ModernShopCell> _offersCells = [];

    public ModernShopManager(
        ModernShopView view,
        ModernShopData table,
        LocalizationManager localization,
        IAPsDataBase catalogue,
        Items items,
        MailManager mail,
        AdvertiseShow advertise,
        Loading loading,
        Transitions transitions,
        AddItemGroup addItemGroup,
        DublonSignals dublons,
        PauseSettings pause,
        VavizavidIvur analytics,
        MarketProxy market,
        BlockingTimers blockingTimers,
        TimeOfferEnd timeOfferEnd,
        TimeOfferHelper timeOffers,
        InventoryInfoManagerNEW belt,
        StatisticsAdd statistics,
        ScreenStateChange screenState
    )
    {
        (_view, _table, _localization, _catalogue, _items, _mail) = (view, table, localization, catalogue, items, mail);
        (_advertise, _loading, _transitions, _addItemGroup, _dublons) = (
            advertise,
            loading,
            transitions,
            addItemGroup,
            dublons
        );
        (_pause, _analytics, _market, _blockingTimers, _timeOfferEnd, _timeOffers) = (
            pause,
            analytics,
            market,
            blockingTimers,
            timeOfferEnd,
            timeOffers
        );
        (_belt, _statistics, _screenState) = (belt, statistics, screenState);
        _types = table.GetRubricTypes();
        _myGoods = [.. catalogue.GoodsList.All];
    }

    /// <summary>The rubric that the next opening of the shop shows; whoever opens the shop sets it.</summary>
    public static string NeedOpenRubric
    {
        get => NeedOpen.Value;
        set => NeedOpen.Value = value;
    }

    public string Uid => PanelUid;

    /// <summary>The rubric shown last, which the next opening shows again.</summary>
    public string LastOpenRubric => _lastOpenRubric;

    /// <summary>
    /// Filtered when set, so an offer may have run out since; check its remaining time before use.
    /// </summary>
    public IReadOnlyList<TimeOffer>? ActiveOffers => _activeOffers;

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _pause.Fire(true);
        _statistics.Fire("Shop.Enter", 1);
        _screenState.Fire(ScreenState.Pause);
    }

    public void Detach()
    {
        _view.Detach();
        // Leaving the shop must not leave the loading screen up over the game.
        if (_loading.IsShown)
            _loading.Stop();
        _pause.Fire(false);
        _statistics.Fire("Shop.Exit", 1);
    }

    public void Listen()
    {
        // The buttons come first, because the mail counter and the selection below are set on
        // them.
        CreateRubrics();
        SetMailCounter();
        // Cells copy their width when they are built, so the widths must be ready before
        // OpenRubric.
        ScoreWidthCells();
        _view.Listen(OnRubricClick, OnPremiumClick);
        // A request serves one opening: it becomes the last rubric and is cleared in the same
        // step.
        if (NeedOpenRubric.Length > 0)
            (_lastOpenRubric, NeedOpenRubric) = (NeedOpenRubric, "");
        // Opened for the first time with no rubric asked for, the shop shows its first rubric that has something.
        if (_lastOpenRubric.Length == 0 || !_types.ContainsKey(_lastOpenRubric))
            _lastOpenRubric = FirstShownRubric();
        OpenRubric(_lastOpenRubric);
    }

    public void Unlisten()
    {
        _view.Unlisten();
        // Cells do not outlive the binding; the next Listen builds them again from current data.
        _view.DestroyCells();
    }

    public void Dispose() => _view.Unlisten();

    public void OnRubricClick(string uid) => OpenRubric(uid);

    public void OpenRubric(string name)
    {
        // An unknown name or a rubric that is still to come leaves the present one open and
        // unchanged.
        if (!_types.TryGetValue(name, out var type) || type == TypeModernShopRubric.Soon)
            return;
        // Opening the rubric counts as having seen it.
        if (name.Contains("Free"))
            _view.SetRedMarkOnRubric(name, false);
        // Remembered before the cells are built; SetActiveTimeOffers compares this name to decide
        // whether to rebuild.
        _lastOpenRubric = name;
        _view.SelectRubric(name);
        _view.DestroyCells();
        if (type == TypeModernShopRubric.Mail)
            OpenMailRubric();
        else
            OpenRubricWithPurchases(name, null, false);
    }

    /// <summary>
    /// Takes effect on cells built afterwards, so set the widths before OpenRubricWithPurchases.
    /// </summary>
    public void SetWidthCells(float big, float small) => (_bigCellWidth, _smallCellWidth) = (big, small);

    /// <summary>Builds a rubric's cells, on the view's own lines or, in the crafting window, on the lines given.</summary>
    public void OpenRubricWithPurchases(string nameRubric, Widget[]? lines, bool isShopInCraft)
    {
        var isOffers = _types.GetValueOrDefault(nameRubric) == TypeModernShopRubric.Offers;
        int amount;
        _view.DestroyBanners();
        if (lines is not null)
        {
            // The caller's lines set how many table lines are read; banners are not built in this
            // case.
            _view.RecieveLines(lines);
            amount = lines.Length;
        }
        else
        {
            // Must run before the count below, which reads the lines of the offer cells.
            if (isOffers)
                CreateOffersRubric();
            amount = isOffers
                ? _offersCells.Select(cell => cell.Line + 1).DefaultIfEmpty(1).Max()
                : _table.GetAmountLinesInRubric(nameRubric);
            if (!isOffers)
                _view.CreateBanners(_table.GetBanners(nameRubric), OnBannerClick);
            _view.CreateLines(amount);
        }
        for (var line = 0; line < amount; line++)
        {
            // Adds up the width taken in this line. A cell that is not built answers 0, so its
            // room is filled below.
            var units = 0;
            var cells =
                isOffers && lines is null
                    ? _offersCells.FindAll(cell => cell.Line == line)
                    : _table.GetCells(nameRubric, line);
            foreach (var cell in cells)
                units += CreateCell(cell, line, isShopInCraft);
            // Mock cells keep the line at full width: one big cell leaves two units, hence two
            // small mocks, and a full line gets none.
            for (; units < UnitsInLine; units++)
                _view.Create(TypeModernShopCell.Small, line, mock: true).MainSet(new() { Width = _smallCellWidth });
        }
    }

    public void Buy(string marketUid, Action? onSuccesful)
    {
        // Stored before the click, so that it is in place whenever OnBuyComplete runs. A later
        // call replaces it.
        _succesfulBuy = onSuccesful;
        OnCellClick(marketUid);
    }

    public void SetActiveTimeOffers(List<TimeOffer?> offers)
    {
        // Missing offers and those with no time left are dropped here.
        _activeOffers = [.. offers.OfType<TimeOffer>().Where(offer => _timeOffers.GetRemainingTime(offer) > 0)];
        if (_lastOpenRubric.Length > 0 && _lastOpenRubric == _table.GetRubricName(TypeModernShopRubric.Offers))
        {
            // An open offers rubric is rebuilt at once, buttons first, because OpenRubric then
            // selects one of them. With another rubric open, the new offers appear at the next
            // build.
            CreateRubrics();
            OpenRubric(_lastOpenRubric);
        }
    }

    /// <summary>
    /// Shares goods out by kind: coins to the balance, backpacks to the belt if it accepts them,
    /// and the rest to the mail. With 100 coins and 2 of an ordinary item, the balance gets 100 and
    /// the mail one message of 2.
    /// </summary>
    public void AddItems(ItemsForAdd lines)
    {
        foreach (var line in lines.Items.Where(line => line.Uid == KnownItems.Dublon))
            _dublons.DublonAdd.Fire(line.Quantity, "purchase");
        // Takes the coins out of the argument's own list, so the caller finds it changed.
        lines.Items.RemoveAll(line => line.Uid == KnownItems.Dublon);
        foreach (var line in lines.Items)
        {
            // A uid without an item is skipped and gives no message.
            if (_items.Get(line.Uid) is not { } item)
                continue;
            // True means the belt has dealt with the backpack; on false it goes on to the mail
            // like other items.
            if (item.Kind == ThingClass.Backpack && _belt.DistributionItemOnBelt(item, 0, "Unknown"))
                continue;
            _mail.PutMessage(new MailMessage(line.Uid, line.Quantity, "ModernShop"));
        }
        SetMailCounter();
    }

    public string GetIcon(string uid) => _catalogue.Get(uid).Icon;

    /// <summary>
    /// Answers for the first reward only, and 0 for an unknown uid or a row without rewards.
    /// </summary>
    public int GetQuantity(string uid) =>
        _catalogue.CheckUid(uid) && _catalogue.Get(uid).Rewards is [var first, ..] ? first.Amount : 0;

    public IAPItem GetIapItem(string uid) => _catalogue.Get(uid);

    /// <summary>
    /// A reward with no known item stays in the list with a null item; an unknown uid gives an
    /// empty list.
    /// </summary>
    public List<ModernShopView.Thing> GetRewards(string uid) =>
        _catalogue.CheckUid(uid)
            ?
            [
                .. _catalogue
                    .Get(uid)
                    .Rewards.Select(reward => new ModernShopView.Thing(_items.Get(reward.Product.Uid), reward.Amount)),
            ]
            : [];

    public string GetCost(string uid) => _market.Price(uid);

    /// <summary>
    /// The row holds a text key, not the text. A missing row or an empty key gives an empty header
    /// instead of a failed lookup.
    /// </summary>
    public string GetHeader(string uid) =>
        _catalogue.CheckUid(uid) && _catalogue.Get(uid).Header is { Length: > 0 } key
            ? _localization.Get(key).ToUpperInvariant()
            : "";

    public string GetMainText(string uid) =>
        _catalogue.CheckUid(uid) && _catalogue.Get(uid).Description is { Length: > 0 } key
            ? _localization.Get(key)
            : "";

    /// <summary>
    /// Only a row with this item as its single reward counts; bundles that contain it are passed
    /// over. The first match wins, and no match gives an empty string.
    /// </summary>
    public string FindIAPForItem(string item) =>
        Array.Find(_catalogue.GetAll, row => row.Rewards is [var only] && only.Product.Uid == item)?.Uid ?? "";

    public string GetPrice(IAPItem iap) => _market.Price(iap.Uid);

    /// <summary>Asks first, then gives the goods for a video.</summary>
    public void ForVideo(Goods goods, string place) =>
        _transitions.YesNo.Fire(new() { Uid = place, OnYes = () => OnVideoOk(goods, place) });

    public void OnVideoComplete(Result result, Goods goods)
    {
        // A video has no market response, so success is passed on as Ok to share the path of a
        // paid purchase.
        if (result == Result.Success)
            OnBuyComplete(goods, Response.Ok);
    }

    public void OnAppWall(int dublons)
    {
        _analytics.AppwallCoinsGet();
        _dublons.DublonAdd.Fire(dublons, "AppWall");
    }

    public void ForFreeDublons(Goods goods)
    {
        // Grants the goods without payment, then shows the window for a finished purchase.
        OnBuyComplete(goods, Response.Ok);
        _transitions.PurchaseDone.Fire(goods);
    }

    public void OnCellClick(string marketUid)
    {
        // Both the goods and the catalogue row must exist; otherwise the click does nothing and
        // the previous _lastIap stays.
        if (_myGoods.Find(goods => goods.Uid == marketUid) is not { } goods || !_catalogue.CheckUid(marketUid))
            return;
        // Set before any branch, because the market and the videos answer later through callbacks
        // that need the row.
        _lastIap = _catalogue.Get(marketUid);
        switch (_lastIap.Type)
        {
            case IAPsType.Purchase:
                _market.Buy(goods.Uid, OnBuyComplete, "Shop");
                break;
            case IAPsType.Video:
                _advertise.ShowVideo(
                    "shop",
                    result =>
                    {
                        // A video that did not succeed gives nothing and starts no waiting time,
                        // so the cell can be tried again.
                        if (result != Result.Success)
                            return;
                        OnBuyComplete(goods, Response.Ok);
                        // The key is the type's name, the same text that CreateCell gives a cell
                        // as its BlockingTimer, so cells of this type share one wait.
                        _blockingTimers.Set(IAPsType.Video.ToString(), VideoBlockSeconds, true);
                    },
                    "DublonsForVideo"
                );
                break;
            case IAPsType.ResourcesFree:
                _advertise.ShowVideo(
                    "shop",
                    result =>
                    {
                        if (result != Result.Success)
                            return;
                        // Cuts the goods down to one resource before they are granted.
                        OnBuyComplete(OneRandomResourcesTakeFromGood(goods), Response.Ok);
                        _blockingTimers.Set(IAPsType.ResourcesFree.ToString(), FreeResourcesBlockSeconds, true);
                    },
                    "ResourcesForVideo"
                );
                break;
            case IAPsType.SuperBox:
                // Boxes are not paid for here: this case and the next only open the window that
                // deals with them.
                _transitions.SuperBoxWindow.Fire(new(TypeSuperbox.Ordinary, KnownItems.SuperBox));
                break;
            case IAPsType.LootBox:
                _transitions.LootboxWindow(marketUid);
                break;
        }
    }

    /// <summary>
    /// The order matters: the callback runs first, then coins are paid, other goods are delivered,
    /// and the popup comes last.
    /// </summary>
    public void OnBuyComplete(Goods goods, Response response)
    {
        if (!MarketResponse.IsSuccess(response))
        {
            OnBuyFail();
            return;
        }
        // Reports the bought row so that a running offer on it can end; there may be no row if the
        // goods came without a cell click.
        if (_lastIap is not null)
            _timeOfferEnd.Fire(_lastIap.Uid);
        if (_loading.IsShown)
            _loading.Stop();
        _analytics.Purchase(goods.Uid, "Shop");
        var done = _succesfulBuy;
        // Cleared before the call, so a callback that starts another purchase can store its own
        // without losing it.
        _succesfulBuy = null;
        done?.Invoke();

        List<ItemForAdd> lines = [];
        foreach (var reward in goods.Reward)
        {
            var item = _items.Get(reward.Product.Uid);
            // A backpack accepted by the belt is delivered already and must not reach the mail as
            // well.
            if (item is { Kind: ThingClass.Backpack } && _belt.DistributionItemOnBelt(item, 0, "Unknown"))
                continue;
            lines.Add(new(reward.Product.Uid, reward.Amount));
        }
        AddDublonsOnGameOver(goods);
        // The coins were paid in the line above; left in the list, AddItems would pay them a
        // second time.
        lines.RemoveAll(line => line.Uid == KnownItems.Dublon);
        // The list is empty when the purchase held only coins or backpacks placed on the belt; the
        // popup then shows the row's icon.
        if (lines.Count > 0)
        {
            AddItems(new ItemsForAdd(lines));
            // The goods are already delivered by now; without a row there is no picture for the
            // popup, so none opens.
            if (_lastIap is null)
                return;
            // A single line shows its item's icon and quantity, several show the row's icon.
            // Rewards of 50 coins and 2 of one item count as a single line, because the coins are
            // gone from the list.
            _transitions.PurchasePopup.Fire(
                lines is [var one]
                    ? new(false, false, _items.Get(one.Uid)?.Icon ?? "", false, one.Quantity)
                    : new(false, true, _lastIap.Icon)
            );
        }
        else
            _transitions.PurchasePopup.Fire(new(true, true, _lastIap?.Icon ?? ""));
    }

    private void OnBuyFail()
    {
        if (_loading.IsShown)
            _loading.Stop();
    }

    /// <summary>
    /// Despite its name it runs for every successful purchase, and it is the step that puts the
    /// coins on the balance.
    /// </summary>
    private void AddDublonsOnGameOver(Goods goods)
    {
        foreach (var reward in goods.Reward.Where(reward => reward.Product.Uid == KnownItems.Dublon))
            _dublons.DublonAdd.Fire(reward.Amount, "gameover.purchase");
    }

    private void OnVideoOk(Goods goods, string place) =>
        _advertise.ShowVideo("shop", result => OnVideoComplete(result, goods), place);

    private Goods OneRandomResourcesTakeFromGood(Goods goods)
    {
        // With three rewards a stored 1 picks the second, while a stored 3 is out of range and
        // leads to a fresh draw.
        var index =
            _randomFreeResources >= 0 && _randomFreeResources < goods.Reward.Length
                ? _randomFreeResources
                : Rng.Range(0, goods.Reward.Length);
        // A copy with the same uid and price but one reward, so the shared goods stay whole. Goods
        // without rewards give an empty copy, and the index goes unused.
        return new(goods.Uid, goods.Price, goods.Consumable, goods.Reward.Length == 0 ? [] : [goods.Reward[index]]);
    }

    private void OnFreeSuperboxClick(string _) =>
        _transitions.SuperBoxWindow.Fire(new(TypeSuperbox.Go, KnownItems.SuperBox));

    private void OnPremiumClick()
    {
        if (AdvertiseShow.NoInternet)
            _transitions.Alert.Fire("NoInternet");
    }

    private void OnBannerClick(ModernShopBannerType type)
    {
        if (type == ModernShopBannerType.Premium)
            OnPremiumClick();
    }

    /// <summary>
    /// Skips the rubric of the crafting window, those still to come, and offers when none is
    /// running. Answers an empty string if nothing is left.
    /// </summary>
    private string FirstShownRubric() =>
        _table
            .GetRubricNames()
            .FirstOrDefault(uid =>
                _types[uid] is not (TypeModernShopRubric.ShopInCraft or TypeModernShopRubric.Soon)
                && (_types[uid] != TypeModernShopRubric.Offers || _activeOffers is { Count: > 0 })
            )
        ?? "";

    private void CreateRubrics()
    {
        _view.DestroyRubricButtons();
        // Icons are looked up by name without a check, so each rubric that gets a button needs an
        // icon in the table.
        var icons = _table.GetRubricIcons();
        foreach (var uid in _table.GetRubricNames())
        {
            var type = _types[uid];
            if (type == TypeModernShopRubric.ShopInCraft)
                continue;
            if (type == TypeModernShopRubric.Offers && _activeOffers is not { Count: > 0 })
                continue;
            _view.CreateRubricButton(uid, _localization.Get("Rubric", uid).ToUpperInvariant(), icons[uid]);
            SetRubricImprovements(uid);
            // The button exists and carries a caption, but OpenRubric refuses to open this type.
            if (type == TypeModernShopRubric.Soon)
                _view.SetRubricSoon(uid, _localization.Get("Rubric", "Soon").ToLowerInvariant());
        }
    }

    private void SetRubricImprovements(string uid)
    {
        // Chosen by the rubric's name and not its type, so renaming one of these in the table
        // drops its mark.
        switch (uid)
        {
            case "Best":
                _view.SetRubricLines(uid, false, true);
                break;
            case "Mail":
                _view.SetRubricLines(uid, true, false);
                break;
            case "Free":
                _view.SetRedMarkOnRubric(uid, false);
                break;
            case "Offers" when _activeOffers is { Count: > 0 }:
                // Counts again by remaining time, since offers may have run out after they were
                // set.
                _view.SetMailCounter(uid, _activeOffers.Count(offer => _timeOffers.GetRemainingTime(offer) > 0));
                break;
        }
    }

    private void SetMailCounter()
    {
        if (_table.GetRubricName(TypeModernShopRubric.Mail) is { } mail)
            _view.SetMailCounter(mail, _mail.CountMessages());
        else
            Log.Warning("[ModernShopManager] the table has no mail rubric");
    }

    /// <summary>
    /// A scroll width of 1000 gives a big cell of 483 and a small one of 234.5, so two small cells
    /// and a gap of 14 are as wide as a big one. On a wide screen at scale 1 they become 433 and
    /// 209.5, which keeps that balance; change the numbers together.
    /// </summary>
    private void ScoreWidthCells()
    {
        var scroll = _view.ScrollRect.Size.X > 0 ? _view.ScrollRect.Size.X : DefaultScrollWidth;
        var width = scroll * 0.5f - 17;
        var (big, small) = (width, (width - 14) * 0.5f);
        // On a screen twice as wide as it is high the cells give up a little width to the rubric buttons.
        if (Screen.Height > 0 && (float)Screen.Width / Screen.Height >= WideAspect)
        {
            // Without a canvas the scale is 1 and the widths are cut by the plain numbers.
            var scale = _view.Canvas?.PixelsPerUnit ?? 1;
            (big, small) = (big - 50 * scale, small - 25 * scale);
        }
        SetWidthCells(big, small);
    }

    private void CreateOffersRubric()
    {
        _offersCells = [];
        if (_activeOffers is null)
            return;
        for (var i = _activeOffers.Count - 1; i >= 0; i--)
            _offersCells.Add(
                new()
                {
                    Type = TypeModernShopCell.TimeOffer,
                    Ribbon = TypeRibbon.None,
                    Uid = _activeOffers[i].ShopUid,
                    Line = (_activeOffers.Count - 1 - i) / 2,
                }
            );
    }

    private void OpenMailRubric()
    {
        _view.DestroyLines();
        var messages = _mail.GetMessages();
        if (messages.Count == 0)
        {
            _view.CreateEmptyMailCell(_localization.Get("Mail", "Empty").ToUpperInvariant());
            return;
        }
        // Taking mail is active only in the game scene; elsewhere the cells are built as inactive.
        var isActive = SceneManager.Active.Name == SceneNames.GAME;
        // A cell knows its message only by this position, so the cells must be rebuilt whenever a
        // message is removed.
        for (var i = 0; i < messages.Count; i++)
        {
            var message = messages[i];
            var item = _items.Get(message.Item);
            var nameKey = message.Item + ".Name";
            Action<int> take = OnMailTakeClick;
            string? icon = item?.Icon;
            if (item is null || item.Uid.Uid == Items.Nothing || item.Kind == ThingClass.LootBox)
            {
                // Lootboxes come by mail under their family's name; their first row names and pictures them.
                var row = _catalogue.CheckUid(message.Item + ".1") ? _catalogue.Get(message.Item + ".1") : null;
                (nameKey, icon, take) = (row?.Header ?? nameKey, row?.Icon, OnLootMailClick);
            }
            _view.CreateMailCell(
                icon,
                message.Quantity,
                _localization.Get(nameKey),
                _localization.Get("IslandReward.Take").ToUpperInvariant(),
                take,
                i,
                isActive,
                _smallCellWidth
            );
        }
    }

    private void OnMailTakeClick(int index)
    {
        var message = _mail.GetMessages()[index];
        // The source stays readable in the placement: "Quest.A.Inventory" becomes "Quest.A.Mail",
        // and "ModernShop" becomes "From_mail.ModernShop".
        var placement = message.Placement.StartsWith("Quest", StringComparison.Ordinal)
            ? message.Placement.Replace(".Inventory", ".Mail")
            : "From_mail." + message.Placement;
        _addItemGroup.Fire(
            new AddItemData(message.Item, message.Quantity)
            {
                Placement = placement,
                OnSpaceEnough = _ =>
                {
                    // The message goes only once the item has found room. Later messages then move
                    // up by one, so the old cells, with their old positions, are replaced.
                    _mail.RemoveMessage(index);
                    _view.DestroyCells();
                    SetMailCounter();
                    OpenMailRubric();
                },
                NoSpace = rest =>
                {
                    // If no line has a quantity other than zero, the message is left untouched.
                    if (rest.Items.Find(line => line.Quantity != 0) is { } fitted)
                        _mail.RemoveFromMessage(index, fitted);
                    _view.DestroyCells();
                    OpenMailRubric();
                    // Comes after the rebuild, because the mark belongs on the new cell.
                    _view.SetMailCellInventoryFull(index, _localization.Get("Inventory.Full"));
                },
            }
        );
    }

    // Boxes of the live shop are opened in its own box window.
    private void OnLootMailClick(int index) => _transitions.LootboxWindow(_mail.GetMessages()[index].Item + ".1");

    /// <summary>Builds one cell and answers the width units it takes; a row missing from the catalogue takes none.</summary>
    private int CreateCell(ModernShopCell cell, int line, bool isShopInCraft)
    {
        if (!_catalogue.CheckUid(cell.Uid))
        {
            Log.Warning("не найден uid покупки таблицы Iapdatabase " + cell.Uid);
            return 0;
        }
        var iap = _catalogue.Get(cell.Uid);
        if (cell.Type == TypeModernShopCell.Timer)
            return 0;
        // The free superbox is not offered in the sandbox or in the game-over scene.
        if (
            cell.Type == TypeModernShopCell.SuperBoxFree
            && (SaveGameManager.SandboxEnabled || SceneManager.Active.Name == SceneNames.GAME_OVER)
        )
            return 0;
        // Unknown items stay as nulls here, so the first entry still belongs to the first reward;
        // the cell data below drops them.
        var items = iap.Rewards.Select(reward => _items.Get(reward.Product.Uid)).ToList();
        var quantities = iap.Rewards.ConvertAll(reward => reward.Amount);
        var video = iap.Type is IAPsType.Video or IAPsType.ResourcesFree;
        // Holds what the cell types share; each case copies it and changes only its own fields. A
        // row without rewards shows a quantity of 0.
        var common = new ModernShopBaseCellView.Data
        {
            Name = GetHeader(iap.Uid),
            Description = GetMainText(iap.Uid),
            TypeRibbon = cell.Ribbon,
            Items = [.. items.OfType<Item>()],
            Quantity = quantities is [] ? [0] : quantities,
            Price = GetPrice(iap),
            ForVideo = video,
        };
        // If the first reward has no known item, the row's own icon is used.
        var firstIcon = items.FirstOrDefault()?.Icon ?? iap.Icon;
        Action<string> click = OnCellClick;
        int units;
        ModernShopBaseCellView.Data data;
        switch (cell.Type)
        {
            case TypeModernShopCell.Small:
                // A cell paid by video shows no price.
                data = common with { Icon = firstIcon, Price = video ? "" : common.Price, Width = _smallCellWidth };
                units = 1;
                break;
            case TypeModernShopCell.Big:
                data = common with { Icon = iap.Icon, IsCraft = false, Width = _bigCellWidth };
                units = 2;
                break;
            case TypeModernShopCell.OneItem:
                data = common with
                {
                    Icon = iap.Icon,
                    Price = video ? "" : common.Price,
                    Width = _bigCellWidth,
                    BlockingTimer = video ? iap.Type.ToString() : "",
                };
                units = 2;
                break;
            case TypeModernShopCell.RandomSmall:
                data = common with { Icon = iap.Icon, ForVideo = true, Width = _smallCellWidth };
                units = 1;
                break;
            case TypeModernShopCell.SuperBox:
                data = common with { Icon = iap.Icon, Width = _bigCellWidth };
                units = 2;
                break;
            case TypeModernShopCell.SuperBoxFree:
                data = common with { Icon = iap.Icon, IsAlwaysOpen = true, Width = _bigCellWidth };
                // The click opens the free superbox directly and does not pass through
                // OnCellClick.
                click = OnFreeSuperboxClick;
                units = 2;
                break;
            case TypeModernShopCell.SmallFree:
                data = SmallFree(iap, common);
                units = 1;
                break;
            case TypeModernShopCell.TimeOffer:
                // An offer that is missing or out of time takes no width, and its place is filled
                // with mocks.
                if (_activeOffers?.Find(offer => offer.ShopUid == iap.Uid) is not { } offer)
                    return 0;
                if (_timeOffers.GetRemainingTime(offer) <= 0)
                    return 0;
                data = common with { Icon = iap.Icon, Width = _bigCellWidth };
                // Built here and not at the common end, because the view must follow the offer's
                // time before it gets its data; the cell therefore returns early.
                var offerCell = _view.Create(cell.Type, line).Named(iap.Uid);
                ((ModernShopTimeOfferView)offerCell).Follow(offer);
                offerCell.MainSet(data).Listen(click, iap.Uid);
                return 2;
            case TypeModernShopCell.FundedBox:
                if (_transitions.FundedBoxBought)
                    return 0;
                data = common with
                {
                    Icon = iap.Icon,
                    Price = _localization.Get("IslandReward.Take").ToUpperInvariant(),
                    ForVideo = false,
                    Width = _bigCellWidth,
                    BlockingTimer = "",
                };
                var funded = _view.Create(cell.Type, line).Named(iap.Uid).MainSet(data);
                // The click opens the funded box's window and starts no purchase here.
                funded.Listen(_ => _transitions.FundedBox.Fire(), iap.Uid);
                return 2;
            case TypeModernShopCell.LootBox:
                // Boxes are sold and opened by the live shop's box window.
                data = common with
                {
                    Icon = iap.Icon,
                    Width = _bigCellWidth,
                };
                units = 2;
                break;
            default:
                return 0;
        }
        var view = _view.Create(cell.Type, line).Named(iap.Uid).MainSet(data);
        view.Listen(click, iap.Uid);
        // The three types form one pattern, so the crafting window is required for each of them;
        // elsewhere the border is off.
        if (view is ModernShopCellWithBorder bordered)
            bordered.SetBorder(
                isShopInCraft
                    && cell.Type is TypeModernShopCell.Small or TypeModernShopCell.Big or TypeModernShopCell.OneItem
            );
        return units;
    }

    private ModernShopBaseCellView.Data SmallFree(IAPItem iap, ModernShopBaseCellView.Data common)
    {
        // The same text that OnCellClick uses as the timer's key after a video, which ties the
        // cell to that wait.
        var blocking = iap.Type.ToString();
        // Only free resources with at least one known item are drawn by lot; other rows show their
        // first item, or the row's icon if there is none.
        if (iap.Type != IAPsType.ResourcesFree || common.Items.Count == 0)
            return common with
            {
                Icon = common.Items.FirstOrDefault()?.Icon ?? iap.Icon,
                Width = _smallCellWidth,
                BlockingTimer = blocking,
            };
        // Drawn again each time the cell is built, so reopening the rubric can show another
        // resource.
        _randomFreeResources = Rng.Range(0, common.Items.Count);
        return common with
        {
            Icon = common.Items[_randomFreeResources].Icon,
            Quantity = [common.Quantity[_randomFreeResources]],
            Width = _smallCellWidth,
            BlockingTimer = blocking,
        };
    }

    /// <summary>The windows that the older shop leads to.</summary>
    public sealed class Transitions(WindowsController windows, Lazy<AdvancedShopLootBoxesBuyer> lootboxes)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNo { get; } =
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
        public OpenSignal<PurchaseDonePopupManager, Goods> PurchaseDone { get; } =
            windows.Window<PurchaseDonePopupManager, Goods>();
        public OpenSignal<SuperboxManager, SuperboxWindowValue> SuperBoxWindow { get; } =
            windows.Window<SuperboxManager, SuperboxWindowValue>();

        /// <summary>Opens the box window of the live shop on the box of this product.</summary>
        public void LootboxWindow(string marketUid) => lootboxes.Value.BuyLootBox(marketUid);

        public OpenSignal<PurchasePopupManager, PurchasePopupValue> PurchasePopup { get; } =
            windows.Window<PurchasePopupManager, PurchasePopupValue>();
        public OpenSignal<AlertAttentionPopupManager, string> Alert { get; } =
            windows.Window<AlertAttentionPopupManager, string>();
        /// <summary>
        /// Takes no value, unlike the other windows here, so the cell's click can fire it bare.
        /// </summary>
        public OpenSignal<FundedBoxWindowManager> FundedBox { get; } = windows.Window<FundedBoxWindowManager>();

        /// <summary>The funded box is sold once; its cell goes once it is bought.</summary>
        public bool FundedBoxBought => FundedBoxShop.IsBuy;
    }
}
